/// <summary>
/// Keeps the hero in view and in depth, and both cameras within the landscape. Attach it after the <see cref="CameraManager"/>,
/// so that a drag is confined before it is shown.
/// </summary>
public sealed class BoardView(TripMapManagement map, TripHeroManager hero) : Component
{
    // The die takes the bottom of the screen, and the road leads up.
    private static readonly Vector2 LookAhead = new(0, -160);

    protected override void OnEnable() => OnUpdate();

    protected override void OnUpdate()
    {
        hero.HeroCamera?.Position = map.Confine(hero.Position + LookAhead) - hero.Position;
        map.FreeLookCamera.Position = map.Confine(map.FreeLookCamera.Position);
        map.SortByDepth(hero);
    }
}
