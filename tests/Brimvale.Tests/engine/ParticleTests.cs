using System.Runtime.InteropServices;
using System.Runtime.Intrinsics.X86;

namespace Brimvale.Tests.Engine;

public sealed class ParticleTests : EngineTest
{
    [Theory]
    [InlineData(5, 40)]
    [InlineData(0, 10)]
    public void A_burst_waits_out_its_delay_is_thinned_by_quality_and_cleans_up(int quality, int count)
    {
        Stage.QualityLevel = quality;
        var burst = Show(new ParticleEmitter(new() { Burst = 40, Duration = 0 }) { StartDelay = 0.5f, DestroysWhenDone = true });
        Seconds(0.4);
        Assert.Equal(0, burst.Count);
        Seconds(0.2);
        Assert.Equal(count, burst.Count);
        Seconds(1);
        Assert.True(burst.IsDestroyed);
    }

    [Fact]
    public void Particles_are_drawn_in_their_area_and_colour_and_as_faint_as_their_node()
    {
        var look = new ParticleLook { Form = ParticleForm.Dot, Burst = 50, Size = 80, Color = SKColors.Red, Fade = (0, 0) };
        var emitter = Show(new ParticleEmitter(look).Size(20).At(400, 800));
        Frames();
        using var bright = Picture();
        emitter.Alpha = 0.01f;
        using var faint = Picture();

        Assert.Equal((SKColors.Red, SKColors.Black), (bright.GetPixel(100, 200), bright.GetPixel(100, 230)));
        Assert.InRange(faint.GetPixel(100, 200).Red, 1, 200);
    }

    [Fact]
    public void Weather_is_there_from_the_first_frame_and_allocates_nothing()
    {
        var snow = Show(new ParticleEmitter(new() { Rate = 50, Life = 2, Prewarm = true }));
        using var surface = SKSurface.Create(new SKImageInfo(90, 160));
        var canvas = surface.Canvas;
        Play(1);
        Assert.InRange(snow.Count, 90, 110);
        Play(200);

        // Weather that allocates on its frames does so in every stretch of them; the runtime may allocate once in a while on the
        // test's thread for its own ends, so the quietest of three stretches is the one that counts.
        var least = long.MaxValue;
        for (var stretch = 0; stretch < 3; stretch++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Play(100);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.InRange(least, 0, 1000);

        void Play(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                Frames();
                Stage.Draw(canvas, 1);
            }
        }
    }

    [Theory]
    [InlineData(ParticleForm.Streak, true, 0, 0.25f)]
    [InlineData(ParticleForm.Star, true, 180, 0.5f)]
    [InlineData(ParticleForm.Dot, false, -90, 0.37f)]
    [InlineData(ParticleForm.Glow, false, 90, 0.25f)]
    public void Particles_drawn_straight_onto_pixels_in_memory_look_as_Skia_draws_them_which_it_still_does_in_a_layer_or_a_round_clip(
        ParticleForm form, bool additive, float degrees, float scale)
    {
        Assert.SkipUnless(Avx2.IsSupported && Fma.IsSupported, "Particles are drawn onto pixels with AVX2.");
        var look = new ParticleLook
        {
            Form = form,
            Additive = additive,
            Burst = 70,
            Duration = 0,
            Life = new(1, 2),
            Speed = new(100, 900),
            Size = new(30, 170),
            EndScale = 0.4f,
            Spin = new(-200, 200),
            Color = new SKColor(0xC0FFC040),
            EndColor = new SKColor(0x8040A0FF),
            Fade = (0.1f, 0.4f),
        };
        Node Emitting(Node holder) => holder.Holding(new ParticleEmitter(look).Size(300, 200).On(Anchor.Center));
        Show(Emitting(new Node { ClipRadius = 0 }.Size(900, 700).At(720, 700)));
        Show(Emitting(new Node { Material = new Material(MaterialEffect.Glow) }.Size(500).At(500, 1600)));
        Show(Emitting(new Node { ClipRadius = 120 }.Size(600).At(1000, 2100)));
        Frames(20);

        var (ownPixels, skias) = (Drawn(withPixels: true, out var worked), Drawn(withPixels: false, out var none));
        Assert.True(worked > 5000, $"{worked} pixels worked out for particles");
        Assert.Equal(0, none);
        var (own, skia, under) = (Pixels(ownPixels), Pixels(skias), Pixels(Drawn(withPixels: false, out _, withStage: false)));
        var changed = Enumerable.Range(0, own.Length).Count(at => skia[at] != under[at]);
        var differences = Enumerable.Range(0, own.Length).Select(at => Enumerable.Range(0, 4).Max(shift => Math.Abs((int)(own[at] >> (8 * shift) & 0xFF) - (int)(skia[at] >> (8 * shift) & 0xFF)))).ToArray();
        var (worst, many) = (differences.Max(), differences.Count(difference => difference > 2));

        Assert.True(changed > 5000, $"particles changed {changed} pixels");

        // Skia rounds to eight bits after each particle, so where many overlap it may stray a little further.
        Assert.True(worst <= 4 && many * 1000 < changed, $"a channel differs from Skia's by up to {worst}, by more than 2 in {many} of {changed} pixels");

        SKBitmap Drawn(bool withPixels, out long particlePixels, bool withStage = true)
        {
            var bitmap = new SKBitmap(new SKImageInfo(1440 * 5 / 8, 2560 * 5 / 8, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
            using var surface = SKSurface.Create(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes);
            using (var paint = new SKPaint { Shader = SKShader.CreateLinearGradient(default, new SKPoint(900, 1600), [new SKColor(0xFF203040), new SKColor(0xFFE0C0A0)], SKShaderTileMode.Mirror) })
            {
                surface.Canvas.DrawPaint(paint);
            }

            var before = Stage.Painter.ParticlePixels;
            surface.Canvas.Translate(450, 800);
            surface.Canvas.RotateDegrees(degrees);
            surface.Canvas.Scale(scale);
            surface.Canvas.Translate(-720, -1280);
            if (withPixels)
            {
                Stage.Draw(surface, scale);
            }
            else if (withStage)
            {
                Stage.Draw(surface.Canvas, scale);
            }

            particlePixels = Stage.Painter.ParticlePixels - before;
            return bitmap;
        }

        static uint[] Pixels(SKBitmap bitmap)
        {
            using (bitmap)
            {
                return MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan()).ToArray();
            }
        }
    }
}
