/// <summary>A named number with its bounds, as the server sends it.</summary>
public class IncomingStat
{
    public string type = "";
    public int baseValue;
    public int minValue;
    public int maxValue;
    public int effectiveValue;

    public static IncomingStat Of(string type, int value, int min = 0, int max = int.MaxValue) =>
        new() { type = type, baseValue = value, effectiveValue = value, minValue = min, maxValue = Math.Max(max, value) };
}
