/// <summary>An arena's ranking of players, or of guilds. A row opens the player's army, or the guild with its fighters.</summary>
[Template("_Popups/PopupLeadBoard")]
public sealed class PopupLeadBoard : Popup
{
    public ArenaRuntime Arena = null!;
    public Column Content = null!;

    private ScrollView list = null!;
    /// <summary>
    /// Layout writes "Player" here; PopulateWithInfo replaces it for a guild arena.
    /// </summary>
    private Label whoTitle = null!;

    public PopupLeadBoard() => Attach(new CardPreviewPause());

    public void PopulateWithInfo(ArenaRuntime arena)
    {
        // Members of a guild arena are matched by guild id, others by player id. An id of 0 or
        // less marks no row.
        var ownId = arena.GuildArena ? Player.instance.guild.Id : Player.instance.playerId;
        LeadBoardPrefab? own = null;
        (Arena, whoTitle.Text) = (arena, GameController.GetTranslate(arena.GuildArena ? "Guild" : "Player"));
        Content.DestroyChildren();
        foreach (var member in arena.Members)
        {
            var row = Content.Add(arena.GuildArena ? GuildRow(member) : PlayerRow(member));
            if (ownId > 0 && member.MemberID == ownId)
            {
                row.SetSelected(true);
                own = row;
            }
        }

        if (own != null)
        {
            list.ScrollToTopOf(own, 0.2f);
        }
    }

    protected override Node Layout() => Kit.TallWindow("Leaderboard", Close, Kit.Column(10,
        LeadBoardPrefab.Titles("Player", out whoTitle),
        Kit.Scroll(Kit.Column(16).As(out Content), empty: "Nothing here yet").Grow().As(out list)));

    /// <summary>
    /// Reuses the guild card to show the fighters of the ranking. Clearing guild.Members changes
    /// the object received, and makes the card draw no ordinary members before the fighters are put
    /// in.
    /// </summary>
    private static void ShowFighters(PopupGuild card, Guild guild, List<LeadBordMember> fighters)
    {
        guild.Members.Clear();
        card.PopulateWithInfo(guild);
        card.tabs.TabsList[^1].Active = false;

        // A tap on the one tab that is left refills the list, so the fighters are added again after it.
        card.tabs.TabsList[0].Clicked.Add(AddRows);
        AddRows();

        // Makes new rows at each call. They get no action, so they do not catch the pointer.
        void AddRows() => card.guildMembersContent.SetChildren(fighters
            .Select(fighter => new LeadBoardPrefab { CatchesPointer = false }.With(row => row.PopulateWithInfo(fighter))));
    }

    private LeadBoardPrefab PlayerRow(LeadBordMember member)
    {
        var row = new LeadBoardPrefab();
        row.PopulateWithInfo(member);
        // Arena is read at the tap; its id and isPast go together because an ended arena can share
        // an id with a current one.
        row.Clicked.Add(() => PopupPlayerInfo.Fetch(
            new() { playerID = member.MemberID, playerName = member.MemberName, arenaID = Arena.ArenaID, arenaPast = Arena.isPast },
            other => parentScene.OpenPopup<PopupArmyPreview>("PopupArmyPreview", preview => preview.PopulateWithInfo(other))));
        return row;
    }

    /// <summary>
    /// The fighters come from the ranking entry, while the guild itself is handed over by
    /// PopupGuild.Open.
    /// </summary>
    private LeadBoardPrefab GuildRow(LeadBordMember member)
    {
        var row = new LeadBoardPrefab();
        row.PopulateWithGuildInfo(member);
        row.Clicked.Add(() => PopupGuild.Open(member.MemberID, (card, guild) => ShowFighters(card, guild, member.Members)));
        return row;
    }
}
