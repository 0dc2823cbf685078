/// <summary>Rewards on show: unframed icons over their names, which spring up one after another.</summary>
public sealed class PrizeGrid : Grid
{
    /// <summary>The scale of an icon that is to stand out.</summary>
    public const float Enlarged = 1.4f;

    private const float IconSize = 180;

    public PrizeGrid() : base(3, Theme.Gap) => Justify = Align.Center;

    public void Show(List<ResourceRuntime> prizes, float scale)
    {
        Columns = prizes.Count is 4 or > 6 ? 4 : 3;
        SetChildren(prizes.Select((prize, place) => Cell(prize, scale, Math.Min(place * 0.06f, 0.6f))));
    }

    private static Node Cell(ResourceRuntime prize, float scale, float delay)
    {
        var icon = new UI_ResourceIcon(IconSize).Scaled(scale);
        icon.PopulateWithInfo(prize);
        icon.ShowBackground(false);
        var pedestal = Kit.Stack(Kit.Halo(IconSize * scale * 1.4f).Tinted(Theme.Gold), icon).Height(IconSize * scale + 20).Scaled(0);
        pedestal.ScaleTo(1, 0.3f).Eased(Ease.OutBack).Delayed(delay);
        return Kit.Column(4, pedestal, Kit.Body("", Theme.SmallSize).Showing(prize.name));
    }
}
