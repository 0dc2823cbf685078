/// <summary>The icon that offers a lot for watching a video.</summary>
public sealed class RewardedAdIcon : View
{
    protected override Node Layout() => new();
}
