using System.Runtime.InteropServices;

namespace Brimvale.Desktop;

/// <summary>Draws straight into the window's OpenGL back buffer.</summary>
internal sealed unsafe class GlScreen : IScreen
{
    private const int StencilBits = 8;
    private const uint Rgba8 = 0x8058;
    private const long TextureBudget = 48 << 20;

    // Textures that no frame has drawn for this long are let go, once a second or so: a software renderer keeps them in the process.
    private const long IdleTextureMilliseconds = 5000;
    private const int FramesBetweenPurges = 60;

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* gl;
    private readonly GRContext context;
    private GRBackendRenderTarget? target;
    private SKSurface? surface;
    private int frames;

    private GlScreen(SDL_Window* window, SDL_GLContextState* gl, GRContext context)
    {
        this.window = window;
        this.gl = gl;
        this.context = context;
    }

    public string Name => "OpenGL";

    /// <summary>Must be called before the window is made.</summary>
    public static void AskForBuffers()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
    }

    /// <summary>
    /// The screen of a window, or nothing where OpenGL is missing or too old, or where its renderer is not worth it (see
    /// <see cref="DrawingPath"/>). Tells why, in words for the log.
    /// </summary>
    public static GlScreen? TryOpen(SDL_Window* window, bool? forced, out string reason)
    {
        reason = "as there is no OpenGL";
        var gl = window == null ? null : SDL_GL_CreateContext(window);
        if (gl == null)
        {
            return null;
        }

        var renderer = Renderer();
        (var useOpenGl, reason) = DrawingPath.Choose(forced, renderer);
        // GLX hands out an address for any name, and Skia would call the made-up EGL ones.
        using var functions = useOpenGl
            ? GRGlInterface.CreateOpenGl(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name))
            : null;
        if (functions == null || GRContext.CreateGl(functions) is not { } context)
        {
            reason = useOpenGl ? $"as OpenGL on {renderer} is too old" : reason;
            SDL_GL_DestroyContext(gl);
            return null;
        }

        context.SetResourceCacheLimit(TextureBudget);
        SDL_GL_SetSwapInterval(1);
        return new GlScreen(window, gl, context);
    }

    /// <summary>The name of the renderer that OpenGL has for a window made for it, or nothing where it has none.</summary>
    public static string? RendererOf(SDL_Window* window)
    {
        var gl = SDL_GL_CreateContext(window);
        if (gl == null)
        {
            return null;
        }

        var renderer = Renderer();
        SDL_GL_DestroyContext(gl);
        return renderer;
    }

    // The context is current, so its driver can be asked for its name.
    private static string Renderer()
    {
        const uint GlRenderer = 0x1F01;
        var getString = (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
        var name = getString == null ? null : Marshal.PtrToStringUTF8((nint)getString(GlRenderer));
        return string.IsNullOrWhiteSpace(name) ? "an unnamed renderer" : name.Trim();
    }

    public SKSurface Begin(SKSizeI size)
    {
        if (surface == null || target?.Size != size)
        {
            DropSurface();
            target = new GRBackendRenderTarget(size.Width, size.Height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
            surface = SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }

        return surface;
    }

    public void Present()
    {
        context.Flush();
        SDL_GL_SwapWindow(window);
        if (++frames % FramesBetweenPurges == 0)
        {
            context.PurgeUnusedResources(IdleTextureMilliseconds);
        }
    }

    public void Dispose()
    {
        DropSurface();
        context.AbandonContext(releaseResources: true);
        context.Dispose();
        SDL_GL_DestroyContext(gl);
    }

    private void DropSurface()
    {
        surface?.Dispose();
        target?.Dispose();
    }
}
