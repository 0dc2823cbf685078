/*
 * Builds the short shows that the battle plays over squads: blows, spells in flight, a caster's
 * circle and the effects of abilities. Hit, Arrow and Cast are called directly, while the private
 * methods are reached by their template names, which EffectLook.PlayOn forms from Folder and a
 * look's name; a name that matches no template plays nothing. Pieces are listed from back to front
 * and timed from a common start, and must end within the one second after which a BattleFlourish
 * removes itself. Arrow is a plain node without that timer, so its caller has to destroy it.
 */
using static BattleFlourish;

/// <summary>The look of every blow and spell, drawn for a card about 280 wide. The older player knows some by a shorter name.</summary>
public static class Flourishes
{
    /// <summary>
    /// PlayOn puts this before a look's name, so templates and lookup must share it. It has to be a
    /// constant to stand in the attributes below.
    /// </summary>
    public const string Folder = "Effects/BattleEffects/";

    // How long a piece that rises or falls over the card takes.
    private const float Brief = 0.7f;

    /// <summary>A blade's cut.</summary>
    public static Node Hit() => new BattleFlourish("hit",
        Piece("impact", 380, new(Scale: 0.3f), new(Turn: 14), 0.14f, until: 0.4f),
        Piece("slash", 400, new(-60, -80, 0.4f, 42), new(0, 10, Turn: 52), 0.14f, until: 0.55f),
        Wave(Theme.Gold, 480),
        Sparks(Theme.Bad, 22));

    /// <summary>A spell on its way, with its head on the origin and pointing right.</summary>
    public static Node Arrow() => new Node(
            Kit.Picture("Effects/comet").Size(440, 154).On(Anchor.Center, -140),
            Emitter(Particles.Sparkle with { Rate = 70, Life = new(0.2f, 0.4f), Speed = new(500, 1100), Direction = new(255, 285) }, 60))
        .Size(0).On(Anchor.Center).With(new EffectParams { Directed = true });

    /// <summary>The circle of runes that opens behind a caster.</summary>
    public static Node Cast(float seconds) => new BattleFlourish(null,
        Glow(Tone.Blue, 720, seconds),
        Piece("circle-Blue", 600, new(Scale: 0.5f, Turn: -90), Pose.Rest, seconds, until: seconds));

    /// <summary>
    /// The two names serve the two players: EffectLook.Of gives the one with the prefix, and Older
    /// cuts its first three characters. Both must change together with EffectLook. The same holds
    /// for the other pairs below.
    /// </summary>
    [Template(Folder + "PS_AttackBuff"), Template(Folder + "AttackBuff")]
    private static Node AttackBuff() => new BattleFlourish("magic",
        Glow(Tone.Red),
        Piece("flame", 330, new(Y: 80, Scale: 0.2f), new(Y: -10), 0.45f, Ease.OutBack, at: 0.1f),
        Piece("sword", 330, new(Y: 120, Scale: 0.6f), new(Y: -30), 0.35f, Ease.OutBack),
        Motes(Theme.Gold, rising: true));

    /// <summary>
    /// The sword seems to break because one picture gives way to two. The whole one starts to fade
    /// at about 0.29 seconds, and at 0.3 blade and hilt appear in the very pose it held, then turn
    /// apart.
    /// </summary>
    [Template(Folder + "PS_AttackDebuff"), Template(Folder + "AttackDebuff")]
    private static Node AttackDebuff() => new BattleFlourish("hit",
        Glow(Tone.Violet),
        Piece("sword", 340, new(Scale: 0.5f), Pose.Rest, 0.2f, Ease.OutBack, until: 0.45f),
        Piece("blade", 340, Pose.Rest, new(50, 60, Turn: 70), 0.6f, Ease.OutQuad, at: 0.3f),
        Piece("hilt", 340, Pose.Rest, new(-60, 40, Turn: -40), 0.6f, Ease.OutQuad, at: 0.3f),
        Sparks(Theme.Violet, 16, at: 0.3f));

