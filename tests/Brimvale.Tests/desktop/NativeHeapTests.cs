using System.Runtime.InteropServices;
using Brimvale.Desktop;

namespace Brimvale.Tests.Desktop;

public sealed class NativeHeapTests
{
    // Glibc keeps a block's size in the word before it, with this bit set where the block is mapped apart.
    private const long MappedApart = 2;

    [Fact]
    public void A_bitmap_is_mapped_apart_from_the_heaps_even_after_a_larger_one_went_so_that_it_goes_back_when_freed()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The setting is glibc's.");
        NativeHeap.Configure();

        // Left alone, glibc would cut every smaller block from a heap once this one was freed. A block is cut from a hole in a heap
        // where one is large enough, which is why the second is too large for any that a test leaves.
        using (var large = SKSurface.Create(new SKImageInfo(2800, 2800)))
        {
            large.Canvas.Clear(SKColors.White);
        }

        using var surface = SKSurface.Create(new SKImageInfo(2560, 2400));
        using var pixels = surface.PeekPixels();
        Assert.True((Marshal.ReadInt64(pixels.GetPixels(), -8) & MappedApart) != 0, "The bitmap was cut from a heap, which it would not leave.");
    }
}
