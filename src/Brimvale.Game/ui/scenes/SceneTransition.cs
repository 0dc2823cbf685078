/// <summary>Lets a control load a scene directly, without the game controller.</summary>
public sealed class SceneTransition : Component
{
    public SKColor color = SKColors.Black;
    public string SceneDestination = "";
    public float TransitionTime;

    public void PerformTransition() => Stage.Scenes.Load(SceneDestination);
}
