public partial class PopupPlayerInfo
{
    private ProfileHeader header = null!;
    /// <summary>
    /// The two pages are siblings, and TurnPage shows one of them at a time. The guild line and the
    /// trophies are parts of the main page with a visibility of their own.
    /// </summary>
    private Node mainPage = null!, armyPage = null!, guildLine = null!, trophiesSection = null!;

    /// <summary>
    /// Both pages are built at once, with the army page hidden, so turning a page only flips
    /// visibility and keeps what was filled in. The fields are assigned by the As calls here, so
    /// the populating methods need this to have run.
    /// </summary>
    protected override Node Layout() =>
        Kit.TallWindow("Player", Close, Kit.Stack(
            MainPage().As(out mainPage),
            Kit.Column(new ArmyInfo().As(out ArmyInfo), Kit.Spring(), Kit.SmallButton("Profile", SwitchToMain, Tone.Blue)).Hidden().As(out armyPage)))
        .CloseAs(out closeButton);

    /// <summary>
    /// Builds the frame around one figure and hands its bar back through the out parameter, so that
    /// PopulateForGuild can fill it later.
    /// </summary>
    private static Box Figure(string title, string icon, out IndicatingBar bar) =>
        Kit.Well(Kit.Column(2, Kit.Caption(title), IndicatingBar.Inline(50).Long().WithIcon(icon).As(out bar))).Padding(12).Grow();

    /// <summary>
    /// The guild line, the request text and the accept, reject and kick buttons start hidden, and
    /// PopulateForGuild reveals what applies. The button actions read the player field when
    /// clicked, so they can be wired before a player is known.
    /// </summary>
    private Column MainPage() => Kit.Column(22,
        Kit.Row(
            new ProfileHeader(Kit.Row(16,
                Kit.Icon(110).As(out guildBadge),
                Kit.Column(0, Kit.Label().Tinted(Theme.Gold).Left().As(out guildName), Kit.Caption().Left().As(out guildRank)).Grow())
                .Hidden().As(out guildLine)).Grow().As(out header),
            Kit.Knob("mail", WriteLetter).As(out sendMailButton)),
        Kit.Row(16, Figure("Level", "up", out level), Figure("VIP", "crown", out vipLevel), Figure("Power", "power", out powerForGuilds)),
        Kit.Column(8, Kit.Heading("Trophies"), new RewardList(190).As(out trophiesContent)).As(out trophiesSection),
        Kit.Divider(),
        Kit.Heading("Cards"),
        Kit.Scroll(Kit.Grid(4).As(out cardsContent), empty: "Nothing here yet").Grow(),
        Kit.Body("This player asks to join your guild.").Hidden().As(out bottomText),
        Kit.Row(20,
            Kit.SmallButton("Accept", Accept).Hidden().As(out ConfirmButton),
            Kit.SmallButton("Reject", Reject, Tone.Red).Hidden().As(out CancelButton),
            Kit.SmallButton("Kick", AskToKick, Tone.Red).Hidden().As(out kickFromGuild),
            Kit.SmallButton("Army", SwitchToArmy, Tone.Blue)).Centered());
}
