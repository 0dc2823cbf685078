/*
 * Checks the choice between drawing through OpenGL and drawing in memory. `Forced` reads the
 * user's setting, and `Choose` combines it with the renderer's name into a decision and a reason.
 */
using Brimvale.Desktop;

namespace Brimvale.Tests.Desktop;

public sealed class DrawingPathTests
{
    /// <summary>
    /// A forced path wins over the renderer in both directions, spaces around it are ignored, and
    /// an empty setting forces nothing. "Mesa" and "LLVM" also occur in the names of real cards, so
    /// neither word alone may rule a renderer out.
    /// </summary>
    [Theory]
    [InlineData(null, "llvmpipe (LLVM 15.0.6, 256 bits)", false)]
    [InlineData(null, "softpipe", false)]
    [InlineData(null, "Mesa X11 SWRast", false)]
    [InlineData(null, "Software Rasterizer", false)]
    [InlineData(null, "Google SwiftShader", false)]
    [InlineData(null, "GDI Generic", false)]
    [InlineData(null, "Apple Software Renderer", false)]
    [InlineData(null, "Mesa Intel(R) UHD Graphics 620 (KBL GT2)", true)]
    [InlineData(null, "NVIDIA GeForce RTX 3060/PCIe/SSE2", true)]
    [InlineData(null, "AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.6)", true)]
    [InlineData(" OpenGL ", "llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("memory", "NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("", "Apple M2", true)]
    public void Only_a_graphics_card_is_drawn_on_through_OpenGL_unless_a_path_is_forced(string? variable, string renderer, bool useOpenGl)
    {
        var (chosen, reason) = DrawingPath.Choose(DrawingPath.Forced(variable), renderer);
        Assert.Equal(useOpenGl, chosen);
        Assert.NotEmpty(reason);
    }

    [Fact]
    public void A_path_that_does_not_exist_is_named_in_the_refusal() =>
        Assert.Contains("\"gpu\"", Assert.Throws<LaunchException>(() => DrawingPath.Forced("gpu")).Message);
}
