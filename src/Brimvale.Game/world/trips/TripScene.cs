/// <summary>The map of a trip.</summary>
[Template("TripScene")]
public partial class TripScene : BaseScene
{
    private Label title = null!;

    public void GoToWorldInfo(Region region) => title.Text = region.Name;

    protected override Node Layout() =>
        Kit.Column(Kit.Header(Kit.Knob("home", () => GameController.Instance.LoadScene("City")), Kit.Title().As(out title)));
}
