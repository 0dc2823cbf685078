public partial class PopupDialog
{
    // The window is the canvas less its margins; the plate starts a little way in and keeps as far from the other edge.
    private const float NamePlateRoom = 1440 - 100 - 140;

    private Node scenery = null!, halo = null!, namePlate = null!;

    protected override Node Layout() => new Box(Theme.Backdrop,
        Kit.Stack(
                Kit.Halo(1500).On(Anchor.TopLeft, 430, -380).Faded(0.45f).As(out halo),
                new Image().Size(816, 960).On(Anchor.TopLeft, 30, 24).Pivot(Anchor.BottomLeft).As(out Avatar),
                new Box(Theme.Window,
                    new Box(Theme.InnerLine).Fill().Margin(26),
                    Kit.Column(40,
                        Kit.Body("", 50).Left().MinSize(0, 200).As(out Message),
                        Kit.Well(new RewardList().As(out RewardContent)).As(out RewardZone),
                        Kit.Button("Continue").Aligned(Align.End).As(out SinglButton)),
                    // A long name shrinks or is cut short within the window's width, rather than run off the screen.
                    Kit.Stack(namePlate = new Box(Theme.Ribbon, Kit.Label("", 56).As(out AvaName)).Padding(60, 20).MinSize(420, 0)
                            .Aligned(x: Align.Start))
                        .Width(NamePlateRoom).On(Anchor.TopLeft, 70).Pivot(Anchor.Left)).Padding(76, 100, 76, 64))
            .Margin(50, 300, 50, 160).Aligned(y: Align.End).As(out scenery)).Solid();

    protected override void OnEnable()
    {
        scenery.Alpha = 0;
        scenery.FadeTo(1, 0.5f);
        Avatar.Position = Avatar.Position with { X = -120 };
        Avatar.MoveXTo(30, 0.5f).Eased(Ease.OutCubic);
    }
}
