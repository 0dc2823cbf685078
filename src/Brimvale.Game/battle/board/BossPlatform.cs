/// <summary>A stone dais that shows a figure off, with the effects of a level-up and of an evolution. It does nothing by itself.</summary>
public sealed class BossPlatform : View
{
    /// <summary>The figure goes in here.</summary>
    public Node BossPlace = null!;

    public ParticleEmitter Evolve = null!, LvlUP = null!;

    /// <summary>The figure on show.</summary>
    public Figure? animator => BossPlace.Find<Figure>();

    protected override Node Layout() => Kit.Stack(
        Kit.Picture("Battle/platform").Anchored(new Vector2(0.08f, 0.72f), new Vector2(0.92f, 1)),
        new Node().Anchored(Anchor.TopLeft, new Vector2(1, 0.88f)).As(out BossPlace),
        Effect(Particles.Embers with { Prewarm = false, Rate = 120, Duration = 0.6f, Life = new(0.5f, 1), Speed = new(400, 900), Color = Theme.Rune })
            .Anchored(new Vector2(0.2f, 0.6f), new Vector2(0.8f, 0.85f)).As(out LvlUP),
        Effect(Particles.Burst with { Burst = 90 }).Size(200).On(Anchor.Center).As(out Evolve));

    private static ParticleEmitter Effect(ParticleLook look) => new(look) { PlaysWhenShown = false };
}
