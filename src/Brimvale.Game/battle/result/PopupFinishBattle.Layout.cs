public sealed partial class PopupFinishBattle
{
    /// <summary>
    /// The frame around Content. PopulateWithInfo switches it off when the reward list ends up
    /// without children, so a fight without spoils shows no empty well.
    /// </summary>
    private Node spoils = null!;

    /// <summary>
    /// Builds the look of a loss, with the defeat picture and a muted header; PopulateWithInfo
    /// changes these only for a win. The offer button stays hidden and without an action until Open
    /// finds an offer after a loss. OK calls Leave through a lambda, so it uses the value at the
    /// press, which Open may have replaced since.
    /// </summary>
    protected override Node Layout() =>
        Kit.Window("", null,
            Kit.Column(36,
                Kit.Stack(
                    Kit.Stack(Kit.Rays(1150), Salute(-380, 0.1f), Salute(380, 0.45f), new ParticleEmitter(Particles.Sparkle).Fill())
                        .Hidden().As(out PS_WinSalute),
                    Kit.Picture("Battle/defeat").As(out Shard)).Height(680).Margin(0, -330, 0, -30),
                Kit.Label("", 120).Tinted(Theme.Muted).As(out Header),
                Kit.Divider(),
                Kit.Well(new RewardList(230).As(out Content)).As(out spoils),
                Kit.Button(null, Tone.Violet, Kit.Icon("gift"), Kit.Label("Special offer")).Width(830).Hidden().As(out boosterButton),
                Kit.Button(() => GameController.Instance.LoadScene("BarracksScene"), Tone.Ember, Kit.Icon("anvil"), Kit.Label("Strengthen army"))
                    .Width(830).As(out armyButton),
                Kit.Row(
                    Kit.Button("Replay", GameController.Instance.BattleStarter.ReplayBattle, Tone.Blue).As(out replayButton),
                    Kit.Button("OK", () => Leave()).As(out okButton)).Centered()));

    private static ParticleEmitter Salute(float x, float delay) =>
        new ParticleEmitter(Particles.Burst with { Burst = 60, Life = new(0.8f, 1.6f) }) { StartDelay = delay }.Size(60).On(Anchor.Center, x, -120);
}
