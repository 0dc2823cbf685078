/// <summary>The strip with the newest chat lines. It fills a scene's chat slot, or lies along the bottom of its panel.</summary>
public sealed class ChatMiniUI : View
{
    public const float StripHeight = 130;

    public Label MiniText = null!;
    public Button openButton = null!;

    public ChatMiniUI() => this.Height(StripHeight).Aligned(y: Align.End);

    // The text grows upwards out of its window. A line is never wrapped or shrunk, so that the window shows the newest lines whole from
    // their start, each with its speaker, and one too long for the strip ends in an ellipsis.
    protected override Node Layout() =>
        Kit.Tappable(null,
            new Box(Theme.Well,
                Kit.Row(20,
                    Kit.Icon("chat", 84),
                    Kit.Stack(Kit.Body("", Theme.SmallSize).WithMarkup().Left().With(line => (line.Wraps, line.SmallestSize) = (false, Theme.SmallSize))
                        .Anchored(Anchor.BottomLeft, Anchor.BottomRight).Pivot(Anchor.BottomLeft).As(out MiniText)).Height(98).Clipped().Grow()))
                .Padding(24, 0))
            .Named("Chat").As(out openButton);
}
