namespace Brimvale.Tests.Engine;

/// <summary>The short cuts of drawing in memory must show what plain drawing would.</summary>
public sealed class DrawingTests : EngineTest
{
    private const string FlagSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 800 800">
          <circle cx="400" cy="400" r="380" fill="#FFFFFF" opacity="0.6"/><path d="M100 100H700L200 600Z" fill="#3080FF"/>
        </svg>
        """;

    private static readonly Sprite Flag = Sprite.FromSvg("flag", FlagSvg)!;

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
        Assert.InRange(drawn.Bytes.Zip(expected.Bytes, (one, other) => Math.Abs(one - other)).Max(), 0, 16);
    }

    [Fact]
    public void A_box_and_a_picture_follow_a_change_of_tint_at_once_and_keep_it()
    {
        var box = Show(new Box(new BoxStyle(SKColors.White, Radius: 20)).Size(400, 400).At(200, 200));
        var picture = Show(new Image(Flag).Size(800, 800).At(1000, 400));
        foreach (var tint in new[] { SKColors.White, SKColors.Blue, SKColors.Blue, SKColors.Lime, SKColors.Lime, SKColors.Blue })
        {
            box.Color = picture.Color = tint;
            Frames();
            using var drawn = Picture();
            Assert.Equal(tint, drawn.GetPixel(50, 50));
            Assert.Equal(new SKColor((byte)(tint.Red & 0x30), (byte)(tint.Green & 0x80), tint.Blue), drawn.GetPixel(230, 60));
        }
    }

    [Fact]
    public async Task While_frames_follow_one_another_a_new_picture_is_rasterised_in_the_background_and_a_kept_size_stands_in()
    {
        var known = Show(new Image(Flag).Size(800, 800).At(400, 400));
        Frames();
        Picture().Dispose();

        // The next frame shows the same picture at another size, and another picture for the first time.
        known.Size(1200, 1200);
        Show(new Image(Sprite.FromSvg("same flag", FlagSvg)!).Size(400, 400).At(1200, 1200));
        var shown = new List<(SKColor Known, SKColor Fresh)>();
        for (var frame = 0; frame < 3; frame++)
        {
            Frames();
            using var drawn = Picture();
            shown.Add((drawn.GetPixel(30, 30), drawn.GetPixel(280, 280)));
            if (frame == 0)
            {
                Assert.Equal(2, Stage.PendingWork.Count);
                await Task.WhenAll(Stage.PendingWork.Select(work => work.Task));
            }
        }

        Assert.Equal(SKColors.Black, shown[0].Fresh);
        Assert.All(shown, colours => Assert.Equal(new SKColor(0x30, 0x80, 0xFF), colours.Known));
        Assert.Equal(new SKColor(0x30, 0x80, 0xFF), shown[^1].Fresh);
        Assert.Empty(Stage.PendingWork);
    }

    [Fact]
    public async Task A_tinted_picture_new_at_a_size_comes_tinted_with_one_piece_of_work_and_its_tinted_copy_of_a_kept_size_stands_in()
    {
        var picture = Show(new Image(Flag) { Color = SKColors.Blue }.Size(800, 800).At(400, 400));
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

    [Fact]
    public async Task A_frame_drawn_on_its_own_shows_a_picture_that_the_background_is_still_making()
    {
        Show(new Image(Flag).Size(800, 800).At(400, 400));
        Frames();
        Picture().Dispose();

        Show(new Image(Sprite.FromSvg("same flag", FlagSvg)!).Size(400, 400).At(1200, 1200));
        Frames();
        Picture().Dispose();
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
    public async Task A_node_drawn_as_one_is_recorded_once_shown_from_what_the_background_made_and_recorded_again_when_laid_out_anew()
    {
        var (panel, counted) = RedPanel();
        var live = Pixels();

        // The frame that sets it, which has most likely just filled the node, draws nothing of it and leaves the recording to the next.
        panel.After(0, () => panel.DrawnAsOne = true);
        panel.Scale = new Vector2(0.94f);
        Assert.Equal(SKColors.Black, Pixels().Panel);
        Assert.Equal(2, counted.Draws);
        Assert.Empty(Stage.PendingWork);
        Assert.Equal(SKColors.Black, Pixels().Panel);
        Assert.Equal(3, counted.Draws);
        var making = Assert.Single(Stage.PendingWork);
        await making.Task;

        // Then the bitmap stands in for the panel and all in it, which are not drawn again.
        for (var frame = 0; frame < 3; frame++)
        {
            Assert.Equal(SKColors.Red, Pixels().Panel);
        }

        Assert.Equal(3, counted.Draws);

        // What is laid out anew is recorded again; the bitmap before shows until the new one comes.
        panel.Add(new Box(new BoxStyle(SKColors.Lime)).Size(100, 100).Pin(Anchor.TopLeft, 500, 500));
        Assert.Equal((SKColors.Red, SKColors.Red), Pixels());
        Assert.Equal(4, counted.Draws);
        await Task.WhenAll(Stage.PendingWork.Select(work => work.Task));
        Assert.Equal(SKColors.Lime, Pixels().Added);
        Assert.Equal(4, counted.Draws);

        // A frame drawn on its own, and every frame once the node is itself again, draw it as usual.
        Picture().Dispose();
        Assert.Equal(5, counted.Draws);
        panel.DrawnAsOne = false;
        panel.Scale = Vector2.One;
        Assert.Equal((live.Panel, SKColors.Lime), Pixels());
        Assert.Equal(6, counted.Draws);

        (SKColor Panel, SKColor Added) Pixels()
        {
            Frames();
            using var drawn = Picture();
            return (drawn.GetPixel(100, 100), drawn.GetPixel(137, 137));
        }
    }

    [Fact]
    public async Task A_node_that_fades_out_as_one_is_drawn_as_usual_until_its_bitmap_comes_and_never_blinks()
    {
        var (panel, counted) = RedPanel();
        var drawn = counted.Draws;

        // The frame that sets it records the node and still draws it; so does every frame until the bitmap comes.
        panel.After(0, () => panel.DrawnAsUsualUntilOne = panel.DrawnAsOne = true);
        Assert.Equal(SKColors.Red, Panel());
        var making = Assert.Single(Stage.PendingWork);
        Assert.True(counted.Draws >= drawn + 2, "Recorded and drawn on the frame that sets it.");
        await making.Task;

        // Then the bitmap stands in for it, and the parts are drawn no more.
        drawn = counted.Draws;
        for (var frame = 0; frame < 3; frame++)
        {
            Assert.Equal(SKColors.Red, Panel());
        }

        Assert.Equal(drawn, counted.Draws);

        SKColor Panel()
        {
            Frames();
            using var picture = Picture();
            return picture.GetPixel(100, 100);
        }
    }

    [Fact]
    public async Task A_tinted_picture_in_a_node_drawn_as_one_has_its_tinted_copy_ready_when_the_node_is_itself_again()
    {
        var (panel, _) = RedPanel();
        var picture = new Image(Flag) { Color = SKColors.Blue }.Size(800, 800).At(400, 400);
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

    [Fact]
    public async Task A_label_that_pops_up_larger_than_a_kept_bitmap_may_be_enlarged_is_copied_from_one_of_twice_its_resolution()
    {
        var label = Show(new Label("Brimvale") { FontSize = 120, Color = SKColors.White }.Size(800, 200).At(700, 700));
        Frames();
        Picture().Dispose();

        // The first frame of the pop records the letters for the background; every later one copies that bitmap, at each scale.
        var resampler = Stage.Painter.Resampler;
        var works = new List<int>();
        foreach (var scale in new[] { 1.32f, 1.35f, 1.38f, 1.4f, 1.36f })
        {
            label.Scale = new Vector2(scale);
            var filtered = resampler.Filtered;
            Frames();
            Picture().Dispose();
            works.Add(Stage.PendingWork.Count);
            if (works.Count > 1)
            {
                Assert.True(resampler.Filtered > filtered, $"Copied from the bitmap at {scale}.");
            }

            await Task.WhenAll(Stage.PendingWork.Select(work => work.Task));
        }

        Assert.Equal([1, 0, 0, 0, 0], works);
    }

    [Fact]
    public void What_lies_under_a_veil_is_drawn_once_and_copied_while_what_is_over_it_moves_and_is_drawn_again_once_it_goes()
    {
        var (under, veil) = Veiled(Veil());
        var over = Show(new Box(new BoxStyle(SKColors.White)).Size(200, 200).At(900, 900));
        Frames();
        Picture().Dispose();
        var drawn = under.Draws;

        // The frames after it copy one bitmap of all up to the veil, and draw what lies over it as usual.
        for (var frame = 1; frame <= 3; frame++)
        {
            over.Position = new Vector2(900 + 40 * frame, 900);
            Frames();
            using var kept = Picture();
            Assert.Equal(SKColors.White, kept.GetPixel(205 + 10 * frame, 205));
            Assert.Equal(drawn, under.Draws);

            // The bitmap shows what drawing it all would: a frame drawn on its own does so.
            using var whole = Picture();
            Assert.Equal(whole.Bytes, kept.Bytes);
            Assert.Equal(++drawn, under.Draws);
        }

        veil.Active = false;
        Frames();
        using var unveiled = Picture();
        Assert.Equal(SKColors.Red, unveiled.GetPixel(20, 20));
        Assert.Equal(drawn + 1, under.Draws);
    }

    [Fact]
    public void A_veil_holds_on_a_canvas_that_a_window_places_a_fraction_of_a_pixel_off()
    {
        var (under, _) = Veiled(Veil());
        using var bitmap = new SKBitmap(400, 640);
        using var canvas = new SKCanvas(bitmap);
        for (var frame = 0; frame < 3; frame++)
        {
            Frames();
            canvas.ResetMatrix();
            canvas.Translate(19.5f, 0.25f);
            canvas.Scale(0.2497f);
            Stage.Draw(canvas, 0.25f);
        }

        Assert.Equal(2, under.Draws);
    }

    [Theory]
    [InlineData("a box that lets through a little more")]
    [InlineData("a box that leaves an edge of the canvas bare")]
    [InlineData("a box that is turned a little")]
    [InlineData("a box in a group that is a little faded")]
    public void What_lies_under_a_box_that_does_not_hide_all_the_canvas_is_drawn_on_every_frame(string box)
    {
        var shown = box switch
        {
            "a box that lets through a little more" => Veil((byte)(Painter.VeilAlpha - 1)),
            "a box that leaves an edge of the canvas bare" => new Box(new BoxStyle(SKColors.Black)).Size(1440, 2540).Pin(Anchor.Bottom),
            "a box that is turned a little" => Veil().With(it => it.Rotation = 0.5f),
            _ => new Node(Veil()) { Alpha = 0.99f }.Fill(),
        };
        var (under, _) = Veiled(shown);
        for (var frame = 0; frame < 3; frame++)
        {
            Frame();
        }

        Assert.Equal(4, under.Draws);
    }

    [Fact]
    public async Task What_lies_under_a_veil_is_drawn_again_while_a_picture_is_missing_from_it_once_a_tween_in_it_has_ended_and_once_it_is_laid_out_anew()
    {
        var (under, veil) = Veiled(Veil());
        Show(new Image(Sprite.FromSvg("fresh flag", FlagSvg)!).Size(400, 400).At(200, 200)).SiblingIndex = veil.SiblingIndex;
        under.FadeTo(0.5f, 0.5f);
        var drawn = under.Draws;

        // Until its bitmap comes, the picture is missing from the bitmap of what lies under the veil, which is not kept.
        Frame();
        await Task.WhenAll(Stage.PendingWork.Select(work => work.Task));
        Frame();
        Frame();
        Frame();
        Assert.Equal(drawn + 2, under.Draws);

        // It is kept while the tween goes on, and made again once where the tween leaves the node.
        for (var frame = 0; frame < 30; frame++)
        {
            Frame();
            Assert.Equal(drawn + 2 + (under.IsTweening ? 0 : 1), under.Draws);
        }

        Assert.False(under.IsTweening);

        // And so it is once what lies under the veil is laid out anew.
        under.Size(120, 120);
        Frame();
        Frame();
        Assert.Equal(drawn + 4, under.Draws);
    }

    private static Box Veil(byte alpha = Painter.VeilAlpha) => new Box(new BoxStyle(new SKColor(0, 0, 0, alpha))).Fill();

    private void Frame()
    {
        Frames();
        Picture().Dispose();
    }

    // A red canvas with a node on it that counts how often it is drawn, and a veil over them; both drawn once.
    private (CountedDraws Under, Node Veil) Veiled(Node veil)
    {
        var counted = new CountedDraws().Size(100, 100).At(100, 100);
        Show(new Box(new BoxStyle(SKColors.Red), counted).Fill());
        Show(veil);
        Frame();
        return (counted, veil);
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
        var column = Enumerable.Range(0, 100).Select(y => drawn.GetPixel(50, y)).ToList();
        Assert.Equal(SKColors.White, column[2]);
        Assert.Equal(SKColors.Black, column[97]);
        Assert.Contains(column, pixel => pixel.Red > 200 && pixel.Green is > 40 and < 200 && pixel.Blue < 60);
    }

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
        var kinds = string.Concat(pixels.Select((row, y) =>
            row.All(pixel => pixel == SKColors.Black) ? 'o'
            : y is >= 10 and < 110 && row.Select((pixel, x) => pixel == (x is >= 10 and < 110 ? SKColors.White : SKColors.Black)).All(same => same) ? 'w'
            : 'b'));
        Assert.True(System.Text.RegularExpressions.Regex.IsMatch(kinds, rows), kinds);
        Assert.Equal(burnt > 0.1f, pixels.SelectMany(row => row).Any(pixel => pixel.Red > 200 && pixel.Green is > 40 and < 200 && pixel.Blue < 60));
    }

    [Fact]
    public void A_burn_works_out_its_grain_once_for_a_size_and_only_its_progress_on_each_frame()
    {
        var burning = new Material(MaterialEffect.Dissolve);
        Show(new Box(new BoxStyle(SKColors.White)) { Material = burning }.Size(400, 400).Pin(Anchor.TopLeft, 0, 0));
        var shown = new List<int>();
        foreach (var burnt in new[] { 0.2f, 0.4f, 0.6f, 0.8f })
        {
            burning.Set("_Destroyer_Value_1", burnt);
            Frames();
            using var drawn = Picture();
            shown.Add(Enumerable.Range(0, 100).Count(y => drawn.GetPixel(50, y) == SKColors.White));
        }

        // Another burn of that size may have made it already.
        Assert.InRange(burning.GrainsMade, 0, 1);
        Assert.True(shown.SequenceEqual(shown.Order().Reverse()) && shown[0] > shown[^1], string.Join(", ", shown));
    }

    [Theory]
    [InlineData(false, 20, 1, 255)]
    [InlineData(false, -35, 0.8f, 140)]
    [InlineData(false, 0, 1.7f, 255)]
    [InlineData(false, 0, 2.5f, 90)]
    [InlineData(true, 0, 2.5f, 255)]
    [InlineData(true, 0, 2.5f, 90)]
    [InlineData(true, 20, 1.6f, 255)]
    public void The_resampler_lays_a_picture_on_as_blending_all_it_works_out_over_the_canvas_would(bool opaque, float degrees, float scale, byte alpha)
    {
        // The flag has soft edges and clear corners. The opaque one fills the clip enlarged, or much of each band of rows turned, and
        // is copied where it is not fading.
        const string Opaque = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 800 800"><path d="M0 0H800V800H0Z" fill="#14283C"/><path d="M100 100H700L200 600Z" fill="#3080FF"/></svg>""";
        using var raster = (opaque ? Sprite.FromSvg("opaque flag", Opaque)! : Flag).Rasterise(300, 300)!;
        var toDevice = SKMatrix.CreateTranslation(-150, -150).PostConcat(SKMatrix.CreateRotationDegrees(degrees))
            .PostConcat(SKMatrix.CreateScale(scale, scale)).PostConcat(SKMatrix.CreateTranslation(330.4f, 290.7f));
        IReadOnlyList<SKRectI> covered = [new SKRectI(0, 200, 700, 264)];
        using var resampler = new Resampler();
        using var paint = new SKPaint { Color = SKColors.White.WithAlpha(alpha), IsAntialias = true };
        SKBitmap Drawn(bool alone, SKPaint with)
        {
            var drawn = new SKBitmap(new SKImageInfo(700, 600, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
            using var canvas = new SKCanvas(drawn);
            if (alone)
            {
                canvas.Clear(SKColors.Transparent);
            }
            else
            {
                Background(canvas);
            }

            canvas.ClipRect(SKRect.Create(20, 10, 640, 560));
            Assert.True(resampler.TryDraw(canvas, raster, null, covered, toDevice, with));
            return drawn;
        }

        static void Background(SKCanvas canvas)
        {
            using var shade = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(700, 600), [new SKColor(200, 40, 90), new SKColor(20, 160, 230)], SKShaderTileMode.Clamp);
            using var fill = new SKPaint { Shader = shade };
            canvas.DrawRect(SKRect.Create(700, 600), fill);
        }

        var copied = resampler.Copied;
        using var over = Drawn(false, paint);
        Assert.True(alpha == 255 ? !opaque || resampler.Copied > copied : resampler.Copied == copied, $"{resampler.Copied - copied} copied");
        using var plain = new SKPaint { Color = SKColors.White };
        using var whole = Drawn(true, plain);
        using var expected = new SKBitmap(over.Info);
        using (var canvas = new SKCanvas(expected))
        using (var image = SKImage.FromBitmap(whole))
        {
            Background(canvas);
            canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default, paint);
        }

