/*
 * Each test puts a particle emitter on the stage from the base class, lets frames or seconds go
 * by, and then reads its live count, the pixels of a picture or the bytes allocated. Nothing moves
 * between those calls, so the waits in a test are its timeline.
 */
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
        // Quality scales the burst: 40 particles stay 40 at level 5 and become 10, a quarter, at
        // level 0.
        Stage.QualityLevel = quality;
        var burst = Show(new ParticleEmitter(new() { Burst = 40, Duration = 0 }) { StartDelay = 0.5f, DestroysWhenDone = true });
        // The checks fall at 0.4 and 0.6 seconds, on either side of the 0.5 second delay.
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

        // The picture is a quarter of the stage's size, so (400, 800) lands on (100, 200). Thirty
        // pixels further down is 120 units, beyond the area and the dots' radius.
        Assert.Equal((SKColors.Red, SKColors.Black), (bright.GetPixel(100, 200), bright.GetPixel(100, 230)));
        // If all fifty dots overlap here, 1 - 0.99^50 gives about 0.4 of full red, hence the wide
        // range.
        Assert.InRange(faint.GetPixel(100, 200).Red, 1, 200);
    }

    [Fact]
    public void Weather_is_there_from_the_first_frame_and_allocates_nothing()
    {
        var snow = Show(new ParticleEmitter(new() { Rate = 50, Life = 2, Prewarm = true }));
        using var surface = SKSurface.Create(new SKImageInfo(90, 160));
        var canvas = surface.Canvas;
        Play(1);
        // Fifty a second living two seconds make about 100.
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

        // One small object a frame would already pass 2000 bytes in 100 frames.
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
}
