/// <summary>A choice among pictures. The opener adds one item for each choice and wires the button.</summary>
[Template("_Popups/PopupSelectFromGrid")]
public sealed class PopupSelectFromGrid : Popup
{
    public Grid contentGrid = null!;
    public Label description = null!;
    public Button selectButton = null!;
    public Label title = null!;

    /// <summary>Adds one choice: a framed picture that is tapped.</summary>
    public Button AddItem(Sprite? picture) =>
        contentGrid.Add(new Button(null, Kit.Slot(250, new Image(picture).Clipped(18))).Hug());

    protected override Node Layout() =>
        Kit.Window("", Close,
            Kit.Column(
                Kit.Body().As(out description),
                Kit.Scroll(Kit.Grid(4).As(out contentGrid), empty: "Nothing here yet").Grow(),
                Kit.Button("Select").As(out selectButton))).TitleAs(out title);
}
