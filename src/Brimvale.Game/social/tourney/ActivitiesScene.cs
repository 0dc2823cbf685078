/// <summary>The field on which the tourney's popup stands.</summary>
[Template("ActivitiesScene")]
public sealed class ActivitiesScene : BaseScene
{
    public ActivitiesScene() => SceneMusic = AudioClip.Load(Stage.Resources, "Music/city");

    /// <summary>Does nothing: the tourney opens by itself.</summary>
    public void OnTourneyClick()
    {
    }

    // The hall is only the tourney's: should anything close the popup, the player is not left on a bare field.
    protected override void OnStart() =>
        OpenPopup<TourneyManager>("Tourney", tourney => tourney.onClosePopup.Add(TourneyManager.Leave), darkenBackground: true);

    protected override Node WorldLayout() => Kit.Background("UI/arena/field");

    // The way out while the popup is still on its way.
    protected override Node Layout() => Kit.Stack(Kit.Knob("back", TourneyManager.Leave).Pin(Anchor.TopLeft, 36, 16));
}
