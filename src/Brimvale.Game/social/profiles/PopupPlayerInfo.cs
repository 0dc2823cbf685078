/// <summary>Another player's profile and, on a second page, army. A guild's officer can also kick, accept or reject the player here.</summary>
[Template("_Popups/PopupPlayerInfo")]
public partial class PopupPlayerInfo : Popup
{
    /// <summary>
    /// The badge drawn for a guild whose graphic name is empty.
    /// </summary>
    private const string DefaultBadge = "1";

    public ArmyInfo ArmyInfo = null!;
    public Button CancelButton = null!, ConfirmButton = null!, closeButton = null!, sendMailButton = null!, kickFromGuild = null!;
    public Label bottomText = null!;
    public RewardList trophiesContent = null!;
    public Node cardsContent = null!;
    public Image guildBadge = null!;
    public Label guildName = null!, guildRank = null!;
    public IndicatingBar powerForGuilds = null!, level = null!, vipLevel = null!;

    /// <summary>The guild popup that opened this one.</summary>
    public PopupGuild? guildPopup;

    /// <summary>
    /// Starts as a blank record rather than null. OnStart, the letter and the guild decisions read
    /// it, so a populating method has to set it before they can act on the right player.
    /// </summary>
    public OtherPlayer player = new();

    /// <summary>Asks for a player's profile and shows it on the current scene.</summary>
    public static void Open(
        int playerId, string name, bool canBeKicked = false, bool canBeAcceptedOrRejected = false, PopupGuild? opener = null) =>
        Fetch(new EnemyArmyRequestData { playerID = playerId, playerName = name }, other =>
            GameController.Instance.scene.OpenPopup<PopupPlayerInfo>(
                "PopupPlayerInfo", popup => popup.PopulateForGuild(other, canBeKicked, canBeAcceptedOrRejected, opener)));

    /// <summary>Asks for a profile. An answer without one leads to nothing.</summary>
    public static void Fetch(EnemyArmyRequestData request, Action<OtherPlayer> show) =>
        IOManager.Instance.SendNewRequest<OtherPlayerResponse>("api/ShowOtherPlayer", request, answer =>
        {
            if (answer.Other is { } other)
            {
                show(other);
            }
        });

    /// <summary>
    /// Fills both pages from one answer and opens on the main page. The two permissions come from
    /// the caller: one flag governs accept, reject and the request text together, the other governs
    /// kicking.
    /// </summary>
    public void PopulateForGuild(OtherPlayer otherPlayer, bool CanBeKicked, bool CanBeAcceptedOrRejected, PopupGuild? popupGuild)
    {
        (guildPopup, player) = (popupGuild, otherPlayer);
        header.Show(otherPlayer.Name, otherPlayer.Avatar.graphicPartName);
        ArmyInfo.PopulateWithInfo(otherPlayer, false);
        TurnPage(toArmy: false);
        ConfirmButton.Active = CancelButton.Active = bottomText.Active = CanBeAcceptedOrRejected;
        kickFromGuild.Active = CanBeKicked;
        ShowTrophies(otherPlayer.Trophies);
        ShowCards(otherPlayer.Cards);
        level.PopulateWithCustomStatInfo(new Stat(otherPlayer.Level));
        vipLevel.PopulateWithCustomStatInfo(new Stat(otherPlayer.Vip));
        powerForGuilds.PopulateWithCustomStatInfo(new Stat(otherPlayer.PowerForGuilds));
        // Without a guild record the guild line stays hidden, as the layout made it.
        if (otherPlayer.Guild is { } guild)
        {
            // A record can be present and still mean no guild: with an id of 0 the line is hidden,
            // although its texts and badge are filled in below.
            guildLine.Active = guild.Id > 0;
            (guildName.Text, guildRank.Text) = (guild.Name, guild.Rank.GetValueOrDefault(Player.config.Localisation, ""));
            guildBadge.Show(GameController.graphics.GetBadgeIcon(guild.GraphicPartName == "" ? DefaultBadge : guild.GraphicPartName));
        }
    }

