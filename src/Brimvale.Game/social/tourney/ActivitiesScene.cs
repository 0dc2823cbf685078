/// <summary>The field on which the tourney's popup stands.</summary>
[Template("ActivitiesScene")]
public sealed class ActivitiesScene : BaseScene
{
    public ActivitiesScene() => SceneMusic = AudioClip.Load(Stage.Resources, "Music/city");

    /// <summary>Does nothing: the tourney opens by itself.</summary>
    public void OnTourneyClick()
    {
    }

    protected override void OnStart() => OpenPopup<TourneyManager>("Tourney", darkenBackground: true);

    protected override Node WorldLayout() => Kit.Background("UI/arena/field");

    // The way out for when something else has closed the popup.
    protected override Node Layout() => Kit.Stack(Kit.Knob("back", TourneyManager.Leave).Pin(Anchor.TopLeft, 36, 16));
}
