namespace Brimvale.Desktop;

/// <summary>A resizable portrait window with the canvas centred in it.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    private const float ShareOfDisplay = 0.9f;
    private const double SettleSeconds = 0.3;

    private readonly IScreen screen;
    private (SKSizeI Pixels, double Since) size;
    private float resolution;
    private bool exposed;

    /// <param name="forced">The way of drawing that the player asked for, if any.</param>
    /// <param name="probing">Where none was asked for, the name of the renderer that OpenGL has here, as it is being found.</param>
    /// <exception cref="LaunchException">There is no display.</exception>
    public GameWindow(bool? forced, Task<string?>? probing)
    {
        SDL_SetAppMetadata("Brimvale", typeof(GameWindow).Assembly.GetName().Version?.ToString(3), "brimvale");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        // Without a display SDL falls back on drivers that show nothing.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
        {
            throw new LaunchException("there is no display to open a window on.");
        }

        var reason = forced == false ? $"as {DrawingPath.Variable} asks" : "as there is no OpenGL";
        var probed = probing?.GetAwaiter().GetResult();
        var software = probed != null && DrawingPath.IsSoftware(probed);
        if (software)
        {
            reason = DrawingPath.Choose(forced, probed!).Reason;
        }
        else if (forced != false)
        {
            GlScreen.AskForBuffers();
            Handle = Create(SDL_WindowFlags.SDL_WINDOW_OPENGL);
        }

        if (Handle != null && GlScreen.TryOpen(Handle, forced, out reason) is { } accelerated)
        {
            screen = accelerated;
        }
        else
        {
            // A window that has been made for OpenGL cannot be drawn on from memory, so another one replaces it before it is shown.
            // Its frames go to the display as they are: left to itself, SDL would hand them on through OpenGL, which here is the
            // software renderer that this way of drawing avoids, with its processor time and a hundred megabytes of its own.
            SDL_DestroyWindow(Handle);
            SDL_GL_UnloadLibrary();
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
            Handle = Create(default);
            screen = Handle != null ? new MemoryScreen(Handle) : throw new LaunchException($"the window cannot be opened: {SDL_GetError()}");
        }

        DrawingReason = reason;
        SDL_SetWindowMinimumSize(Handle, 180, 320);
        SDL_ShowWindow(Handle);
    }

    public SDL_Window* Handle { get; }

    /// <inheritdoc cref="IScreen.Name"/>
    public string GraphicsInterface => screen.Name;

    /// <summary>Why the window draws the way it does, in words for the log: "since OpenGL is drawn by the processor here (llvmpipe)".</summary>
    public string DrawingReason { get; }

    private SKSizeI Pixels
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return new SKSizeI(Math.Max(1, width), Math.Max(1, height));
        }
    }

    /// <summary>The point of the canvas under a point of the window.</summary>
    public Vector2 ToCanvas(float x, float y)
    {
        var (corner, scale) = Letterbox(Pixels);
        return (new Vector2(x, y) * SDL_GetWindowPixelDensity(Handle) - corner) / scale;
    }

    /// <summary>The part of the window that shows a rectangle of the canvas.</summary>
    public SDL_Rect ToWindow(SKRect box)
    {
        var ((corner, scale), density) = (Letterbox(Pixels), SDL_GetWindowPixelDensity(Handle));
        var (at, extent) = ((corner + new Vector2(box.Left, box.Top) * scale) / density, new Vector2(box.Width, box.Height) * scale / density);
        return new SDL_Rect { x = (int)at.X, y = (int)at.Y, w = (int)extent.X, h = (int)extent.Y };
    }

    /// <summary>Tells that the system has lost what the window showed, which the next frame draws whole.</summary>
    public void Exposed() => exposed = true;

    /// <summary>Draws the stage's frame, unless nobody can see it.</summary>
    public void Show(Stage stage)
    {
        if (exposed)
        {
            exposed = false;
            stage.Redraw();
        }

        if ((SDL_GetWindowFlags(Handle) & (SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_OCCLUDED)) != 0)
        {
            // What shows again is drawn whole.
            stage.Redraw();
            return;
        }

        var pixels = Pixels;
        var (corner, scale) = Letterbox(pixels);
        size = size.Pixels == pixels ? size : (pixels, stage.Time);
        // While the window is being dragged to a new size, the old pictures are stretched instead of rasterised anew.
        if (resolution == 0 || stage.Time - size.Since >= SettleSeconds)
        {
            resolution = scale;
        }

        var surface = screen.Begin(pixels);
        var canvas = surface.Canvas;
        canvas.ResetMatrix();
        canvas.Translate(corner.X, corner.Y);
        canvas.Scale(scale);
        // A frame in which nothing changed draws nothing, and the window keeps showing the last one.
        if (stage.Draw(surface, resolution, SKColors.Black))
        {
            screen.Present();
        }
    }

    public void Dispose()
    {
        screen.Dispose();
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    private static (Vector2 Corner, float Scale) Letterbox(SKSizeI pixels)
    {
        var room = new Vector2(pixels.Width, pixels.Height);
        var scale = Math.Min(room.X / Stage.CanvasSize.X, room.Y / Stage.CanvasSize.Y);
        return (Vector2.Round((room - Stage.CanvasSize * scale) / 2), scale);
    }

    private static SDL_Window* Create(SDL_WindowFlags kind)
    {
        var display = new SDL_Rect { w = 1280, h = 800 };
        SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &display);
        // Whole multiples of the canvas's 9 by 16 leave no seam at the edges.
        var unit = Math.Max(20, (int)(Math.Min(display.w / 9f, display.h / 16f) * ShareOfDisplay));
        return SDL_CreateWindow("Brimvale", unit * 9, unit * 16,
            kind | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
    }
}
