public partial class ArenaScene
{
    protected override Node WorldLayout() => Kit.Stack(Kit.Background("UI/arena/hall"), new ParticleEmitter(Particles.Embers).Fill());

    protected override Node Layout()
    {
        // The same instance goes to ArenasManeger and into the Stack beside it, so
        // EnterSingleArena can swap the two. ArenasManeger must exist before the header is built,
        // which binds ShowArenaShop to it.
        var single = new SingleArenaManager().Hidden();
        ArenasManeger = new ArenaMainManager { SingleArena = single };
        return Kit.Column(0,
            Kit.Header(Kit.Knob("back").As(out HomeButton), Kit.Title("Arena"),
                IndicatingBar.Pill().OfResource(Player.Gems),
                Kit.Knob("shop", ArenasManeger.ShowArenaShop).Named("Shop")),
            Kit.Stack(ArenasManeger, single).Grow());
    }
}
