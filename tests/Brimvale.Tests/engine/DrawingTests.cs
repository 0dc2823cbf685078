/*
 * Draws pictures, boxes and burning nodes on a stage and reads pixels back to check them. A test
 * shows its nodes, steps the stage with Frames and then calls Picture for a bitmap at a quarter of
 * the canvas, so canvas point (120, 120) is read at pixel (30, 30). Stage.PendingWork holds the
 * rasterising that a draw has left to the background; awaiting its tasks between frames keeps the
 * outcome independent of thread timing. The bitmaps belong to the caller, so each is disposed,
 * even where only the act of drawing matters.
 */
namespace Brimvale.Tests.Engine;

/// <summary>The short cuts of drawing in memory must show what plain drawing would.</summary>
public sealed class DrawingTests : EngineTest
{
    /// <summary>
    /// The tests sample points inside the triangle, which is opaque, so the expected colour is
    /// exactly #3080FF times the tint. The circle is see-through and would mix with what lies
    /// behind: white at 0.6 over black gives about 153, not 255.
    /// </summary>
    private const string FlagSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 800 800">
          <circle cx="400" cy="400" r="380" fill="#FFFFFF" opacity="0.6"/><path d="M100 100H700L200 600Z" fill="#3080FF"/>
        </svg>
        """;

    private static readonly Sprite Flag = Sprite.FromSvg("flag", FlagSvg)!;

    /// <summary>
    /// The same scene is drawn twice, by the stage and by plain Skia calls, and compared byte by
    /// byte. The rows cover a turn, a stretch, a mirroring (negative stretch) and half alpha, alone
    /// or together.
    /// </summary>
    [Theory]
    [InlineData(33, 1, 1)]
    [InlineData(0, 1.2f, 1)]
    [InlineData(-100, -1.3f, 0.5f)]
    [InlineData(0, -1.3f, 0.5f)]
    [InlineData(0, 0.6f, 1)]
    public void A_turned_or_scaled_picture_keeps_its_place_its_colours_and_its_clip(float degrees, float stretch, float alpha)
    {
        var picture = new Image(Flag) { Rotation = degrees, Scale = new Vector2(stretch, 1), Alpha = alpha }.Size(800, 800).At(600, 400);
        Show(new Node(picture) { ClipRadius = 0 }.Size(800, 1000).Pin(Anchor.TopLeft, 0, 0));
        Frames();
        using var drawn = Picture();

        // All numbers from here on are the stage's divided by four: the clip of 800 by 1000
        // becomes 200 by 250, and the centre (600, 400) becomes (150, 100). The raster is drawn
        // from (-100, -100) so that it turns and stretches about its own centre.
        using var expected = new SKBitmap(drawn.Info);
        using var canvas = new SKCanvas(expected);
        using var raster = Flag.Rasterise(200, 200)!;
        using var paint = new SKPaint { Color = SKColors.White.WithAlpha((byte)(255 * alpha)) };
        canvas.Clear(SKColors.Black);
        canvas.ClipRect(SKRect.Create(200, 250));
        canvas.Translate(150, 100);
        canvas.RotateDegrees(degrees);
        canvas.Scale(stretch, 1);
        canvas.DrawImage(raster, -100, -100, new SKSamplingOptions(SKFilterMode.Linear), paint);
        // Up to 16 levels of difference per channel are let through, since the two ways may smooth
        // edges differently; a shift, a wrong colour or a lost clip gives far more.
        Assert.InRange(drawn.Bytes.Zip(expected.Bytes, (one, other) => Math.Abs(one - other)).Max(), 0, 16);
    }

    [Fact]
    public void A_box_and_a_picture_follow_a_change_of_tint_at_once_and_keep_it()
    {
        var box = Show(new Box(new BoxStyle(SKColors.White, Radius: 20)).Size(400, 400).At(200, 200));
        var picture = Show(new Image(Flag).Size(800, 800).At(1000, 400));
        // Repeated tints check that a colour still holds on the second frame, when nothing has
        // changed, and the return to blue that an earlier tint can come back.
        foreach (var tint in new[] { SKColors.White, SKColors.Blue, SKColors.Blue, SKColors.Lime, SKColors.Lime, SKColors.Blue })
        {
            box.Color = picture.Color = tint;
            Frames();
            using var drawn = Picture();
            Assert.Equal(tint, drawn.GetPixel(50, 50));
            // Every tint here has channels of 0 or 255 only, so the bitwise and equals multiplying
            // #3080FF by the tint: blue gives (0, 0, 255), lime gives (0, 128, 0).
            Assert.Equal(new SKColor((byte)(tint.Red & 0x30), (byte)(tint.Green & 0x80), tint.Blue), drawn.GetPixel(230, 60));
        }
    }

    /// <summary>
    /// The first Picture must leave a raster of the 800 size behind, or there would be nothing to
    /// stand in for the 1200 size in the next frame.
    /// </summary>
    [Fact]
    public async Task While_frames_follow_one_another_a_new_picture_is_rasterised_in_the_background_and_a_kept_size_stands_in()
    {
        var known = Show(new Image(Flag).Size(800, 800).At(400, 400));
        Frames();
        Picture().Dispose();

        // The next frame shows the same picture at another size, and another picture for the first time.
        known.Size(1200, 1200);
        // A second sprite made from the same SVG counts as a new picture, so it has no kept size
        // to borrow and stays black at first.
        Show(new Image(Sprite.FromSvg("same flag", FlagSvg)!).Size(400, 400).At(1200, 1200));
        var shown = new List<(SKColor Known, SKColor Fresh)>();
        for (var frame = 0; frame < 3; frame++)
        {
            Frames();
            using var drawn = Picture();
            shown.Add((drawn.GetPixel(30, 30), drawn.GetPixel(280, 280)));
            if (frame == 0)
            {
                // One piece of work is for the new size of the known picture, the other for the
                // fresh one. Both are finished here, so a later frame can pick them up.
                Assert.Equal(2, Stage.PendingWork.Count);
                await Task.WhenAll(Stage.PendingWork.Select(work => work.Task));
            }
        }

        Assert.Equal(SKColors.Black, shown[0].Fresh);
        Assert.All(shown, colours => Assert.Equal(new SKColor(0x30, 0x80, 0xFF), colours.Known));
        // Only the last frame has to show the fresh picture; the frame before it is left open.
        Assert.Equal(new SKColor(0x30, 0x80, 0xFF), shown[^1].Fresh);
        Assert.Empty(Stage.PendingWork);
    }

    [Fact]
    public async Task A_tinted_picture_new_at_a_size_comes_tinted_with_one_piece_of_work_and_its_tinted_copy_of_a_kept_size_stands_in()
    {
        var picture = Show(new Image(Flag) { Color = SKColors.Blue }.Size(800, 800).At(400, 400));
        // Warms up: each round draws and then waits for the work it started, so that a tinted copy
        // at 800 exists before the size changes.
        for (var frame = 0; frame < 3; frame++)
        {
            Frames();
            Picture().Dispose();
            await Task.WhenAll(Stage.PendingWork.Select(work => work.Task));
        }

        picture.Size(1200, 1200);
        var shown = new List<SKColor>();
        for (var frame = 0; frame < 3; frame++)
        {
            Frames();
            using var drawn = Picture();
            shown.Add(drawn.GetPixel(30, 30));
            if (frame == 0)
            {
                _ = Assert.Single(Stage.PendingWork);
                await Task.WhenAll(Stage.PendingWork.Select(work => work.Task));
            }
            else
            {
                // The tinted copy came whole: no frame goes on to tint the plain one with a filter while another is made.
                Assert.Empty(Stage.PendingWork);
            }
        }

        Assert.All(shown, colour => Assert.Equal(new SKColor(0, 0, 0xFF), colour));
    }

    /// <summary>
    /// A second Picture with no Frames between counts as a frame on its own: it must be complete at
    /// once and may not wait for the background as a running sequence does.
    /// </summary>
    [Fact]
    public async Task A_frame_drawn_on_its_own_shows_a_picture_that_the_background_is_still_making()
    {
        Show(new Image(Flag).Size(800, 800).At(400, 400));
        Frames();
        Picture().Dispose();

        Show(new Image(Sprite.FromSvg("same flag", FlagSvg)!).Size(400, 400).At(1200, 1200));
        Frames();
        Picture().Dispose();
        // Copied to a list so that the task can still be awaited after the second Picture,
        // whatever that does to PendingWork.
        var making = Stage.PendingWork.Select(work => work.Task).ToList();
        _ = Assert.Single(making);
        using (var again = Picture())
        {
            Assert.Equal(new SKColor(0x30, 0x80, 0xFF), again.GetPixel(280, 280));
        }

        // What the background made comes too late and is let go.
        await Task.WhenAll(making);
        Frames();
        Picture().Dispose();
        Assert.Empty(Faults);
    }

    /// <summary>
    /// Alphas multiply down the tree: 0.04 times 0.04 is 0.0016, less than half a step of 255,
    /// though 0.04 alone is about 10 steps. The node between them, with alpha 1, checks that the
    /// fade is handed on through more than one level.
    /// </summary>
    [Theory]
    [InlineData(0.001f, 1, false)]
    [InlineData(0.04f, 0.04f, false)]
    [InlineData(0.5f, 0.5f, true)]
    public void What_its_group_has_faded_out_is_not_drawn_though_each_node_alone_is_seen(float group, float own, bool seen)
    {
        var counted = new CountedDraws { Alpha = own }.Size(100, 100).At(100, 100);
        Show(new Node(new Node(counted) { Alpha = 1 }) { Alpha = group }.Size(400, 400).Pin(Anchor.TopLeft, 0, 0));
        Frames();
        Picture().Dispose();
        Assert.Equal(seen, counted.Draws > 0);
    }

    [Fact]
    public async Task A_tinted_picture_in_a_node_drawn_as_one_has_its_tinted_copy_ready_when_the_node_is_itself_again()
    {
        var (panel, _) = RedPanel();
        var picture = new Image(Flag) { Color = SKColors.Blue }.Size(800, 800).At(400, 400);
        // The change is made inside a frame, after the panel has already been drawn once in its
        // plain form.
        panel.After(0, () =>
        {
            panel.Add(picture);
            panel.DrawnAsOne = true;
        });

        // The frame that sets it, the one that records it, and one that picks up what the background made.
        for (var frame = 0; frame < 3; frame++)
        {
            Frames();
            Picture().Dispose();
            await Task.WhenAll(Stage.PendingWork.Select(work => work.Task));
        }

        // Once it is itself again, the first frame copies the tinted picture at once: it starts no work, nor tints it with a filter.
        panel.DrawnAsOne = false;
        Frames();
        using var drawn = Picture();
        Assert.Empty(Stage.PendingWork);
        Assert.Equal(new SKColor(0, 0, 0xFF), drawn.GetPixel(30, 30));
    }

    private void Frame()
    {
        Frames();
        Picture().Dispose();
    }

    // A red panel, shown and drawn once, with a node in it that counts how often it is drawn.
    private (Box Panel, CountedDraws Counted) RedPanel()
    {
        var counted = new CountedDraws().Size(100, 100).At(100, 100);
        var panel = Show(new Box(new BoxStyle(new Gradient(SKColors.Red, SKColors.Red), Radius: 30), counted)
            .Size(800, 800).Pin(Anchor.TopLeft, 0, 0));
        Frames();
        Picture().Dispose();
        return (panel, counted);
    }

    /// <summary>
    /// Paints nothing, so it only tells whether the stage reached the node; Draws stays 0 when the
    /// node was skipped.
    /// </summary>
    private sealed class CountedDraws : Node
    {
        public int Draws { get; private set; }

        protected override void OnDraw(Painter painter) => Draws++;
    }

    [Fact]
    public void A_half_burnt_node_keeps_its_top_glows_at_the_edge_of_the_burn_and_is_gone_below_it()
    {
        var burning = new Material(MaterialEffect.Dissolve).Set("_Destroyer_Value_1", 0.5f);
        Show(new Box(new BoxStyle(SKColors.White)) { Material = burning }.Size(400, 400).Pin(Anchor.TopLeft, 0, 0));
        Frames();
        using var drawn = Picture();
        // The box covers pixels 0 to 99 in both directions, so this is its middle column from top
        // to bottom. Rows 2 and 97 keep clear of the outermost edges.
        var column = Enumerable.Range(0, 100).Select(y => drawn.GetPixel(50, y)).ToList();
        Assert.Equal(SKColors.White, column[2]);
        Assert.Equal(SKColors.Black, column[97]);
        Assert.Contains(column, pixel => pixel.Red > 200 && pixel.Green is > 40 and < 200 && pixel.Blue < 60);
    }

    /// <summary>
    /// The higher the value, the less is left: at 0.05 all 100 rows of the node are whole, at 0.3
    /// at least 20, at 0.6 at most one, at 0.9 none.
    /// </summary>
    [Theory]
    [InlineData(0.05f, "^o{10}w{100}o{20}$")]
    [InlineData(0.3f, "^o{10}w{20,}b[bo]*o{20}$")]
    [InlineData(0.6f, "^o{10}w?b[bo]*o{20}$")]
    [InlineData(0.9f, "^o{10}b[bo]*o{20}$")]
    public void A_burn_leaves_the_node_as_it_is_above_it_and_what_lies_behind_below_it(float burnt, string rows)
    {
        // Each row of the picture is the node as drawn (w), what lies behind it (o), or the burn eating it (b), from the top down.
        var burning = new Material(MaterialEffect.Dissolve).Set("_Destroyer_Value_1", burnt);
        Show(new Box(new BoxStyle(SKColors.White)) { Material = burning }.Size(400, 400).Pin(Anchor.TopLeft, 40, 40));
        Frames();
        using var drawn = Picture();
        var pixels = Enumerable.Range(0, 130).Select(y => Enumerable.Range(0, 130).Select(x => drawn.GetPixel(x, y)).ToList()).ToList();
        // Makes one letter per row, 130 in all. The node fills pixels 10 to 109, so a w needs
        // white exactly there and black on both sides; anything else that is not fully black is a
        // b. Colour spilling above or below the node therefore breaks the ten or twenty o at the
        // ends.
        var kinds = string.Concat(pixels.Select((row, y) =>
            row.All(pixel => pixel == SKColors.Black) ? 'o'
            : y is >= 10 and < 110 && row.Select((pixel, x) => pixel == (x is >= 10 and < 110 ? SKColors.White : SKColors.Black)).All(same => same) ? 'w'
            : 'b'));
        Assert.True(System.Text.RegularExpressions.Regex.IsMatch(kinds, rows), kinds);
        // The orange glow must appear in the three burning rows of data and be wholly absent at
        // 0.05.
        Assert.Equal(burnt > 0.1f, pixels.SelectMany(row => row).Any(pixel => pixel.Red > 200 && pixel.Green is > 40 and < 200 && pixel.Blue < 60));
    }

    private static int Distance(SKColor one, SKColor other) =>
        Math.Max(Math.Abs(one.Red - other.Red), Math.Max(Math.Abs(one.Green - other.Green), Math.Abs(one.Blue - other.Blue)));
}
