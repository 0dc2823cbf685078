/// <summary>The guild hall: the player's own guild or the way to found one, the other guilds, the guild shop and the pets' shards.</summary>
[Template("GuildScene")]
public partial class GuildScene : BaseScene
{
    public Button HomeButton = null!;

    /// <summary>Opens the player's guild, or the form that founds one.</summary>
    public Button createButton = null!;

    public Button leaveGuildButton = null!;
    public Button allGuilds = null!;
    public Button defenders = null!;
    public Node UICanvases = null!;
    public Node ShardsCanvas = null!;
    public DefenderShards ShardsPanel = null!;
    public Node Background = null!;

    private Image badge = null!;
    private Label guildName = null!, rank = null!, hint = null!;

    public GuildScene() => (SceneMusic, fpsLimit) = (AudioClip.Load(Stage.Resources, "Music/city"), 60);

    private static GuildShort MyGuild => Player.instance.guild;

    public void PopulateWithInfo()
    {
        var isMember = MyGuild.Id > 0;
        leaveGuildButton.Active = isMember;
        guildName.Text = isMember ? MyGuild.Name : GameController.GetTranslate("Create Guild");

        // Under the banner: who the player is in the guild, and what a tap on it does.
        rank.Text = isMember ? MyGuild.Rank.Localised() : "";
        rank.Parent!.Active = rank.Text.Length > 0;
        hint.Text = GameController.GetTranslate(isMember
            ? "Tap the banner to see your guild: its members, its level and its power."
            : "Tap the banner to found a guild of your own, or join one from All guilds.");
        badge.Show(isMember ? GameController.graphics.GetBadgeIcon(MyGuild.GraphicPartName) : (Stage.Resources.Sprite(NoBadge), null));
        createButton.Clicked.Set(isMember ? () => PopupGuild.Open(MyGuild.Id) : () => OpenPopup<PopupCreateGuild>("PopupCreateGuild"));
    }

    /// <summary>Fetches the player's guild again. The action is not called when the answer carries none.</summary>
    public void UpdateMyGuild(Action<Guild> updatedGuild) =>
        SendWhileLoading<ShowGuildResponse>("ShowGuildData.do", new GuildRequest { guildID = MyGuild.Id }, answer =>
        {
            if (Guild.TryCreate(answer.Guild) is { } guild)
            {
                updatedGuild(guild);
            }
        });

    public void ShowAllGuilds() => SendWhileLoading<ShowGuildsResponse>("/ShowGuilds.do", new SimpleData(), answer =>
    {
        if (answer.Guilds == null)
        {
            return;
        }

        OpenPopup<PopupGuildList>("PopupGuildList", popup =>
        {
            popup.PopulateWithInfo(answer);

            // An open guild takes the player in at once.
            popup.onClosePopup.Add(this, PopulateWithInfo);
        });
    });

    public void ShowGuildShop() =>
        OpenPopup<PopupShop>("PopupShop", popup => popup.PopulateWithShopByList(MyGuild.Id > 0 ? ["guildShop", "guildFee"] : ["guildShop"]));

    public void ShowDefenders()
    {
        Fade(UICanvases, false, 0.35f).OnComplete(() => Background.Active = false);
        Fade(ShardsCanvas, true, 0.35f);
        ShardsPanel.closeButton.Clicked.AddOnce(HideDefenders);
    }

    protected override void OnStart()
    {
        HomeButton.Clicked.Add(() => GameController.Instance.LoadScene("City"));
        leaveGuildButton.Clicked.Add(AskToLeave);
        allGuilds.Clicked.Add(ShowAllGuilds);
        defenders.Clicked.Add(ShowDefenders);
        PopulateWithInfo();
    }

    private static Tween Fade(Node group, bool shown, float seconds)
    {
        group.Interactable = group.BlocksPointer = shown;
        group.KillTweens();
        return group.FadeTo(shown ? 1 : 0, seconds);
    }

    private void HideDefenders()
    {
        Fade(UICanvases, true, 0.5f);
        Fade(ShardsCanvas, false, 0.5f);
        Background.Active = true;
    }

    private void AskToLeave() => ShowWarning("Leave guild", "Please confirm that you want to leave your Guild. Want to continue?", () =>
        IOManager.Instance.SendNewRequest<EmptyResponse>("LeaveGuild.do", new GuildMemberRequest { memberID = Player.instance.playerId }, answer =>
        {
            if (answer.Succeeded)
            {
                IOManager.Instance.UpdatePlayerState(_ => this.OrNull()?.PopulateWithInfo());
            }
        }));

    private void SendWhileLoading<T>(string endpoint, SimpleData body, Action<T> answered) where T : class =>
        OpenPopup<PopupLoading>("PopupLoading", loading => IOManager.Instance.SendNewRequest<T>(endpoint, body, answer =>
        {
            loading.Close();
            if (!IsDestroyed)
            {
                answered(answer);
            }
        }));
}
