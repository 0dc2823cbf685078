/// <summary>The army editor in a popup.</summary>
[Template("_Popups/PopupEditArmy")]
public sealed class PopupEditArmy : Popup
{
    public EditArmy armyEditor = null!;

    /// <summary>
    /// Passing false asks for the editable form, so the reserve is loaded and the player's own army
    /// is looked up.
    /// </summary>
    public void PopulateWithInfo(Army army) => armyEditor.PopulateWithInfo(army, false);

    protected override Node Layout() => Kit.TallWindow("Army", Close, new EditArmy().As(out armyEditor));
}
