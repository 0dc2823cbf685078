/// <summary>A ship's full description, laid over the list of ships.</summary>
public sealed class ShipFullInfoPopup : Popup
{
    /// <summary>
    /// ShipManager.ShowShipFullInfo writes the name and the description after it has added the
    /// popup, whereas the hint keeps the fixed text that Layout gives it.
    /// </summary>
    public Label shipHint = null!, shipInfoDescription = null!, shipName = null!;

    protected override Node Layout() => new Box(Theme.Panel, Kit.Column(
        Kit.Picture("Journey/ship").Height(400),
        Kit.Heading().As(out shipName),
        Kit.Divider(),
        Kit.Body().Grow().As(out shipInfoDescription),
        Kit.Caption("Beat the wandering boss to win the prize.").As(out shipHint),
        Kit.Button("Back", Close))).Padding(48).Solid();
}
