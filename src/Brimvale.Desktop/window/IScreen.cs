namespace Brimvale.Desktop;

/// <summary>A way of getting drawn frames into the window.</summary>
internal interface IScreen : IDisposable
{
    /// <summary>"OpenGL" or "Memory".</summary>
    string Name { get; }

    /// <summary>The surface of the next frame, of that many pixels.</summary>
    SKSurface Begin(SKSizeI size);

    /// <summary>Shows what was drawn.</summary>
    void Present();
}
