namespace Brimvale.Lab;

/// <summary>The longest frame from the making of a popup until it has faded in, over every popup that the tours open.</summary>
internal static class PopupBench
{
    private const int OpeningFrames = 20;
    private const double Milliseconds = 33;

    public static IEnumerable<Reading> Run()
    {
        using var easel = new Easel();
        var longest = new Dictionary<string, double>();
        new BenchStudio(easel, game =>
        {
            var framesLeft = 0;
            game.PlayFrame = stage =>
            {
                if (stage.Scenes.Top is BaseScene { isPopupOpeningNow: true })
                {
                    // The player has been looking at the scene, so its own pictures are no part of the popup's cost.
                    game.Draw(easel.Surface);
                    framesLeft = OpeningFrames;
                }

                var scene = stage.Scenes.Top;
                if (framesLeft-- <= 0)
                {
                    stage.Step(Driver.FrameSeconds);
                }
                else if (easel.Play(game) is var cost && stage.Scenes.Top == scene && game.TopPopup?.GetType().Name is { } name)
                {
                    longest[name] = Math.Max(cost.Whole, longest.GetValueOrDefault(name));
                }
            };
        }).WalkEveryTour();

        var worst = longest.OrderByDescending(popup => popup.Value).ToList();
        return [new("longest frame while a popup opens", worst[0].Value, Milliseconds, "ms",
            $"worst of {worst.Count} popups: {string.Join(", ", worst.Take(5).Select(popup => $"{popup.Key} {popup.Value:0}"))}")];
    }
}
