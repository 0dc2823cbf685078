/// <summary>A change to a <see cref="Stat"/> that lasts for a number of turns, or for good.</summary>
public class Modifier(int value, int duration)
{
    public const int PERMANENT = 0;

    public int duration = duration;
    public int value = value;

    public bool IsPermanent => duration == PERMANENT;
}