    [Template(Folder + "PS_Shield"), Template(Folder + "Shield")]
    private static Node Shield() => new BattleFlourish("magic",
        Piece("dome", 440, Pose.Unborn, Pose.Rest, 0.4f, Ease.OutBack),
        Piece("heart", 190, Pose.Unborn, Pose.Rest, 0.7f, Ease.OutElastic, at: 0.15f),
        Wave(Theme.Blue, 560, at: 0.25f));

    /// <summary>
    /// One name is enough, since Older leaves the two general effects as they are. The middle
    /// arrow, the one with x of 0, is the larger. The last starts at 0.3 and takes Brief, 0.7, so
    /// it ends exactly with the flourish; a longer Brief would be cut off.
    /// </summary>
    [Template(Folder + "PS_Buff")]
    private static Node Buff() => new BattleFlourish("magic",
    [
        Glow(Tone.Gold),
        .. Thrice((x, at) => Piece("rise", x == 0 ? 220 : 130, new(x, 130), new(x, -120), Brief, Ease.OutQuad, at, at + Brief)),
        Motes(Theme.Parchment, rising: true, ParticleForm.Star),
    ]);

    /// <summary>
    /// The counterpart of Buff: y grows downwards, so going from -130 to 120 falls. The smoke comes
    /// first to lie under the rest.
    /// </summary>
    [Template(Folder + "PS_Debuff")]
    private static Node Debuff() => new BattleFlourish("magic",
    [
        Emitter(Particles.Smoke with { Prewarm = false, Burst = 9, Duration = 0, Life = 1.1f, Size = 150, EndScale = 2, Color = Theme.Ink }, 240),
        Glow(Tone.Violet, 420),
        .. Thrice((x, at) => Piece("fall", x == 0 ? 220 : 130, new(x, -130), new(x, 120), Brief, Ease.OutQuad, at, at + Brief)),
        Motes(Theme.Violet, rising: false),
    ]);

    /// <summary>
    /// The third shield starts at 0.12 and, with its bounce, first touches its place at about 0.27,
    /// which is why the wave waits until 0.28.
    /// </summary>
    [Template(Folder + "PS_ReduceDamage"), Template(Folder + "ReduceDamage")]
    private static Node ReduceDamage() => new BattleFlourish("heavy",
        Glow(Tone.Blue),
        Piece("shield", 190, new(-260, 20, Turn: -50), new(-85, 24, Turn: -12), 0.25f),
        Piece("shield", 190, new(260, 20, Turn: 50), new(85, 24, Turn: 12), 0.25f),
        Piece("shield", 250, new(Y: -200, Scale: 1.3f), Pose.Rest, 0.4f, Ease.OutBounce, at: 0.12f),
        Wave(Theme.White, at: 0.28f));

    /// <summary>
    /// The sparks come as a stream, 50 a second for 0.6 seconds or about 30 in all. The wing is
    /// drawn for the right side, and its mirror image makes the left.
    /// </summary>
    [Template(Folder + "PS_AttackEvasion"), Template(Folder + "AttackEvasion")]
    private static Node Evasion() => new BattleFlourish("magic",
        Glow(Tone.Green),
        Emitter(Particles.Burst with { Burst = 0, Rate = 50, Duration = 0.6f, Direction = 90, Gravity = default, EndColor = Theme.Rune }, 320),
        Wing(),
        Mirrored(Wing()));

    /// <summary>
    /// The spiral makes one and a half turns at an even pace, while four stars circle above it.
    /// </summary>
    [Template(Folder + "PS_Sleep"), Template(Folder + "Sleep")]
    private static Node Sleep() => new BattleFlourish("heavy",
    [
        Glow(Tone.Blue, 420),
        Piece("spiral", 230, new(Y: 20, Scale: 0.7f), new(Y: 20, Turn: 540), Seconds, Ease.Linear),
        .. Enumerable.Range(0, 4).Select(Circling),
    ]);

