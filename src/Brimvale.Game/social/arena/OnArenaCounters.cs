/// <summary>A plain strip of an arena standing, filled from ready texts.</summary>
public sealed class OnArenaCounters : View
{
    public Label Looses = null!, Power = null!, SpendingItemCount = null!, Wins = null!;
    public new Label Place = null!;
    public Image SpendingItemIcon = null!;

    /// <summary>
    /// PopulateEmpty chooses between placeholders and values for the four standings; the item part
    /// is independent of it.
    /// </summary>
    public void PopulateWithInfo(
        Dictionary<string, string> values, bool PopulateEmpty, bool isSpendingItem, ResourceRuntime? spendingItem, bool populateEmpty)
    {
        foreach (var (label, key) in new[] { (Place, "Place"), (Power, "Power"), (Wins, "Wins"), (Looses, "Looses") })
        {
            // A missing key gives an empty text, not the dashes: with only "Wins" = "12", Wins
            // reads 12 and the other three are blank.
            label.Text = PopulateEmpty ? "---" : values.GetValueOrDefault(key, "");
        }

        // Both are needed; otherwise the icon and the amount keep what they showed before.
        if (isSpendingItem && spendingItem != null)
        {
            SpendingItemIcon.Sprite = Stage.Resources.Sprite(GameController.graphics.itemsCollection + spendingItem.graphicPartName);
            // A resource without a stat counts as 0.
            SpendingItemCount.Text = Amounts.Grouped(spendingItem.AmountStat?.baseValue ?? 0);
        }
    }

    protected override Node Layout() => Kit.Row(
        Kit.Pill(Kit.Icon("cup", 56), Kit.Label().As(out Place)),
        Kit.Pill(Kit.Icon("power", 56), Kit.Label().As(out Power)),
        Kit.Pill(Kit.Icon("swords", 56), Kit.Label().As(out Wins)),
        Kit.Pill(Kit.Icon("skull", 56), Kit.Label().As(out Looses)),
        Kit.Pill(Kit.Icon(56).As(out SpendingItemIcon), Kit.Label().As(out SpendingItemCount))).Centered();
}
