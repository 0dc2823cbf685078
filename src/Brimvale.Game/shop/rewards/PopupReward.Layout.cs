public partial class PopupReward
{
    /// <summary>
    /// Only the grid scrolls, so the OK button stays in view below a long list of prizes.
    /// </summary>
    protected override Node Layout() =>
        Kit.Window("Your reward", null,
                Kit.Column(40,
                    Kit.Scroll(new PrizeGrid().Padding(0, 30).As(out Content)).Grow(),
                    Kit.Divider(),
                    Kit.Button("OK").As(out OkButton)))
            .Celebrating();
}
