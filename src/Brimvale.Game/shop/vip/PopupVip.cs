/// <summary>Every VIP level, what it gives, and how far the player's points have come.</summary>
[Template("_Popups/PopupVip")]
public class PopupVip : Popup
{
    public Label description = null!;
    public Node content = null!;

    /// <summary>
    /// The scroll area's own message appears when there are no rows, as when level 0 is the only
    /// one.
    /// </summary>
    protected override Node Layout() =>
        Kit.TallWindow("VIP levels", Close,
            Kit.Column(
                Kit.Row(
                    Kit.Icon("crown", 150),
                    Kit.Caption("Earn VIP points from tasks, bonuses and the shop. What a level gives is yours for good.")
                        .Left().Grow().As(out description)).Padding(20, 0),
                Kit.Scroll(Kit.Column().As(out content), empty: "Nothing here yet").Grow()));

    /// <summary>
    /// The level numbered 0 gets no row; the others keep the order of the config. Rows are made
    /// when the popup starts, and nothing here rebuilds them afterwards.
    /// </summary>
    protected override void OnStart() => content.SetChildren(
        Player.config.VipsLevels.Where(level => level.Number != 0).Select(level => new VipLevelUI().With(row => row.PopulateWithInfo(level))));
}
