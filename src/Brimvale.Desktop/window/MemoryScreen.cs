/*
 * Skia draws straight into the pixels of an SDL surface, which Begin makes anew when the size
 * changes and Present copies to the window.
 */
namespace Brimvale.Desktop;

/// <summary>Draws in memory and copies each frame to the window, for machines without OpenGL.</summary>
internal sealed unsafe class MemoryScreen(SDL_Window* window) : IScreen
{
    private SDL_Surface* frame;
    private SKSurface? surface;

    public string Name => "Memory";

    public SKSurface Begin(SKSizeI size)
    {
        if (surface == null || frame->w != size.Width || frame->h != size.Height)
        {
            Dispose();
            // On a little-endian machine XRGB8888 lies in memory as B, G, R, X, which matches
            // Bgra8888 below.
            frame = SDL_CreateSurface(size.Width, size.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
            surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul), frame->pixels, frame->pitch);
        }

        return surface;
    }

    public void Present()
    {
        SDL_BlitSurface(frame, null, SDL_GetWindowSurface(window), null);
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        // The Skia surface goes first, since it draws into the frame's pixels.
        surface?.Dispose();
        SDL_DestroySurface(frame);
    }
}
