/// <summary>An army to look at, squad by squad, under its owner's face and name.</summary>
public sealed class ArmyInfo : View
{
    /// <summary>
    /// Layout makes this many empty nodes once, and the populating methods refill those same nodes
    /// for whichever army comes next.
    /// </summary>
    private const int Slots = 5;

    /// <summary>One slot for each squad.</summary>
    public readonly List<Node> Squads = [];

    /// <summary>The player's own army, when that is the one on show.</summary>
    public Army? currentArmy;

    public Button mailButton = null!;
    public ProfileHeader playerStat = null!;
    private Node empty = null!;

    /// <summary>
    /// Wraps the other player's squads in a fresh Army for drawing and leaves currentArmy alone,
    /// because that field stands for the local player's army.
    /// </summary>
    public void PopulateWithInfo(OtherPlayer player, bool isPlayerArmy)
    {
        ShowSquads(new Army(player.Army.Squads));
        playerStat.Show(player.Name, player.Avatar.graphicPartName);
        OfferMail(player.Name, true);
    }

    /// <summary>
    /// An arena opponent gets the mail button when its Type is "P"; for any other type the button
    /// is switched off.
    /// </summary>
    public void PopulateWithInfo(Enemy enemy, bool isPlayerArmy)
    {
        ShowSquads(new Army(enemy.Squads));
        playerStat.Show(enemy.Name, enemy.Image);
        OfferMail(enemy.Name, enemy.Type == "P");
    }

    /// <summary>
    /// The local player's army is kept in currentArmy, and the header also gets a level, which the
    /// other overloads leave blank. The mail button is not touched here, so it stays hidden as
    /// Layout made it.
    /// </summary>
    public void PopulateWithInfo(Army army, bool isPlayerArmy)
    {
        currentArmy = army;
        ShowSquads(army);
        playerStat.Show(Player.instance.playerName, Player.instance.avatarPicture, Amounts.Plain(Player.instance.Level));
    }

    /// <summary>
    /// Empties the slots but keeps them in the list, so the same nodes can be filled again.
    /// </summary>
    public void ClearSquads() => Squads.ForEach(slot => slot.DestroyChildren());

    /// <summary>
    /// The slots must be in Squads before ArmyParts.SquadTiles receives the list.
    /// </summary>
    protected override Node Layout()
    {
        Squads.AddRange(Enumerable.Range(0, Slots).Select(_ => new Node()));
        return Kit.Column(
            Kit.Row(new ProfileHeader().Grow().As(out playerStat), Kit.Knob("mail").Hidden().As(out mailButton)),
            Kit.Divider(),
            ArmyParts.SquadTiles(Squads),
            Kit.EmptyState("Nobody stands in this army yet", "people").Hidden().As(out empty));
    }

    private void ShowSquads(Army army) => ArmyParts.ShowSquads(Squads, empty, army);

    /// <summary>
    /// The letter is opened at the click, not here, and is addressed by the name captured in this
    /// call.
    /// </summary>
    private void OfferMail(string name, bool offered)
    {
        mailButton.Active = offered;
        mailButton.Clicked.Set(() => PopupWriteNewMail.Open(letter => letter.DirectMessage(name)));
    }
}