        Assert.Equal(!opaque, whole.Pixels.Any(pixel => pixel.Alpha is > 0 and < 255));
        Assert.Equal(expected.Pixels, over.Pixels);
    }

    [Fact]
    public void A_turned_picture_works_out_only_the_tiles_of_it_where_anything_shows()
    {
        const string Speck = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 800 800"><rect x="20" y="20" width="60" height="60" fill="#FF8000"/></svg>""";
        Show(new Image(Sprite.FromSvg("speck", Speck)!) { Rotation = 20 }.Size(1200, 1200).At(700, 1000));
        Frames();
        var resampler = Stage.Painter.Resampler;
        var before = resampler.Filtered;
        using var drawn = Picture();

        // The picture spans some 400 by 400 pixels once turned; the speck is a tenth of its side.
        Assert.InRange(resampler.Filtered - before, 1, 40 * 40 * 4);
        Assert.Contains(Enumerable.Range(0, 360 * 640).Select(at => drawn.GetPixel(at % 360, at / 360)), pixel => pixel.Red > 200 && pixel.Blue < 40);
    }

    [Fact]
    public void A_picture_that_is_only_enlarged_mixes_each_row_of_its_bitmap_across_once_and_is_copied_where_it_is_opaque()
    {
        const string Slab = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100"><path d="M0 0H100V100H0Z" fill="#14283C"/></svg>""";
        var slab = new Image(Sprite.FromSvg("slab", Slab)!) { Scale = new Vector2(1.3f) }.Fill();
        Show(new Node(slab) { Scale = new Vector2(1.3f) }.Size(1600, 2800).At(700, 1300));
        Frames();
        var resampler = Stage.Painter.Resampler;
        var (filtered, copied) = (resampler.Filtered, resampler.Copied);
        using var drawn = Picture();

        // A bitmap of 700 rows, enlarged 1.69 times, reaches the canvas's 640 rows with 379 of them; each band of rows mixes
        // the one it shares with the next again. It overflows the canvas, so all that is drawn lets nothing through.
        Assert.InRange(resampler.Filtered - filtered, 379 * 360, 640 * 360 * 3 / 4);
        Assert.Equal(640 * 360, resampler.Copied - copied);
        Assert.Equal(new SKColor(20, 40, 60), drawn.GetPixel(175, 250));
    }

    // A slab that fills its figure, upright or turned, solid or fading.
    private static readonly AssetPack Figures = new("figures", FigureFiles.Keys, name => FigureFiles[name]);

    private static Dictionary<string, string> FigureFiles => new()
    {
        ["slab.svg"] = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="-50 -50 100 100"><path d="M-50 -50H50V50H-50Z" fill="#14283C"/></svg>""",
        ["slab.figure.json"] = """{ "size": [100, 100], "origin": [50, 50], "layers": [{ "name": "slab", "picture": "slab" }] }""",
        ["fading slab.figure.json"] = """{ "like": "slab", "layers": [{ "name": "slab", "picture": "slab", "alpha": 0.99 }] }""",
        ["turned slab.figure.json"] = """{ "like": "slab", "layers": [{ "name": "slab", "picture": "slab", "rotation": 10 }] }""",
        ["turned fading slab.figure.json"] = """{ "like": "slab", "layers": [{ "name": "slab", "picture": "slab", "rotation": 10, "alpha": 0.99 }] }""",
        ["flag.svg"] = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="-50 -50 100 100"><circle r="48" fill="#FFFFFF" opacity="0.6"/><path d="M-40 -40H40L-25 25Z" fill="#3080FF"/></svg>""",
        ["slab over a flag.figure.json"] = """{ "like": "slab", "layers": [{ "name": "flag", "picture": "flag", "rotation": 30, "scale": [1.5] }, { "name": "slab", "picture": "slab" }] }""",
        ["fading slab over a flag.figure.json"] = """{ "like": "slab", "layers": [{ "name": "flag", "picture": "flag", "rotation": 30, "scale": [1.5] }, { "name": "slab", "picture": "slab", "alpha": 0.99 }] }""",
    };

    [Fact]
    public async Task A_world_drawn_at_its_scale_at_rest_is_scaled_as_one_picture_and_looks_as_it_would_drawn_piece_by_piece()
    {
        const string Slab = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100"><path d="M0 0H100V100H0Z" fill="#14283C"/></svg>""";
        var world = Show(new Node(
            new Image(Sprite.FromSvg("slab", Slab)!).Size(1600, 2800).At(720, 1280),
            new Image(Flag).Size(1440, 1440).At(720, 700),
            new Image(Flag).Size(1440, 1440).At(720, 1900),
            new Image(Flag) { Rotation = 20 }.Size(800, 800).At(900, 1600))
        { Scale = new Vector2(1.2f) }.Fill());
        var resampler = Stage.Painter.Resampler;
        (long Filtered, SKBitmap Drawn) Frame(bool atRest)
        {
            world.DrawnAtRestScale = atRest;
            Frames();
            var before = resampler.Filtered;
            var drawn = Picture();
            return (resampler.Filtered - before, drawn);
        }

        // The frames follow one another; the first lets the background make what they show.
        Frame(false).Drawn.Dispose();
        await Task.WhenAll(Stage.PendingWork.Select(work => work.Task));
        var (piece, byPiece) = Frame(false);
        var (whole, asOne) = Frame(true);
        using (byPiece)
        using (asOne)
        {
            // Piece by piece, the slab that fills the canvas and the flags over it are each worked out at the passing scale; as one,
            // the canvas's worth of pixels once, and the turned flag at its scale at rest.
            Assert.True(whole < piece * 0.6, $"{whole} of {piece} pixels worked out");
            var differing = Enumerable.Range(0, 360 * 640).Count(at => Distance(byPiece.GetPixel(at % 360, at / 360), asOne.GetPixel(at % 360, at / 360)) > 48);
            Assert.InRange(differing, 0, 360 * 640 / 100);
        }

        // Drawn on its own, a frame draws it piece by piece.
        world.DrawnAtRestScale = true;
        var beforeAlone = resampler.Filtered;
        Picture().Dispose();
        Assert.InRange(resampler.Filtered - beforeAlone, piece * 0.9, piece * 1.1);

    }

    [Fact]
    public async Task What_an_opaque_box_drawn_after_a_world_drawn_at_its_scale_at_rest_covers_of_it_is_left_out()
    {
        const string Slab = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100"><path d="M0 0H100V100H0Z" fill="#14283C"/></svg>""";
        var world = new Node(new Image(Sprite.FromSvg("slab", Slab)!).Size(1600, 2800).At(720, 1280), new Image(Flag).Size(1440, 1440).At(720, 1300))
        { Scale = new Vector2(1.2f), DrawnAtRestScale = true }.Fill();
        var fill = new SKColor(120, 30, 30);
        var box = new Box(new BoxStyle(fill)).Size(1000, 1200).At(720, 1500);
        Show(new Node(world, box).Fill());
        var resampler = Stage.Painter.Resampler;
        Task<(long Filtered, SKBitmap Drawn)> Draw(bool covered)
        {
            box.Active = covered;
            return Settled(() => resampler.Filtered);
        }

        var (seen, bare) = await Draw(false);
        var (hidden, drawn) = await Draw(true);
        using (bare)
        using (drawn)
        {
            // The box hides a third of the canvas, which the scaled bitmap leaves out; around it, the world is as it was.
            Assert.True(hidden < seen * 0.8, $"{hidden} of {seen} pixels worked out");
            Assert.Equal(fill, drawn.GetPixel(180, 375));
            var around = Enumerable.Range(0, 360 * 640).Select(at => (X: at % 360, Y: at / 360)).Where(at => at.X is < 53 or > 307 || at.Y is < 223 or > 527);
            Assert.All(around, at => Assert.InRange(Distance(bare.GetPixel(at.X, at.Y), drawn.GetPixel(at.X, at.Y)), 0, 1));
        }
    }

    [Fact]
    public async Task A_world_drawn_at_its_scale_at_rest_clears_of_its_bitmap_only_what_it_does_not_cover_in_full()
    {
        const string Slab = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100"><path d="M0 0H100V100H0Z" fill="#14283C"/></svg>""";
        var slab = new Image(Sprite.FromSvg("slab", Slab)!) { Fit = ImageFit.Stretch }.Size(1600, 2800).At(720, 1280);
        Show(new Node(slab, new Image(Flag).Size(1440, 1440).At(720, 1300)) { Scale = new Vector2(1.2f), DrawnAtRestScale = true }.Fill());
        Task<(long Cleared, SKBitmap Drawn)> Frame(bool covered)
        {
            slab.Active = covered;
            return Settled(() => Stage.Painter.Cleared);
        }

        // Under the opaque slab, the bitmap is drawn over in full and not cleared first; once the slab goes, all of it is cleared
        // again, so that the canvas shows where the flag's disc leaves its corners clear.
        var (hidden, covered) = await Frame(true);
        var (bare, alone) = await Frame(false);
        using (covered)
        using (alone)
        {
            Assert.Equal(0, hidden);
            Assert.InRange(bare, 360 * 640 / 1.2 / 1.2, 361 * 641);
            Assert.Equal(new SKColor(20, 40, 60), covered.GetPixel(3, 3));
            Assert.Equal(SKColors.Black, alone.GetPixel(3, 3));
        }
    }

    [Fact]
    public async Task A_frame_clears_of_the_canvas_only_what_its_solid_pictures_leave_uncovered_and_looks_as_on_a_canvas_cleared_first()
    {
        const string Slab = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100"><path d="M0 0H100V100H0Z" fill="#14283C"/></svg>""";
        Show(new Image(Sprite.FromSvg("slab", Slab)!) { Fit = ImageFit.Stretch }.Size(1440, 1280).At(720, 1920));
        Show(new Image(Flag).Size(800, 800).At(720, 640));
        await Settled(() => 0);

        // A window wider than the stage: the bands on either side are cleared too.
        SKBitmap Drawn(SKColor? background)
        {
            var bitmap = new SKBitmap(400, 640);
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear(background == null ? SKColors.Black : SKColors.Magenta);
            canvas.Translate(20, 0);
            canvas.Scale(0.25f);
            Stage.Draw(canvas, 0.25f, background);
            return bitmap;
        }

        var before = Stage.Painter.Cleared;
        using var cleared = Drawn(SKColors.Black);
        var count = Stage.Painter.Cleared - before;
        using var first = Drawn(null);

        // Under the slab, the lower half, the canvas is drawn over in full and not cleared first.
        Assert.InRange(count, 360 * 320, 360 * 330);
        Assert.Equal(first.GetPixelSpan().ToArray(), cleared.GetPixelSpan().ToArray());
        Assert.Equal(SKColors.Black, cleared.GetPixel(5, 600));
        Assert.Equal(new SKColor(20, 40, 60), cleared.GetPixel(200, 600));
    }

    [Fact]
    public async Task Pictures_laid_straight_onto_pixels_in_memory_are_byte_for_byte_those_Skia_lays_and_in_a_layer_Skia_lays_them()
    {
        const string Slab = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100"><path d="M0 0H100V100H0Z" fill="#14283C"/></svg>""";
        Show(new Image(Sprite.FromSvg("slab", Slab)!) { Fit = ImageFit.Stretch }.Size(1440, 2560).At(720, 1280));
        Show(new Image(Flag) { Rotation = 33, Alpha = 0.6f }.Size(900, 900).At(500, 700));
        Show(new Image(Flag) { Scale = new Vector2(1.3f, 0.8f) }.Size(800, 800).At(900, 1500));
        Show(new Node(new Image(Flag) { Rotation = -20 }.Size(700, 700).At(350, 350)) { ClipRadius = 0 }.Size(600, 500).At(700, 2100));

        // In the glow's layer, the pixels are the layer's and not the surface's, so Skia lays them there.
        Show(new Node(new Image(Flag) { Rotation = 10 }.Size(600, 600).At(300, 300)) { Material = new Material(MaterialEffect.Glow) }
            .Size(600, 600).At(1100, 600));
        await Settled(() => 0);

        var resampler = Stage.Painter.Resampler;
        var (before, skia) = (resampler.LaidStraight, Drawn(straight: false));
        var skiaLaid = resampler.LaidStraight - before;
        var straight = Drawn(straight: true);
        var laid = resampler.LaidStraight - before;
        var again = Drawn(straight: false);

        Assert.Equal(0, skiaLaid);
        Assert.InRange(laid, 50_000, long.MaxValue);
        Assert.Equal(skia, again);
        Assert.Equal(skia, straight);

        byte[] Drawn(bool straight)
        {
            using var bitmap = new SKBitmap(new SKImageInfo(360, 640, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
            using var surface = SKSurface.Create(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes);
            surface.Canvas.Scale(0.25f);
            if (straight)
            {
                Stage.Draw(surface, 0.25f, SKColors.Black);
            }
            else
            {
                Stage.Draw(surface.Canvas, 0.25f, SKColors.Black);
            }

            return bitmap.GetPixelSpan().ToArray();
        }
    }

    [Fact]
    public async Task A_turned_card_drawn_upright_at_rest_is_turned_as_one_picture_and_looks_as_it_would_drawn_piece_by_piece()
    {
        const string Slab = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100"><path d="M0 0H100V100H0Z" fill="#14283C"/></svg>""";
        var slab = Sprite.FromSvg("slab", Slab)!;

        // Like a card: its back, its art, its frame and a badge, one over another.
        var face = new Node(
            new Image(slab).Fill(),
            new Image(slab) { Color = SKColors.Teal }.Fill(),
            new Image(Flag).Fill(),
            new Image(slab) { Color = SKColors.Gold }.Fill(),
            new Image(Flag).Fill(),
            new Image(Flag) { Rotation = 45 }.Fill(),
            new Image(Flag).Size(300, 300).At(150, 150))
        { Rotation = 12, Scale = new Vector2(0.6f, 1) };
        Show(face.Size(600, 840).At(700, 1000));
        var resampler = Stage.Painter.Resampler;
        (long Filtered, SKBitmap Drawn) Frame(bool upright, Vector2 size)
        {
            (face.DrawnAtRestScale, face.Width, face.Height) = (upright, size.X, size.Y);
            Frames();
            var before = resampler.Filtered;
            var drawn = Picture();
            return (resampler.Filtered - before, drawn);
        }

        Frame(false, new Vector2(600, 840)).Drawn.Dispose();
        await Task.WhenAll(Stage.PendingWork.Select(work => work.Task));
        var (piece, byPiece) = Frame(false, new Vector2(600, 840));
        var (whole, asOne) = Frame(true, new Vector2(600, 840));
        using (byPiece)
        using (asOne)
        {
            // Piece by piece, each layer is turned; as one, only the bitmap of the card and a margin around it.
            Assert.True(whole < piece * 0.6, $"{whole} of {piece} pixels worked out");
            var differing = Enumerable.Range(0, 360 * 640).Count(at => Distance(byPiece.GetPixel(at % 360, at / 360), asOne.GetPixel(at % 360, at / 360)) > 48);
            Assert.InRange(differing, 0, 360 * 640 / 200);
        }

        // A larger one on the next frame has room made for it.
        Frame(true, new Vector2(900, 1260)).Drawn.Dispose();
        using var larger = Frame(true, new Vector2(900, 1260)).Drawn;
        Assert.Equal(SKColors.Black, larger.GetPixel(5, 5));
        Assert.NotEqual(SKColors.Black, larger.GetPixel(175, 250));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-0.01f)]
    [InlineData(0.0005f)]
    public async Task A_picture_under_a_scale_that_holds_still_is_made_at_the_size_it_is_shown_at_and_one_that_changes_keeps_its_bitmap(float growth)
    {
        // The picture's bitmap is 200 by 200 pixels, shown at 180 by 180; the slowest growth moves its rounded size only every
        // few frames.
        var scaled = Show(new Node(new Image(Flag).Size(800, 800).At(400, 400)) { Scale = new Vector2(0.9f) }.Size(800, 800).At(700, 1000));
        var (resampler, painter) = (Stage.Painter.Resampler, Stage.Painter);
        var frames = new List<(long Filtered, long Copied, int Made)>();
        SKBitmap? first = null, last = null;
        for (var frame = 0; frame < 12; frame++)
        {
            scaled.Scale = new Vector2(0.9f + growth * frame);
            Frames();
            var (filtered, copied) = (resampler.Filtered, painter.Copied);
            var drawn = Picture();
            frames.Add((resampler.Filtered - filtered, painter.Copied - copied, Stage.PendingWork.Count));
            await Task.WhenAll(Stage.PendingWork.Select(work => work.Task));
            (first, last) = (first ?? drawn, drawn);
            if (frame is > 0 and < 11)
            {
                drawn.Dispose();
            }
        }

        using (first)
        using (last)
        {
            var summary = string.Join(", ", frames);
            Assert.True(frames[0].Filtered > 0 && frames[0].Copied == 0, summary);
            if (growth == 0)
            {
                // After a few frames at one scale it is asked for at 180 by 180 once, and is copied from the frame after.
                Assert.Equal(1, frames.Sum(seen => seen.Made) - frames[0].Made);
                Assert.All(frames[^4..], seen => Assert.Equal((0L, 180L * 180, 0), seen));
                var differing = Enumerable.Range(0, 360 * 640).Count(at => Distance(first!.GetPixel(at % 360, at / 360), last!.GetPixel(at % 360, at / 360)) > 24);
                Assert.InRange(differing, 0, 180 * 4);

                // A frame drawn on its own draws it from its own size again.
                var filtered = resampler.Filtered;
                Picture().Dispose();
                Assert.True(resampler.Filtered > filtered);

                // Another like it, new under that scale, is copied from the bitmap kept from its first frame on.
                Show(new Node(new Image(Flag).Size(800, 800).At(400, 400)) { Scale = new Vector2(0.9f) }.Size(800, 800).At(700, 300));
                Frames();
                (filtered, var copied) = (resampler.Filtered, painter.Copied);
                Picture().Dispose();
                Assert.Equal((0L, 2L * 180 * 180, 0), (resampler.Filtered - filtered, painter.Copied - copied, Stage.PendingWork.Count));
            }
            else
            {
                // A scale that changes on every frame asks for no new bitmaps, and works the one it has out anew.
                Assert.All(frames.Skip(1), seen => Assert.True(seen is { Filtered: > 0, Copied: 0, Made: 0 }, summary));
            }
        }
    }

    [Fact]
    public async Task A_mirrored_picture_under_a_scale_that_holds_still_is_copied_mirrored_from_a_bitmap_of_the_size_it_is_shown_at()
    {
        Show(new Node(new Image(Flag).Size(800, 800).At(400, 400)) { Scale = new Vector2(-0.9f, 0.9f) }.Size(800, 800).At(700, 1000));
        var (resampler, painter) = (Stage.Painter.Resampler, Stage.Painter);
        var seen = new List<(long Filtered, long Copied)>();
        for (var frame = 0; frame < 8; frame++)
        {
            Frames();
            var (filtered, copied) = (resampler.Filtered, painter.Copied);
            Picture().Dispose();
            seen.Add((resampler.Filtered - filtered, painter.Copied - copied));
            await Task.WhenAll(Stage.PendingWork.Select(work => work.Task));
        }

        Assert.True(seen[0] is { Filtered: > 0, Copied: 0 }, string.Join(", ", seen));
        Assert.Equal((0L, 180L * 180), seen[^1]);

        // The copy shows what the picture worked out from its own bitmap and mirrored does, but for the odd pixel at its edges.
        Frames();
        using var copy = Picture();
        using var worked = Picture();
        var differing = Enumerable.Range(0, 360 * 640).Count(at => Distance(copy.GetPixel(at % 360, at / 360), worked.GetPixel(at % 360, at / 360)) > 24);
        Assert.InRange(differing, 0, 180 * 4);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_small_picture_that_stands_between_pixels_is_worked_out_there_once_and_one_that_moves_is_drawn_as_usual(bool moves)
    {
        // At a quarter of the canvas the flag's bitmap is 100 by 100 pixels, too few to be moved to a whole pixel, and its corner
        // falls half a pixel from one.
        var flag = new Image(Flag).Size(400, 400);
        Show(new Node(flag).Size(400, 400).At(402, 606));
        var painter = Stage.Painter;
        var copies = new List<long>();
        SKBitmap? last = null;
        for (var frame = 0; frame < 10; frame++)
        {
            flag.Position = new Vector2(moves ? frame * 0.7f : 0, 0);
            Frames();
            var copied = painter.CopiedBetweenPixels;
            last?.Dispose();
            last = Picture();
            copies.Add(painter.CopiedBetweenPixels - copied);
            await Task.WhenAll(Stage.PendingWork.Select(work => work.Task));
        }

        using (last)
        {
            var summary = string.Join(", ", copies);
            // Still, it is drawn as usual until its bitmap has come and it has stood for a few frames, and copied from then on.
            Assert.True(moves ? copies.All(count => count == 0) : copies[0] == 0 && copies[^5..].All(count => count == 1), summary);

            // What the frames that follow on copy is what a frame drawn on its own works out.
            var copiedBefore = painter.CopiedBetweenPixels;
            using var alone = Picture();
            Assert.Equal(copiedBefore, painter.CopiedBetweenPixels);
            Assert.NotEqual(SKColors.Black, alone.GetPixel(100, 151));
            var differing = Enumerable.Range(0, 360 * 640).Count(at => Distance(last!.GetPixel(at % 360, at / 360), alone.GetPixel(at % 360, at / 360)) > 1);
            Assert.True(differing == 0, $"{differing} pixels differ; copied {summary}");
        }
    }

    private static int Distance(SKColor one, SKColor other) =>
        Math.Max(Math.Abs(one.Red - other.Red), Math.Max(Math.Abs(one.Green - other.Green), Math.Abs(one.Blue - other.Blue)));

    public static TheoryData<string, bool> Covers => new()
    {
        { "an opaque box drawn after it", true },
        { "an opaque box inside a group drawn after it", true },
        { "an opaque box inside a button drawn after it", true },
        { "an opaque box in a row of few drawn after it", true },
        { "an opaque picture drawn after it", true },
        { "a picture with a clear corner drawn after it", false },
        { "a box that lets a little through", false },
        { "a box in a group that is a little faded", false },
        { "a box that is turned a little", false },
        { "a box that wears a plain material", true },
        { "a box that glows", true },
        { "a box that is burning away", false },
        { "a figure whose part is solid", true },
        { "a figure whose part is fading", false },
        { "a box drawn before it", false },
        { "a box in a group drawn as one picture", false },
    };

    [Theory]
    [MemberData(nameof(Covers))]
    public async Task What_an_opaque_box_or_picture_drawn_later_covers_of_a_turned_picture_is_left_out(string cover, bool covers)
    {
        var fill = new SKColor(20, 40, 60);
        const string Slab = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100"><path d="M0 0H100V100H0Z" fill="#14283C"/></svg>""";
        Node over = cover switch
        {
            "an opaque picture drawn after it" => new Image(Sprite.FromSvg("slab", Slab)!),
            "a picture with a clear corner drawn after it" => new Image(Sprite.FromSvg("notched slab", Slab.Replace("H100V100", "H100V90L90 100"))!),
            "a figure whose part is solid" => Figure.Load(Figures, "slab")!,
            "a figure whose part is fading" => Figure.Load(Figures, "fading slab")!,
            _ => new Box(new BoxStyle(fill, Radius: 30, Border: SKColors.Gold, BorderWidth: 8))
            {
                Color = cover == "a box that lets a little through" ? new SKColor(255, 255, 255, 254) : SKColors.White,
                Rotation = cover == "a box that is turned a little" ? 1 : 0,
                Material = cover switch
                {
                    "a box that wears a plain material" => new Material(),

                    // Without strength, so that the box's colour stays as it is where it covers.
                    "a box that glows" => new Material(MaterialEffect.Glow).Set("_Strength", 0),
                    "a box that is burning away" => new Material(MaterialEffect.Dissolve).Set("_DissolveAmount", 0.5f),
                    _ => null,
                },
            },
        };
        over.Size(900, 900).At(700, 1000);
        var group = (cover.Contains("button") ? new Button(null, over) : cover.Contains("row") ? new Row(0, over) : new Node(over))
            .With(it => (it.Alpha, it.DrawnAsOne) = (cover == "a box in a group that is a little faded" ? 0.99f : 1, cover == "a box in a group drawn as one picture"))
            .Fill();
        var picture = new Image(Flag) { Rotation = 30 }.Size(1200, 1200).At(700, 1000);
        var shown = cover.Contains("group") || cover.Contains("button") || cover.Contains("row") ? group : over;
        Show(new Node(cover == "a box drawn before it" ? [shown, picture] : [picture, shown]).Fill());
        var resampler = Stage.Painter.Resampler;
        long Filtered()
        {
            Frames();
            var before = resampler.Filtered;
            Picture().Dispose();
            return resampler.Filtered - before;
        }

        shown.Active = false;
        var alone = Filtered();
        shown.Active = true;
        Filtered();
        await Task.WhenAll(Stage.PendingWork.Select(work => work.Task));
        Filtered();
        var under = Filtered();
        using var drawn = Picture();

        Assert.True(covers ? under < alone * 0.6 : under >= alone, $"{under} of {alone} pixels worked out");

        // The box shows where it covers, and the picture's light disc beside it.
        Assert.Equal(covers ? fill : drawn.GetPixel(175, 250), drawn.GetPixel(175, 250));
        Assert.InRange(drawn.GetPixel(55, 190).Red, 150, 156);
    }

    [Fact]
    public async Task What_a_turned_solid_part_of_a_figure_hides_of_a_turned_picture_before_it_is_left_out()
    {
        async Task<long> Filtered(string figure)
        {
            Stage.Persistent.SetChildren([new Image(Flag) { Rotation = 30 }.Size(1200, 1200).At(700, 1000), Figure.Load(Figures, figure)!.Size(900, 900).At(700, 1000)]);
            Frames();
            await Task.WhenAll(Stage.PendingWork.Select(work => work.Task));
            Frames();
            var before = Stage.Painter.Resampler.Filtered;
            Picture().Dispose();
            return Stage.Painter.Resampler.Filtered - before;
        }

        var seen = await Filtered("turned fading slab");
        using var through = Picture();
        var hidden = await Filtered("turned slab");
        using var drawn = Picture();

        // The slab is worked out in both; of the flag, only what it leaves bare. The flag around it is as it was.
        Assert.True(hidden < seen * 0.85, $"{hidden} of {seen} pixels worked out");
        Assert.Equal(new SKColor(20, 40, 60), drawn.GetPixel(175, 250));
        var around = Enumerable.Range(0, 360 * 640).Select(at => (X: at % 360, Y: at / 360)).Where(at => at.X is < 40 or > 310 || at.Y is < 115 or > 385);
        Assert.All(around, at => Assert.Equal(through.GetPixel(at.X, at.Y), drawn.GetPixel(at.X, at.Y)));
    }

    [Fact]
    public async Task What_a_solid_part_of_a_figure_hides_of_a_turned_part_of_it_drawn_before_is_left_out()
    {
        async Task<(long Filtered, SKBitmap Drawn)> Draw(string figure)
        {
            Stage.Persistent.SetChildren([Figure.Load(Figures, figure)!.Size(900, 900).At(700, 1000)]);
            Frames();
            await Task.WhenAll(Stage.PendingWork.Select(work => work.Task));
            Frames();
            var before = Stage.Painter.Resampler.Filtered;
            var drawn = Picture();
            return (Stage.Painter.Resampler.Filtered - before, drawn);
        }

        var (seen, through) = await Draw("fading slab over a flag");
        var (hidden, drawn) = await Draw("slab over a flag");
        using (through)
        using (drawn)
        {
            // The slab, copied pixel for pixel, hides the middle of the turned flag under it, and the flag around it is as it was,
            // but for a rounding where the rows beside the slab are worked out from where it ends.
            Assert.True(hidden < seen * 0.75, $"{hidden} of {seen} pixels worked out");
            Assert.Equal(new SKColor(20, 40, 60), drawn.GetPixel(175, 250));
            var around = Enumerable.Range(0, 360 * 640).Select(at => (X: at % 360, Y: at / 360)).Where(at => at.X is < 60 or > 290 || at.Y is < 135 or > 365);
            Assert.All(around, at => Assert.InRange(Distance(through.GetPixel(at.X, at.Y), drawn.GetPixel(at.X, at.Y)), 0, 1));
            Assert.Contains(around, at => drawn.GetPixel(at.X, at.Y).Blue > 200 && drawn.GetPixel(at.X, at.Y).Red < 120);
        }
    }

    [Theory]
    [InlineData(700, 1000, 600, 600)]
    [InlineData(700, 500, 1400, 500)]
    [InlineData(700, 1000, 1400, 1400)]
    public async Task What_an_opaque_box_drawn_later_covers_of_a_picture_copied_pixel_for_pixel_is_left_out_and_the_rest_shows_as_before(
        float x, float y, float width, float height)
    {
        var fill = new SKColor(20, 40, 60);
        var box = new Box(new BoxStyle(fill, Radius: 30)).Size(width, height).At(x, y);
        var picture = new Image(Flag).Size(1200, 1200).At(700, 1000);
        Show(new Node(picture, box).Fill());
        async Task<(SKBitmap Drawn, long Copied)> Draw()
        {
            Frames();
            await Task.WhenAll(Stage.PendingWork.Select(work => work.Task));
            Frames();
            Picture().Dispose();
            var before = Stage.Painter.Copied;
            var drawn = Picture();
            return (drawn, Stage.Painter.Copied - before);
        }

        // Drawn before the picture, the box covers nothing of it and is copied as often.
        box.SiblingIndex = 0;
        var (alone, uncovered) = await Draw();
        box.SiblingIndex = 1;
        var (drawn, covered) = await Draw();
        using (alone)
        using (drawn)
        {
            // The picture spans 300 by 300 pixels, and the box as much as lies inside it of its own 150 by 150 or more.
            var (left, top, right, bottom) = ((x - width / 2) / 4, (y - height / 2) / 4, (x + width / 2) / 4, (y + height / 2) / 4);
            var hidden = (Math.Min(right, 325) - Math.Max(left, 25)) * (Math.Min(bottom, 400) - Math.Max(top, 100));
            Assert.InRange(uncovered - covered, hidden * 0.85, hidden);
            for (var at = 0; at < 360 * 640; at++)
            {
                var (column, row) = (at % 360, at / 360);
                var inside = column >= left - 1 && column < right + 1 && row >= top - 1 && row < bottom + 1;
                if (!inside)
                {
                    Assert.Equal(alone.GetPixel(column, row), drawn.GetPixel(column, row));
                }
            }

            Assert.Equal(fill, drawn.GetPixel((int)x / 4, (int)y / 4));
        }
    }

    [Fact]
    public async Task A_large_picture_copied_pixel_for_pixel_lays_on_only_the_tiles_of_it_where_anything_shows()
    {
        // Drawn at twice the usual size, the picture is large enough for its copy to be cut.
        Frames();
        Picture(0.5f).Dispose();

        // Made in the background, the bitmap comes with its clear tiles: the flag's disc leaves its corners clear.
        Show(new Image(Flag).Size(1200, 1200).At(700, 1000));
        Frames();
        Picture(0.5f).Dispose();
        await Task.WhenAll(Stage.PendingWork.Select(work => work.Task));
        Frames();
        var before = Stage.Painter.Copied;
        using var drawn = Picture(0.5f);
        Assert.InRange(Stage.Painter.Copied - before, 600 * 600 / 2, 600 * 600 * 9 / 10);

        using var expected = new SKBitmap(drawn.Info);
        using var canvas = new SKCanvas(expected);
        using var raster = Flag.Rasterise(600, 600)!;
        canvas.Clear(SKColors.Black);
        canvas.DrawImage(raster, 50, 200, SKSamplingOptions.Default);
        Assert.Equal(expected.Bytes, drawn.Bytes);
    }

    [Fact]
    public async Task A_node_that_fades_out_as_one_lays_on_only_the_tiles_of_its_bitmap_where_anything_shows()
    {
        // Like a popup closing: a panel in the middle of a node that spans the canvas and is clear around it.
        var node = Show(new Node(new Box(new BoxStyle(SKColors.Teal)).Size(300, 300).At(700, 1000)) { Alpha = 0.6f }.Fill());
        using var usual = Drawn();
        node.DrawnAsUsualUntilOne = node.DrawnAsOne = true;
        Drawn().Dispose();
        await Task.WhenAll(Stage.PendingWork.Select(work => work.Task));
        Drawn().Dispose();
        var before = Stage.Painter.Copied;
        using var asOne = Drawn();

        Assert.InRange(Stage.Painter.Copied - before, 1, 720 * 1280 / 8);
        var differing = Enumerable.Range(0, 720 * 1280).Count(at => Distance(usual.GetPixel(at % 720, at / 720), asOne.GetPixel(at % 720, at / 720)) > 2);
        Assert.Equal(0, differing);
        Assert.NotEqual(SKColors.Black, asOne.GetPixel(350, 500));

        SKBitmap Drawn()
        {
            Frames();
            return Picture(0.5f);
        }
    }

    // Draws a frame that follows one which let the background make what it shows, and tells how far a count went on while it drew.
    private async Task<(long Counted, SKBitmap Drawn)> Settled(Func<long> count)
    {
        Frames();
        Picture().Dispose();
        await Task.WhenAll(Stage.PendingWork.Select(work => work.Task));
        Frames();
        var before = count();
        var drawn = Picture();
        return (count() - before, drawn);
    }

    public static TheoryData<string, bool> TurnedCovers => new()
    {
        { "a turned opaque picture drawn after it", true },
        { "a turned opaque picture that overflows its rectangle", true },
        { "a turned opaque picture on a card drawn upright as it turns", true },
        { "a turned picture that adds its light", false },
        { "a turned opaque picture drawn before it", false },
    };

    [Theory]
    [MemberData(nameof(TurnedCovers))]
    public async Task What_a_turned_picture_hides_of_a_turned_picture_before_it_is_left_out_and_the_rest_shows_as_before(string cover, bool covers)
    {
        const string Slab = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100"><path d="M0 0H100V100H0Z" fill="#14283C"/></svg>""";
        var image = new Image(Sprite.FromSvg("slab", Slab)!) { Fit = cover.Contains("overflows") ? ImageFit.Cover : ImageFit.Stretch, Additive = cover.Contains("adds") };
        const float Degrees = 8;
        var shown = cover.Contains("card")
            ? new Node(image.Fill()) { DrawnAtRestScale = true, Rotation = Degrees }
            : image.With(it => it.Rotation = Degrees);
        shown.Size(1000, 600).At(700, 1000);
        var picture = new Image(Flag) { Rotation = 30 }.Size(1200, 1200).At(700, 1000);
        Show(new Node(cover.Contains("before") ? [shown, picture] : [picture, shown]).Fill());
        async Task<(long Filtered, SKBitmap Drawn)> Frame(bool active, byte alpha)
        {
            (shown.Active, image.Color) = (active, SKColors.White.WithAlpha(alpha));
            Frames();
            await Task.WhenAll(Stage.PendingWork.Select(work => work.Task));
            Frames();
            var before = Stage.Painter.Resampler.Filtered;
            var drawn = Picture(0.5f);
            return (Stage.Painter.Resampler.Filtered - before, drawn);
        }

        // A picture that lets a little through hides nothing, and is worked out as much as one that lets nothing through.
        var (_, alone) = await Frame(false, 255);
        var (seen, through) = await Frame(true, 254);
        var (hidden, drawn) = await Frame(true, 255);
        using (alone)
        using (through)
        using (drawn)
        {
            Assert.True(covers ? hidden < seen * 0.8 : hidden >= seen, $"{hidden} of {seen} pixels worked out");

            // Around the slab's rectangle, where what overflows it is cut away, the flag is as it was, but for rounding where a row of it
            // is worked out in pieces; within it, the slab shows.
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Degrees));
            foreach (var (x, y) in Enumerable.Range(0, 720 * 1280).Select(at => (at % 720, at / 720)))
            {
                var (across, down) = (x * 2 + 1 - 700f, y * 2 + 1 - 1000f);
                var (u, v) = (Math.Abs(across * cos + down * sin), Math.Abs(down * cos - across * sin));
                if (u > 500 + 12 || v > 300 + 12)
                {
                    Assert.InRange(Distance(alone.GetPixel(x, y), drawn.GetPixel(x, y)), 0, 1);
                }
                else if (u < 500 - 12 && v < 300 - 12 && covers)
                {
                    Assert.Equal(new SKColor(20, 40, 60), drawn.GetPixel(x, y));
                }
            }
        }
    }
}
