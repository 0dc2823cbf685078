/// <summary>One region on the map of all regions.</summary>
public sealed class WorldIcon : View
{
    /// <summary>
    /// Replaced by a new signal on each PopulateWithInfo, so a handler has to be added after that
    /// call.
    /// </summary>
    public Signal onClickEvent = new();
    public Node Locked = null!;
    public Image Picture = null!;
    public Label nameText = null!;

    /// <summary>Shown while the region's final boss can be fought.</summary>
    public Node bower = null!;

    public Region? world;

    private Node light = null!;

    public void PopulateWithInfo(Region world)
    {
        (onClickEvent, this.world, Locked.Active) = (new Signal(), world, !world.Available);
        if (!string.IsNullOrWhiteSpace(world.Name))
        {
            (nameText.Text, nameText.Parent!.Active) = (world.Name, true);
        }

        // A null or empty graphic name falls back to the portal picture, so a region without its
        // own art still has an icon.
        Picture.Show(GameController.graphics.GetWorldIcon(world.GraphicPartName is { Length: > 0 } graphic ? graphic : "portal"));
        Picture.Color = world.Available ? Theme.White : Theme.Line;
        // Called by hand because the view may have been enabled before it had a region; without
        // this the boss mark could show the state from before the call.
        OnEnable();
    }

    /// <summary>Marks it as the place to go next.</summary>
    public void Beckon()
    {
        light.Active = true;
        Picture.MoveYTo(-18, 1.4f).Eased(Ease.InOutSine).Loop(yoyo: true);
    }

    protected override Node Layout() => Kit.Stack(
        Kit.Halo(820).Hidden().As(out light),
        new Image().As(out Picture),
        Kit.Icon("lock", 150).On(Anchor.Center, 0, -10).As(out Locked),
        Kit.Plate().TextAs(out nameText).Aligned(y: Align.End).Margin(0, 0, 0, 24).Hidden(),
        BossesButton.Mark().On(Anchor.TopRight, -90, 130).As(out bower));

    /// <summary>
    /// With no region or no final boss the comparison is null == true, which is false, so the mark
    /// stays hidden.
    /// </summary>
    protected override void OnEnable() => bower.Active = world?.FinalBoss?.CanBeFought == true;
}
