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

    private readonly List<SDL_Rect> _changed = [];

    /// <summary>The frame lives in memory of its own, which nothing else paints.</summary>
    public bool KeepsPicture => true;

    public void Present()
    {
        SDL_BlitSurface(_frame, null, SDL_GetWindowSurface(window), null);
        SDL_UpdateWindowSurface(window);
    }

    public void Present(IReadOnlyList<SKRectI> changed)
    {
        var target = SDL_GetWindowSurface(window);
        if (target is null)
            return;

        // Only what lies inside the window is shown: a frame may be of the size the window had a moment ago, and the
        // display refuses a picture put past the window's edge.
        _changed.Clear();
        for (var i = 0; i < changed.Count; i++)
        {
            var place = SKRectI.Intersect(changed[i], SKRectI.Create(target->w, target->h));
            if (place.IsEmpty)
                continue;

            var rectangle = new SDL_Rect { x = place.Left, y = place.Top, w = place.Width, h = place.Height };
            SDL_BlitSurface(_frame, &rectangle, target, &rectangle);
            _changed.Add(rectangle);
        }

        fixed (SDL_Rect* rectangles = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_changed))
            SDL_UpdateWindowSurfaceRects(window, rectangles, _changed.Count);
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
