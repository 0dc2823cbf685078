/// <summary>The card of one ship: its price, name and description, its wandering boss and its prize.</summary>
public sealed class ShipManager : View
{
    public Label prizeCard = null!, shipDescription = null!, shipName = null!, shipPrice = null!, wanderingBoss = null!;
    public string shipInfoDesc = "";

    private Image bossFace = null!, prizeFace = null!, ship = null!;

    /// <summary>Where each ship's picture lies, by the prize at the end of its voyage; others show the plain longship.</summary>
    public const string ShipsFolder = "Journey/ships/";

    public void InitiateShip(
        string shipPrice, string shipInfoDescription, string shipName, string shipDescription, string wanderingBoss, string prizeCard)
    {
        shipInfoDesc = shipInfoDescription;
        (this.shipPrice.Text, this.shipName.Text, this.shipDescription.Text) = (shipPrice, shipName, shipDescription);
        (this.wanderingBoss.Text, this.prizeCard.Text) = (NameOf(wanderingBoss), NameOf(prizeCard));
        ship.Sprite = Stage.Resources.Sprite(ShipsFolder + prizeCard) ?? ship.Sprite;
        bossFace.Show(GameController.graphics.GetIconUI(wanderingBoss));
        prizeFace.Show(GameController.graphics.GetIconUI(prizeCard));
    }

    /// <summary>Lays the full description over the list.</summary>
    public void ShowShipFullInfo()
    {
        if (Parent?.Parent?.Add(new ShipFullInfoPopup()) is { } panel)
        {
            (panel.shipName.Text, panel.shipInfoDescription.Text) = (shipName.Text, shipInfoDesc);
            panel.FadeTo(1, 0.2f);
        }
    }

    protected override Node Layout() => Kit.Panel(Kit.Row(
        Kit.Column(8, Kit.Picture("Journey/ship").Width(230).As(out ship), Kit.Pill(Kit.Icon("coin", 52), Kit.Label().As(out shipPrice)).Hug()).Centered().Width(250),
        Kit.Column(14,
            Kit.Row(Kit.Heading().Left().Grow().As(out shipName), Kit.Knob("info", ShowShipFullInfo, Theme.TapSize)),
            Kit.Body("", Theme.SmallSize).Left().As(out shipDescription),
            Kit.Row(Face("Boss", out bossFace, out wanderingBoss), Face("Prize", out prizeFace, out prizeCard))).Grow()));

    // The answer names both only by their pictures.
    private static string NameOf(string graphic) =>
        Player.config.cardTypes.Find(card => card.GraphicPartName == graphic)?.Name.Localised() ?? graphic;

    private static Node Face(string caption, out Image face, out Label name) => Kit.Row(16,
        Kit.Slot(130, new Image().Clipped(18).As(out face)),
        Kit.Column(0, Kit.Caption(caption).Left(), Kit.Label("", Theme.SmallSize).Wrapping().Left().As(out name)).Grow()).Grow();
}
