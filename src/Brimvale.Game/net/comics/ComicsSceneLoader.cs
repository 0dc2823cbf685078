/// <summary>The scene "Comics": it makes the comics from the built-in resources, hands it its words and starts it.</summary>
[Template("Comics")]
public sealed class ComicsSceneLoader : Scene
{
    public ComicsScene? go;

    protected override void OnWake()
    {
        var (template, text) = GameController.graphics.GetComics();
        go = Canvas.Add((ComicsScene)template());
        go.Localisation = text;
        go.LoadingComixTextJson(pages => go.Text = pages ?? []);
        go.StartComics();
    }
}
