namespace Brimvale_Main.Scripts.GUI;

/// <summary>Shows an army by the first card of each squad.</summary>
public class EditArmy(bool preview = false) : View
{
    public bool PreviewMode = preview;

    private Grid slots = null!;

    public void PopulateWithInfo(Army army, bool onlyPreview)
    {
        PreviewMode = onlyPreview;
        slots.SetChildren(army.ArmySquads.SelectMany(squad => squad.squadMembers.Take(1)).Select(card => new CardFull_UI(card)));
    }

    protected override Node Layout() => new Grid(5, 12) { Justify = Align.Center }.MinSize(0, 330).As(out slots);
}
