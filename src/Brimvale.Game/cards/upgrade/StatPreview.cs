/// <summary>Shows what a stat would become without touching its base value.</summary>
public static class StatPreview
{
    /// <summary>Replaces the stat's modifiers by one; 0 shows the real value again. Its listeners are told either way.</summary>
    public static void Preview(this Stat stat, int change)
    {
        stat.modifiers.Clear();
        stat.AddModifier(new Modifier(change, Modifier.PERMANENT));
    }
}
