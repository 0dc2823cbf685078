using Brimvale_Main.Scripts.GUI;

/// <summary>The army editor in a popup.</summary>
[Template("_Popups/PopupEditArmy")]
public class PopupEditArmy : Popup
{
    public EditArmy armyEditor = null!;

    public void PopulateWithInfo(Army army) => armyEditor.PopulateWithInfo(army, false);

    protected override Node Layout() => Kit.Window("Army", Close, new EditArmy().As(out armyEditor));
}
