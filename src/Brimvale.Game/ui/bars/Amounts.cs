using System.Globalization;

/// <summary>The ways in which the interface writes a number.</summary>
public static class Amounts
{
    private static readonly NumberFormatInfo Spaced = NumberFormatInfo.ReadOnly(new NumberFormatInfo { NumberGroupSeparator = " " });

    public static string Plain(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>1 000 000.</summary>
    public static string Grouped(long value) => value.ToString("#,#,0", Spaced);

    /// <summary>999, 12.3K, 1.0M.</summary>
    public static string Short(int value) => value switch
    {
        < 1000 => Plain(value),
        < 1_000_000 => $"{value / 1000f:F1}K",
        _ => $"{value / 1_000_000f:F1}M",
    };

    /// <summary>A share from 0 to 1 as a whole percentage.</summary>
    public static string Percent(float share) => share.ToString("0%", CultureInfo.InvariantCulture);

    /// <summary>Whole percents of the maximum, rounded towards zero; 0 when there is no maximum.</summary>
    public static long Percent(Stat stat) => stat.maxValue == 0 ? 0 : stat.effectiveValue * 100L / stat.maxValue;

    /// <summary>Swells a number that has changed, and lets it shrink back in half the time.</summary>
    public static void Pop(this Label text, float seconds)
    {
        text.KillTweens();
        text.Sequence().Append(text.ScaleTo(1.4f, seconds)).Append(text.ScaleTo(1, seconds / 2));
    }
}
