/// <summary>What a summon drew, revealed one after another over the darkened stones.</summary>
[Template("_Popups/PopupSummonReward")]
public sealed class PopupSummonReward : Popup
{
    public Grid Content = null!;
    public Button OkButton = null!;

    private Label stashHint = null!;

    public void PopulateWithInfo(List<ResourceData> rewards) => StartRoutine(PopulateContent(rewards));

    /// <summary>
    /// Runs as a routine so that it can pause between arrivals; PopulateWithInfo starts it and
    /// returns without waiting for the last prize.
    /// </summary>
    public Routine PopulateContent(List<ResourceData> rewards)
    {
        var drawn = ResourceRuntime.ListOf(rewards);
        // Up to four prizes use at most two columns, and more make a nearly square grid: 5 give 3
        // columns, 10 give 4. The clamp keeps an empty list at one column, so the division below
        // never meets zero.
        Content.Columns = drawn.Count <= 4 ? Math.Clamp(drawn.Count, 1, 2) : (int)Math.Ceiling(Math.Sqrt(drawn.Count));
        // A lone prize gets 860; otherwise the columns share 1060, so two columns give 530 each
        // and four give 265.
        var width = drawn.Count == 1 ? 860 : 1060f / Content.Columns;
        // All prizes join the grid before the first one arrives, so the places don't shift during
        // the reveal.
        var prizes = drawn.ConvertAll(reward => Content.Add(new SummonedPrize(reward, width)));
        stashHint.Active = drawn.Exists(reward => reward.cardType != null);
        foreach (var prize in prizes)
        {
            prize.Arrive(SummoneScene.Ring);
            // Ten prizes start 0.3 seconds apart, the last after 2.7 seconds.
            yield return Wait.Seconds(0.3);
        }
    }

    protected override Node Layout() => Kit.Stack(
        new Box(Theme.Shadowed).Height(700).Aligned(y: Align.End),
        Kit.Column(
            Kit.Stack(new Grid(1, 70) { Justify = Align.Center }.Aligned(y: Align.Center).As(out Content)).Grow(),
            Kit.Body("New cards wait in the stash of your barracks.").As(out stashHint),
            Kit.Button("OK", Close).As(out OkButton)).Padding(110, 330, 110, 130),
        Kit.Ribbon("The call is answered").Pin(Anchor.Top, 0, 150)).Solid();
}
