/*
 * Shows an army in a popup without any means to change it. Layout makes five empty holders and
 * builds the tiles around them; PopulateWithInfo passes those holders to ArmyParts together with
 * the army, and also sets the mana bar.
 */
namespace Brimvale_Main.Scripts.GUI;

/// <summary>Another player's army, squad by squad.</summary>
[Template("_Popups/OtherPlayerArmyInfo")]
public sealed class OtherPlayerArmyInfo : Popup
{
    /// <summary>One holder for each squad.</summary>
    public readonly List<Node> Squads = [];

    public Button ChooseButton = null!, CloseButton = null!;
    public Army? currentArmy;
    public IndicatingBar ManaCostIndicator = null!;
    private Node empty = null!;

    public void PopulateWithInfo(Army army, bool isPlayerArmy = false)
    {
        currentArmy = army;
        ManaCostIndicator.PopulateWithCustomStatInfo(army.ManaCostStat);
        ArmyParts.ShowSquads(Squads, empty, army);
    }

    /// <summary>
    /// Empties the holders but keeps the nodes themselves, since the tiles were laid out around
    /// them.
    /// </summary>
    public void ClearSquads() => Squads.ForEach(holder => holder.DestroyChildren());

    protected override Node Layout()
    {
        // The list is filled before SquadTiles receives it further down.
        Squads.AddRange(Enumerable.Range(0, 5).Select(_ => new Node()));
        return Kit.Window("Army", Close, Kit.Column(
            Kit.Pill(Kit.Label("Mana cost"), IndicatingBar.Inline().WithIcon("drop").As(out ManaCostIndicator)).Hug(),
            ArmyParts.SquadTiles(Squads),
            Kit.EmptyState("Nobody stands in this army yet", "people").Hidden().As(out empty),
            Kit.Button("OK", Close).As(out ChooseButton))).CloseAs(out CloseButton);
    }
}
