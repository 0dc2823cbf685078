/*
 * Shows another army read-only, with its owner's picture and name and a row for each team ability.
 * The PopulateWithInfo overloads reduce an opponent, an enemy or another player to a picture name,
 * a display name and a list of squads, and hand these to Show. Show builds an Army from the squads
 * and fills the views, which Layout must have created by then. PopupVS uses ComboRows too, for the
 * ability page of the player's own army.
 */
using Brimvale_Main.Scripts.GUI;

/// <summary>Somebody else's army, to look at, with its team abilities.</summary>
[Template("_Popups/PopupArmyPreview")]
public sealed class PopupArmyPreview : Popup
{
    public Army army = new(squads: null);
    public EditArmy armyEditor = null!;
    public Column combosFullContent = null!;
    public Image playerAvatar = null!;
    public Label playerName = null!;

    /// <summary>One row for each team ability of an army.</summary>
    public static IEnumerable<Node> ComboRows(Army army) =>
        army.Combos.Select(combo => new ComboSlotUI().With(row => row.PopulateWithInfo(combo, null)));

    /// <summary>
    /// Only this overload translates the name; the other two pass it on as it stands.
    /// </summary>
    public void PopulateWithInfo(OpponentData data) => Show(data.GraphicPartName, data.Name.Localised(), data.Squads);

    public void PopulateWithInfo(Enemy enemy) => Show(enemy.Image, enemy.Name, enemy.Squads);

    public void PopulateWithInfo(OtherPlayer other) => Show(other.Avatar.graphicPartName, other.Name, other.Army.Squads);

    public void LoadCombos() => combosFullContent.SetChildren(ComboRows(army));

    protected override Node Layout() =>
        Kit.Window("Army", Close,
            Kit.Column(
                Kit.Row(Kit.Slot(190, new Image().Clipped(18).As(out playerAvatar)), Kit.Title().Left().Grow().As(out playerName)),
                new EditArmy(preview: true).As(out armyEditor),
                Kit.Divider(),
                Kit.Heading("Team abilities"),
                Kit.Scroll(Kit.Column().As(out combosFullContent), empty: "This army has no team abilities", emptyIcon: "people").Grow()));

    private void Show(string avatar, string name, List<BDataSquad> squads)
    {
        playerAvatar.Show(GameController.graphics.GetIconUI(avatar));
        playerName.Text = name;
        // Must be set before LoadCombos, which reads the field and would otherwise list the
        // abilities of the previous army.
        army = new Army(squads);
        armyEditor.PopulateWithInfo(army, true);
        LoadCombos();
    }
}
