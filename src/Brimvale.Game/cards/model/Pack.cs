/// <summary>A pack of summons. No answer carries one, so it has no content and <see cref="Player.SummonPacks"/> stays empty.</summary>
public class Pack;
