namespace Brimvale.Desktop;

/// <summary>
/// Whether the window draws through OpenGL or in memory. OpenGL that the processor draws costs many times what drawing in memory does
/// for the same picture, so only a graphics card earns it.
/// </summary>
internal static class DrawingPath
{
    /// <summary>The variable that forces a path: "opengl" or "memory".</summary>
    public const string Variable = "BRIMVALE_DRAWING";

    // What the software renderers of Mesa, Windows, macOS and the usual emulators call themselves.
    private static readonly string[] SoftwareRenderers =
        ["llvmpipe", "softpipe", "swrast", "software rasterizer", "swiftshader", "gdi generic", "basic render", "apple software renderer"];

    /// <summary>The path that the variable forces, or null where it leaves the choice to the renderer.</summary>
    /// <exception cref="LaunchException">The variable holds neither path.</exception>
    public static bool? Forced(string? value) => value?.Trim().ToLowerInvariant() switch
    {
        null or "" => null,
        "opengl" => true,
        "memory" => false,
        _ => throw new LaunchException($"{Variable} is \"opengl\" or \"memory\", not \"{value}\"."),
    };

    /// <summary>Whether a renderer string names a renderer that draws on the processor.</summary>
    public static bool IsSoftware(string renderer) =>
        SoftwareRenderers.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>Whether to keep an OpenGL context of this renderer, and why, in words for the log.</summary>
    public static (bool UseOpenGl, string Reason) Choose(bool? forced, string renderer) => forced switch
    {
        true => (true, $"as {Variable} asks, on {renderer}"),
        false => (false, $"as {Variable} asks"),
        _ when IsSoftware(renderer) => (false, $"since OpenGL is drawn by the processor here ({renderer})"),
        _ => (true, $"on {renderer}"),
    };
}
