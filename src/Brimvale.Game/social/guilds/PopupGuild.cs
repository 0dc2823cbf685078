/// <summary>The card of one guild, with its members and those who have applied.</summary>
[Template("_Popups/PopupGuild")]
public partial class PopupGuild : Popup
{
    public IndicatingBar powerBar = null!, sizeBar = null!, Level = null!, guildExp = null!;
    public Image badge = null!;
    public Column guildMembersContent = null!;

    /// <summary>Members and applicants, which share <see cref="guildMembersContent"/>.</summary>
    public TabController tabs = null!;

    public Button closeButton = null!;
    public Label guildNameText = null!;

    private Guild _guild = null!;

    /// <summary>Asks for a guild and shows it on the current scene, filled as usual or by <paramref name="fill"/>.</summary>
    public static void Open(int guildId, Action<PopupGuild, Guild>? fill = null) =>
        IOManager.Instance.SendNewRequest<ShowGuildResponse>("ShowGuildData.do", new GuildRequest { guildID = guildId }, answer =>
        {
            fill ??= (card, shown) => card.PopulateWithInfo(shown);
            if (Guild.TryCreate(answer.Guild) is { } guild)
            {
                GameController.Instance.scene.OpenPopup<PopupGuild>("PopupGuild", card => fill(card, guild));
            }
        });

    /// <summary>Fills the card, or fills it anew, and shows the members.</summary>
    public void PopulateWithInfo(Guild guild)
    {
        _guild = guild;
        guildNameText.Text = guild.Name;
        tabs.CreateListTabsWithoutContent();
        if (tabs.TabsList is [var members, var applicants, ..])
        {
            members.Clicked.AddOnce(PopulateMembers);
            applicants.Clicked.AddOnce(PopulateRequests);
            applicants.Active = guild.Requests.Count > 0;
            applicants.bowerWithCounter.UpdateBower(guild.Requests.Count);
            tabs.SetActiveWithSameContent(members);
            PopulateMembers();
        }

        Show(powerBar, guild.Power);
        Show(sizeBar, guild.Size);
        Show(Level, guild.Level);
        Show(guildExp, guild.Experience);
        badge.Show(GameController.graphics.GetBadgeIcon(guild.GraphicPartName));
    }

    public void PopulateMembers()
    {
        ClearContent();
        _guild.Members.Sort((first, second) => first.RankID.CompareTo(second.RankID));
        _guild.Members.ForEach(member => AddRow(member, member.CanBeAcceptedOrRejected));
    }

    public void PopulateRequests()
    {
        ClearContent();
        _guild.Requests.ForEach(applicant => AddRow(applicant, applicant.CanBeAcceptedOrRejected && IsOther(applicant)));
    }

    public void ClearContent() => guildMembersContent.DestroyChildren();

    private static bool IsOther(GuildMember member) => member.PlayerID != Player.instance.playerId;

    private static void Show(IndicatingBar bar, Stat? stat)
    {
        bar.Active = stat != null;
        if (stat != null)
        {
            bar.PopulateWithCustomStatInfo(stat);
        }
    }

    private void AddRow(GuildMember member, bool mayAnswer)
    {
        var row = guildMembersContent.Add(new GuildMemberSlotUi());
        row.PopulateWithInfo(member);
        row.Clicked.Add(() => PopupPlayerInfo.Open(member.PlayerID, member.Name, member.CanBeKicked && IsOther(member), mayAnswer, this));
    }
}
