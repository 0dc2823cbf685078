/// <summary>A button's handler that leaves everything else for the comics.</summary>
public sealed class ToComics : Component
{
    public void OnComicsButtonClick() => Stage.Scenes.Load("Comics");
}
