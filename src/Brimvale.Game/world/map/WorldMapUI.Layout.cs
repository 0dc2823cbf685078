public sealed partial class WorldMapUI
{
    protected override Node Layout()
    {
        // With no template, or one without map data, an empty MapTemplate stands in, and its
        // missing waypoints count as an empty list.
        var map = template?.Data<MapTemplate>() ?? new MapTemplate();
        // Filled before the stack below is built from it. The order matters, because
        // PopulateWithInfoWorld matches waypoints to locations by index.
        _wayPoints.AddRange((map.WayPoints ?? []).Select(point => new Node().At(point.X, point.Y)));
        return Kit.Stack(
            new Image(template?.Pack.Sprite(map.Picture)) { Fit = ImageFit.Cover },
            new ParticleEmitter(map.WeatherLook()).Fill(),
            new Button(null,
                    new Image().As(out Boss),
                    Kit.Plate().TextAs(out bossName).On(Anchor.Bottom, 0, 10),
                    TimerUI.Pill().On(Anchor.Bottom, 0, -80).As(out bossTimerUi),
                    BossesButton.Mark().On(Anchor.TopRight, -60, 110).As(out bower))
                .Size(520).At(map.Boss.X, map.Boss.Y).As(out bossButton),
            Kit.Stack([.. _wayPoints]).Fill().As(out WayPoints));
    }
}
