/// <summary>The arenas: their list, and in its place the one that the player has entered.</summary>
[Template("ArenaScene")]
public partial class ArenaScene : BaseScene
{
    private const string Unavailable = "Arena is not available at this moment.Please try again few minutes later...";

    public ArenaMainManager ArenasManeger = null!;
    public Button HomeButton = null!;

    public ArenaScene() => SceneMusic = AudioClip.Load(Stage.Resources, "Music/city");

    /// <summary>The body that would ask for one arena alone.</summary>
    public ArenaRequest UpdateSingleArena(int arenaID) => new() { includes = [arenaID] };

    protected override void OnStart()
    {
        HomeButton.Clicked.Add(ArenasManeger.OnHomeClick);
        OpenPopup<PopupLoading>("PopupLoading", loading =>
        {
            loading.text.Text = GameController.GetTranslate("Loading available Arenas...");
            IOManager.Instance.SendNewRequest<ShowArenasResponse>("api/ShowArenas", new SimpleData(), answer =>
            {
                Take(answer);
                loading.Close();
            });
        });
    }

    private void Take(ShowArenasResponse answer)
    {
        if (!answer.Succeeded)
        {
            // Queued, since the shared handling is opening a popup of the same kind.
            OpenPopupUsingQue<PopupOneButton>("PopupOneButton", popup =>
            {
                popup.Show(GameController.GetTranslate(string.IsNullOrEmpty(answer.Error) ? Unavailable : answer.Error));
                popup.button.onClickEvent.Add(() => GameController.Instance.LoadScene("City"));
            });
        }

        Player.instance.AvailableArenas = answer.Arenas.ConvertAll(arena => new ArenaRuntime(arena));
        ArenasManeger.PopulateTabs();
        ArenasManeger.scene = this;
    }
}
