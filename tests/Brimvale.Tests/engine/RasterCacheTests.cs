/*
 * Checks how many bitmaps stay in the raster cache, and when they are given up. The first class
 * drives a bare cache, where PickUp opens a frame and Get asks for a picture at a size. The second
 * goes through a stage: a frame hands work to the background, the test awaits it, and a later
 * frame picks the result up. Counts are therefore compared with one taken before the change, not
 * with fixed numbers.
 */
namespace Brimvale.Tests.Engine;

/// <summary>What the bitmaps of pictures hold on to while a player goes from screen to screen.</summary>
public sealed class RasterCacheTests : IDisposable
{
    private const string FlagSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100"><path d="M10 10H90L20 90Z" fill="#3080FF"/></svg>
        """;

    /// <summary>
    /// The test framework makes a new instance for each test, so no test sees another's bitmaps.
    /// </summary>
    private readonly RasterCache cache = new();

    public void Dispose() => cache.Dispose();

    [Fact]
    public void A_picture_that_a_tween_grows_leaves_no_trail_of_sizes_behind()
    {
        var flag = Sprite.FromSvg("flag", FlagSvg)!;
        // The same drawing as a second sprite, which has bitmaps of its own although the source is
        // equal.
        var steady = Sprite.FromSvg("steady", FlagSvg)!;
        for (var size = 100; size < 400; size++)
        {
            // Without this call the 300 sizes would all belong to one frame and none could become
            // idle.
            cache.PickUp();
            Assert.NotNull(cache.Get(flag, new Vector2(size, size)));
            Assert.NotNull(cache.Get(steady, new Vector2(50, 50)));
        }

        // The sizes of the last two frames, a few that the tween passed through before, and the picture shown all along.
        Assert.Equal(3 + RasterCache.MostIdleSizes, cache.Count);
        // Four bytes a pixel and sides below 400 keep each bitmap under 640,000 bytes.
        Assert.True(cache.Bytes < 4 * 400 * 400 * (3 + RasterCache.MostIdleSizes), $"{cache.Bytes} bytes kept");
    }

    [Fact]
    public void Sizes_that_every_frame_draws_are_kept_and_not_made_again()
    {
        var flag = Sprite.FromSvg("flag", FlagSvg)!;
        // Twelve sizes from 20 to 240, all asked for in each frame, so none of them is idle.
        var sizes = Enumerable.Range(1, 12).Select(step => new Vector2(20 * step, 20 * step)).ToArray();
        cache.PickUp();
        var first = sizes.Select(size => cache.Get(flag, size)).ToArray();
        for (var frame = 0; frame < 5; frame++)
        {
            cache.PickUp();
            // Images compare by reference, so equal lists mean the very same bitmaps, not new ones
            // that look alike.
            Assert.Equal(first, sizes.Select(size => cache.Get(flag, size)));
        }

        Assert.Equal(sizes.Length, cache.Count);
    }

    [Theory]
    [InlineData("<rect width=\"100\" height=\"100\" fill=\"#3080FF\"/>", true)]
    [InlineData("<rect width=\"100\" height=\"100\" fill=\"#3080FF\" opacity=\"0.99\"/>", false)]
    [InlineData("<rect width=\"100\" height=\"99\" fill=\"#3080FF\"/>", false)]
    public void A_picture_that_lets_nothing_through_is_kept_as_an_opaque_bitmap_in_every_colouring(string shapes, bool opaque)
    {
        var picture = Sprite.FromSvg("panel", $"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 100 100\">{shapes}</svg>")!;
        cache.PickUp();
        // The square drawing has to be stretched over the whole 120 by 80; fitted in proportion,
        // it would leave clear sides and could not be opaque.
        var plain = cache.Get(picture, new Vector2(120, 80))!;
        var tinted = cache.Coloured(picture, new Vector2(120, 80), SKColors.Gold, Shade.None)!;
        var expected = opaque ? SKAlphaType.Opaque : SKAlphaType.Premul;
        Assert.Equal([expected, expected], new[] { plain.AlphaType, tinted.AlphaType });

        // Whichever it is, it shows the same colours.
        using var pixels = SKBitmap.FromImage(plain);
        // The alpha is set aside because the case with opacity 0.99 is not quite solid, while its
        // colour must still match.
        Assert.Equal(new SKColor(0x30, 0x80, 0xFF), pixels.GetPixel(60, 40).WithAlpha(255));
    }
}

/// <summary>What the texts of a stage leave in its bitmaps.</summary>
public sealed class KeptTextTests : EngineTest
{
    [Fact]
    public async Task A_text_that_turns_lets_its_bitmaps_go_when_it_changes_or_goes()
    {
        var rasters = Stage.Painter.Rasters;
        var label = Show(new Label("Ravens over the fjord") { FontSize = 40 }.Size(600, 80).At(400, 400));
        Frames();
        Picture().Dispose();
        // Taken while the text is upright; what turning adds comes on top of this.
        var before = rasters.Count;
        for (var turn = 1; turn <= 4; turn++)
        {
            label.Rotation = turn;
            Frames();
            Picture().Dispose();
            // Waiting here lets the next frame find the turned bitmap finished, whatever the speed
            // of the machine.
            await Task.WhenAll(Stage.PendingWork.Select(work => work.Task));
        }

        Assert.True(rasters.Count > before, "a turning text is drawn from a bitmap");
        label.Text = "Wolves in the pass";
        Frames();
        Picture().Dispose();
        Assert.Equal(before, rasters.Count);

        // Also what the background has made for it, though no frame has picked that up yet.
        label.Rotation = 9;
        Frames();
        Picture().Dispose();
        // The bitmap must be finished, and still not picked up, when the label is destroyed;
        // without the wait it might not have been made yet.
        await Task.WhenAll(Stage.PendingWork.Select(work => work.Task));
        label.Destroy();
        Frames();
        Picture().Dispose();
        Assert.Equal(before, rasters.Count);
    }

    [Fact]
    public async Task While_frames_follow_one_another_a_box_is_drawn_directly_until_the_background_has_made_its_bitmap()
    {
        var rasters = Stage.Painter.Rasters;
        var style = new BoxStyle(new Gradient(SKColors.Red, SKColors.Blue), Radius: 40, Border: SKColors.White, BorderWidth: 6);
        Show(new Box(style).Size(600, 400).At(400, 400));
        Frames();
        Picture().Dispose();
        var before = rasters.Count;

        // A box of another look appears; the frame records it for the background and draws it as it will look from its bitmap.
        Show(new Box(style with { Radius = 80 }).Size(600, 400).At(1000, 1600));
        Frames();
        using var direct = Picture();
        Assert.Equal(before, rasters.Count);
        // The single entry belongs to the new box, so the first one has left no work behind.
        Assert.Single(Stage.PendingWork);
        await Stage.PendingWork[0].Task;

        Frames();
        using var kept = Picture();
        // The finished task does not count until this frame has taken its bitmap in.
        Assert.Equal(before + 1, rasters.Count);
        // Compares the two pictures byte by byte; the worst difference in any channel may be 16 of
        // 255.
        Assert.InRange(direct.Bytes.Zip(kept.Bytes, (one, other) => Math.Abs(one - other)).Max(), 0, 16);
        Assert.Empty(Stage.PendingWork);
    }
}