    /// <summary>
    /// The outer crosses drift apart as they rise, from 105 to 126 off the middle; the middle one
    /// goes straight up, as 0 times 1.2 is still 0.
    /// </summary>
    [Template(Folder + "PS_Healing"), Template(Folder + "Healing")]
    private static Node Healing() => new BattleFlourish("magic",
    [
        Glow(Tone.Green),
        Wave(Theme.Good),
        .. Thrice((x, at) => Piece("cross", x == 0 ? 190 : 110, new(x, 90, 0.4f), new(x * 1.2f, -110), Brief, Ease.OutCubic, at, at + Brief)),
        Motes(Theme.Good, rising: true),
    ]);

    /// <summary>
    /// The second cut starts at 0.12, when the first has run its course, and being mirrored it
    /// completes a cross. Skull and sparks follow at 0.22, as it ends.
    /// </summary>
    [Template(Folder + "PS_InstaKill"), Template(Folder + "InstaKill")]
    private static Node InstaKill() => new BattleFlourish("heavy",
        Glow(Tone.Red, 620),
        Cut(0),
        Mirrored(Cut(0.12f)),
        Piece("skull", 290, Pose.Unborn, Pose.Rest, 0.35f, Ease.OutBack, at: 0.22f),
        Sparks(Theme.Bad, at: 0.22f));

    [Template(Folder + "PS_MagicHit"), Template(Folder + "MagicHit")]
    private static Node MagicHit() => new BattleFlourish("magic",
        Glow(Tone.Blue, 600, until: 0.8f),
        Piece("lightning", 420, new(Y: -200), new(Y: -80), 0.08f, until: 0.35f),
        Mirrored(Piece("lightning", 420, new(Y: -140), new(Y: -80), 0.08f, at: 0.18f, until: 0.6f)),
        Wave(Theme.Blue, at: 0.05f),
        Sparks(Theme.Blue, 20, at: 0.05f));

    /// <summary>
    /// The lower jaw is the same picture turned half round; both its poses carry the 180, or it
    /// would spin while closing. The jaws draw back a little, then shut at 0.45, when the sparks
    /// fly.
    /// </summary>
    [Template(Folder + "PS_MagicTrap"), Template(Folder + "MagicTrap")]
    private static Node MagicTrap() => new BattleFlourish("heavy",
        Piece("circle-Violet", 460, new(Scale: 0.3f, Turn: 160), Pose.Rest, 0.8f),
        Piece("jaw", 320, new(Y: -190), new(Y: -56), 0.45f, Ease.InBack),
        Piece("jaw", 320, new(Y: 190, Turn: 180), new(Y: 56, Turn: 180), 0.45f, Ease.InBack),
        Sparks(Theme.Violet, at: 0.45f));

    /// <summary>
    /// The middle piece starts first but is listed last, so that it lies over its neighbours.
    /// </summary>
    private static Node[] Thrice(Func<float, float, Node> piece) => [piece(-105, 0.15f), piece(105, 0.3f), piece(0, 0)];

    private static Image Wing() => Piece("wing", 240, new(30, 40, 0.4f, 50), new(115, -40), 0.8f, Ease.OutElastic);

    /// <summary>
    /// The end is a moment of the flourish, not a length: a cut that starts at 0.12 lasts 0.68
    /// seconds, and both are gone at 0.8.
    /// </summary>
    private static Image Cut(float at) => Piece("slash", 560, new(-80, -80, 0.4f, 45), new(Turn: 45), 0.12f, at: at, until: 0.8f);

    private static Node Circling(int number)
    {
        var orbit = new Node(Piece("star", 96, Pose.Unborn, new(Turn: 140), 0.4f)).Size(0).On(Anchor.Center);
        orbit.Animate(Seconds, t =>
        {
            // Each star starts a quarter turn after the one before and makes 1.4 turns; the 4f
            // keeps the quarters from being rounded to 0. The path is a flat ellipse 120 above the
            // middle, and the scale gives it depth: star 1 starts at (0, -78), the near side, at
            // 1.25, and would be 0.75 at the far side.
            var (sin, cos) = MathF.SinCos((t * 1.4f + number / 4f) * MathF.Tau);
            (orbit.Position, orbit.Scale) = (new Vector2(cos * 140, sin * 42 - 120), new Vector2(1 + sin * 0.25f));
        }).Eased(Ease.Linear);
        return orbit;
    }
}