    /// <summary>
    /// Used for an opponent in the arena: goes straight to the army page and switches off the three
    /// guild decisions.
    /// </summary>
    public void PopulateForArena(OtherPlayer otherPlayer)
    {
        player = otherPlayer;
        header.Show(otherPlayer.Name, otherPlayer.Avatar.graphicPartName);
        ArmyInfo.PopulateWithInfo(otherPlayer, false);
        TurnPage(toArmy: true);
        ConfirmButton.Active = CancelButton.Active = kickFromGuild.Active = false;
    }

    public void SwitchToArmy() => TurnPage(toArmy: true);

    public void SwitchToMain()
    {
        TurnPage(toArmy: false);
        ConfirmButton.Active = CancelButton.Active = bottomText.Active = false;
    }

    /// <summary>
    /// With no trophies the whole section goes, heading included, so that no title stands over an
    /// empty list.
    /// </summary>
    public void ShowTrophies(List<ResourceData> trophies)
    {
        trophiesSection.Active = trophies.Count > 0;
        trophiesContent.ShowResources(trophies, framed: false);
    }

    /// <summary>
    /// Each view captures its own card, so a click opens the details of the card that was pressed.
    /// </summary>
    public void ShowCards(List<UniqueCardData> cards) => cardsContent.SetChildren(CardRuntime.ListOf(cards)
        .Select(card => new CardFull_UI(card).With(view => view.Clicked.Set(() => PopupFullCardInfo.Open(card)))));

    protected override void OnStart()
    {
        // Nobody writes to themselves: on the local player's own profile the button is taken away.
        sendMailButton.Active = player.PlayerId != Player.instance.playerId;
        // The and-assignment can only switch the army page's button off. If OfferMail had already
        // withheld it, it stays withheld.
        ArmyInfo.mailButton.Active &= sendMailButton.Active;
    }

    /// <summary>
    /// The army page and the ArmyInfo inside it are switched together, and the main page takes the
    /// opposite value, so exactly one page shows.
    /// </summary>
    private void TurnPage(bool toArmy) => (armyPage.Active, ArmyInfo.Active, mainPage.Active) = (toArmy, toArmy, !toArmy);

    /// <summary>
    /// The recipient's id goes along as plain text beside the name, both read at the moment of the
    /// click.
    /// </summary>
    private void WriteLetter() => PopupWriteNewMail.Open(letter => letter.GetMailData(player.Name, "", "", Amounts.Plain(player.PlayerId)));

    /// <summary>
    /// Nothing is sent until the warning is confirmed, since the request sits in its callback.
    /// </summary>
    private void AskToKick() =>
        parentScene.ShowWarning("Kick", "This player will be kicked from Gild. Want to continue?", () => Decide("KickGuildMember.do"));

    private void Accept() => Decide("AcceptApplication.do");

    private void Reject() => Decide("CancelApplication.do");

    /// <summary>
    /// Kick, accept and reject share this path and differ only in the endpoint; the member is the
    /// player on show.
    /// </summary>
    private void Decide(string endpoint) =>
        IOManager.Instance.SendNewRequest<EmptyResponse>(endpoint, new GuildMemberRequest { memberID = player.PlayerId }, answer =>
        {
            // A failed answer, or a parent scene that is not the guild hall, leaves the popup as
            // it is. Otherwise the hall fetches the guild again, and ReturnToGuild carries on with
            // the result.
            if (answer.Succeeded && parentScene.OrNull() is GuildScene hall)
            {
                hall.UpdateMyGuild(ReturnToGuild);
            }
        });

    private void ReturnToGuild(Guild updated)
    {
        // The opener is given the updated guild before this popup closes, so the list beneath
        // already shows the decision. If the opener is absent or gone, the popup stays open.
        if (guildPopup.OrNull() is { } opener)
        {
            opener.PopulateWithInfo(updated);
            Close();
        }
    }
}
