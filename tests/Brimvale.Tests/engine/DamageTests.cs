namespace Brimvale.Tests.Engine;

/// <summary>
/// A frame drawn with layers and damage rectangles must show, pixel for pixel, what the same frame drawn from scratch without them
/// shows: after something moves, changes, comes or goes, and after a change inside a layer.
/// </summary>
public sealed class DamageTests : EngineTest
{
    private const float Scale = 0.25f;

    // A layer's boxes and labels are drawn from their shapes into its bitmap, where the frame from scratch copies them from kept
    // bitmaps: their smoothed rims differ by a few levels.
    private const int InLayer = 8;

    private readonly SKSurface kept = SKSurface.Create(new SKImageInfo(360, 640));

    public static TheoryData<string> Changes => new() { "moves", "recolours", "retexts", "hides", "leaves", "comes", "turns", "fades" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_frame_that_draws_only_its_damage_looks_as_one_drawn_from_scratch(string change)
    {
        var (box, label, row) = Scene();
        Settle();
        Assert.False(DrawKept(), "A frame in which nothing changed draws nothing.");

        Action act = change switch
        {
            "moves" => () => box.Position = new Vector2(130, 70),
            "recolours" => () => box.Color = SKColors.Yellow,
            "retexts" => () => label.Text = "A longer line",
            "hides" => () => box.Active = false,
            "leaves" => () => row.Children[1].Destroy(),
            "comes" => () => row.Add(new Box(new BoxStyle(SKColors.Orange)).Size(90, 90)),
            "turns" => () => box.Rotation = 17,
            _ => () => box.Alpha = 0.4f,
        };
        act();
        Frames();
        Assert.True(DrawKept());

        // A box or label that has just changed is drawn directly once, and copied from a kept bitmap once it holds.
        Settle();
        AssertLikeFromScratch(0);
        Frames();
        Assert.False(DrawKept(), "Once drawn, the change is no damage.");
    }

    [Fact]
    public void What_changes_under_a_veil_is_no_damage_until_the_veil_goes()
    {
        var (box, _, _) = Scene();
        var veil = Show(new Box(new BoxStyle(new SKColor(0, 0, 0, 250))).Fill());
        Settle();
        box.Color = SKColors.Yellow;
        Frames();
        Assert.False(DrawKept(), "Through the veil, at most a fiftieth of the change would show.");
        AssertLikeFromScratch(5);
        veil.Destroy();
        Frames();
        Assert.True(DrawKept());
        Settle();
        AssertLikeFromScratch(0);
    }

    [Fact]
    public void Particles_damage_only_where_they_were_and_are_and_leave_no_trail()
    {
        Scene();
        Show(new ParticleEmitter(new() { Rate = 40, Life = 1.5f, Prewarm = true }).Size(800, 800).Pin(Anchor.TopLeft, 200, 300));
        Settle();
        for (var frame = 0; frame < 30; frame++)
        {
            Frames();
            DrawKept();
        }

        // Under a clip of many dirty rectangles, Skia may filter a scaled bitmap's smoothed edge a level apart.
        AssertLikeFromScratch(1);
    }

    [Fact]
    public async Task A_layer_shows_what_it_holds_and_is_made_anew_after_a_change_inside_it()
    {
        var (box, label, row) = Scene();
        var panel = (Node)row.Parent!;
        panel.DrawnAsUsualUntilOne = panel.DrawnAsOne = true;
        await Settled();
        AssertLikeFromScratch(InLayer);

        // Moved as one, the layer keeps its bitmap; changed inside, it is made anew.
        panel.Position = new Vector2(40, 60);
        await Settled();
        AssertLikeFromScratch(InLayer);
        label.Text = "Changed inside";
        box.Color = SKColors.Cyan;
        await Settled();
        AssertLikeFromScratch(InLayer);
        row.Children[0].Destroy();
        await Settled();
        AssertLikeFromScratch(InLayer);
    }

    [Fact]
    public void A_node_that_hides_a_change_from_its_look_leaves_stale_pixels_that_the_comparison_sees()
    {
        // The fixture for the comparison itself: what the frame's walk is not told of is not drawn again.
        var forgetful = Show(new Forgetful().Size(200, 200).Pin(Anchor.TopLeft, 100, 100));
        Settle();
        forgetful.Colour = SKColors.Magenta;
        Frames();
        DrawKept();
        using var scratch = FromScratch();
        using var drawn = Kept();
        Assert.NotEqual(scratch.GetPixel(50, 50), drawn.GetPixel(50, 50));
    }

    private (Box Box, Label Label, Row Row) Scene()
    {
        var box = new Box(new BoxStyle(new Gradient(SKColors.Red, SKColors.Blue), Radius: 20)).Size(160, 120).Pin(Anchor.TopLeft, 60, 40);
        var label = new Label("Text") { Color = SKColors.White, FontSize = 60 }.Size(500, 90).Pin(Anchor.TopLeft, 60, 300);
        var row = new Row(10, new Box(new BoxStyle(SKColors.Lime)).Size(90, 90), new Box(new BoxStyle(SKColors.Teal)).Size(90, 90));
        Show(new Box(new BoxStyle(new SKColor(40, 40, 60), Radius: 30), box, label, row.Pin(Anchor.TopLeft, 60, 500))
            .Size(900, 900).Pin(Anchor.TopLeft, 100, 200));
        return (box, label, row);
    }

    // Plays frames, drawing each, until pictures, labels and layers have come from the background.
    private void Settle()
    {
        for (var i = 0; i < 6; i++)
        {
            Frames();
            DrawKept();
            Task.WaitAll([.. Stage.PendingWork.Select(work => work.Task)]);
        }
    }

    private async Task Settled()
    {
        for (var i = 0; i < 6; i++)
        {
            Frames();
            DrawKept();
            await Task.WhenAll(Stage.PendingWork.Select(work => work.Task));
        }
    }

    private bool DrawKept()
    {
        var canvas = kept.Canvas;
        canvas.ResetMatrix();
        canvas.Scale(Scale);
        return Stage.Draw(kept, Scale, SKColors.Black);
    }

    private SKBitmap Kept()
    {
        var bitmap = new SKBitmap(kept.Canvas.DeviceClipBounds.Width, kept.Canvas.DeviceClipBounds.Height);
        kept.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
        return bitmap;
    }

    // The same frame on new pixels, drawn whole without layers or damage.
    private SKBitmap FromScratch()
    {
        using var surface = SKSurface.Create(new SKImageInfo(360, 640));
        surface.Canvas.Scale(Scale);
        Stage.Painter.Caches = false;
        Stage.Draw(surface, Scale, SKColors.Black);
        Stage.Painter.Caches = true;
        var bitmap = new SKBitmap(360, 640);
        surface.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
        return bitmap;
    }

    private void AssertLikeFromScratch(int tolerance)
    {
        using var scratch = FromScratch();
        using var drawn = Kept();
        var worst = 0;
        for (var y = 0; y < 640; y++)
        {
            for (var x = 0; x < 360; x++)
            {
                var (one, other) = (scratch.GetPixel(x, y), drawn.GetPixel(x, y));
                worst = Math.Max(worst, Math.Max(Math.Abs(one.Red - other.Red), Math.Max(Math.Abs(one.Green - other.Green), Math.Abs(one.Blue - other.Blue))));
            }
        }

        var at = "";
        for (var y = 0; y < 640 && at.Length < 400; y++)
        {
            for (var x = 0; x < 360; x++)
            {
                var (one, other) = (scratch.GetPixel(x, y), drawn.GetPixel(x, y));
                if (one != other && at.Length < 400)
                {
                    at += $"({x},{y}: {one} {other}) ";
                }
            }
        }

        Assert.True(worst <= tolerance, at);
    }

    // Draws a colour that it does not add to its look.
    private sealed class Forgetful : Node
    {
        public SKColor Colour { get; set; } = SKColors.Green;

        protected override SKRect InkBounds => SKRect.Create(Size.X, Size.Y);

        protected override void OnDraw(Painter painter) => painter.Canvas.DrawRect(SKRect.Create(Size.X, Size.Y), painter.Fill(Colour));
    }
}
