/// <summary>The hub that every other screen is reached from.</summary>
[Template("City")]
public partial class CityScene : BaseScene
{
    public CityScene() => isChatNeeded = true;

    protected override Node Layout() => Kit.Title().Showing(Player.instance.playerName);

    protected override void OnStart() => CheckChat();
}
