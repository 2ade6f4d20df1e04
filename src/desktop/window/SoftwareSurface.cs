using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Gemlace.Desktop;

/// <summary>Draws on the CPU and copies each frame to the window.</summary>
internal sealed unsafe class SoftwareSurface(SDL_Window* window) : IWindowSurface
{
    private SDL_Surface* _frame;
    private SKSurface? _surface;

    public SKCanvas BeginFrame(Vector2Int size)
    {
        if (_surface is null || size != new Vector2Int(_frame->w, _frame->h))
        {
            Dispose();
            _frame = SDL_CreateSurface(size.X, size.Y, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
            _surface = SKSurface.Create(new SKImageInfo(size.X, size.Y, SKColorType.Bgra8888), _frame->pixels, _frame->pitch);
        }

        return _surface.Canvas;
    }

    public void Present()
    {
        SDL_BlitSurface(_frame, null, SDL_GetWindowSurface(window), null);
        SDL_UpdateWindowSurface(window);
    }

    public SKImage Snapshot() => (_surface ?? throw new InvalidOperationException("No frame has begun.")).Snapshot();

    public void Dispose()
    {
        _surface?.Dispose();
        _surface = null;
        SDL_DestroySurface(_frame);
        _frame = null;
    }
}
