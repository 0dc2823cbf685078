/*
 * Turns a pass's share of elapsed time into shown progress, without state. Any time from 1 up
 * gives exactly 1, so rounding in a curve cannot leave a tween short of its end.
 */
namespace Brimvale.Engine;

/// <summary>How a tween's progress follows time.</summary>
public enum Ease { Linear, InQuad, OutQuad, InOutQuad, InSine, InOutSine, OutCubic, InBack, OutBack, OutBounce, OutElastic }

/// <summary>The curves behind <see cref="Ease"/>.</summary>
public static class Easing
{
    /// <summary>
    /// Makes InBack negative until t = 1.7 / 2.7, about 0.63, with its lowest value near -0.1 at t
    /// = 0.42. OutBack mirrors this and peaks near 1.1, so receivers must accept progress outside 0
    /// to 1.
    /// </summary>
    private const float Overshoot = 1.7f;

    /// <summary>The progress at a time from 0 to 1.</summary>
    public static float At(this Ease ease, float t) => t >= 1 ? 1 : ease switch
    {
        Ease.InQuad => t * t,
        Ease.OutQuad => t * (2 - t),
        Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - 2 * (1 - t) * (1 - t),
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.InOutSine => (1 - MathF.Cos(t * MathF.PI)) / 2,
        Ease.OutCubic => 1 - MathF.Pow(1 - t, 3),
        Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
        Ease.OutBack => 1 - Ease.InBack.At(1 - t),
        Ease.OutBounce => 1 - MathF.Abs(MathF.Cos(t * t * 3.5f * MathF.PI)) * (1 - t * t) * (1 - t * 0.6f),
        Ease.OutElastic => 1 - MathF.Pow(2, -9 * t) * MathF.Cos(t * 6.5f * MathF.PI),
        _ => t,
    };
}
