using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Gemlace.Desktop;

internal sealed unsafe class OpenGLSurface : IWindowSurface
{
    // No clip is drawn through a stencil: a mask of rectangles cuts the shapes below it, and the other masks clip with
    // smooth edges, which the drawing library works out without one. A window with a stencil has the driver keep one of
    // the window's size, 2 MB at 540 by 960.
    private const int StencilBits = 0;

    // What the graphics card may keep of pictures no longer drawn. Skia's own default is large, and where OpenGL is
    // drawn by the processor all of it lies in the process's memory. A frame's own pictures stay whatever the limit,
    // and a picture drawn again after it has gone costs one upload, far less than a frame: at 8 MB, half of the 16 it
    // once was, the cache held 8 MB less at the peak of fifty levels, full either way, and a board's frame took no
    // longer. Full at 8 MB, it held 5 MB that no frame drew at that peak (an old kept picture, a copy of the screen
    // made once for a glow, buffers of a busier frame); at 4 MB it holds 2 to 4. At 2 MB it holds at most 2, and a
    // board's frame took no longer. Pictures that are only shown, and the atlas page being filled, live in the driver
    // outside this cache.
    private const long CacheBytes = 2L << 20;

    // Skia also keeps, for the processor, the unpacked pixels of packed pictures that it has drawn. With a graphics card
    // they are only a step on the way into its cache, so little of them is kept.
    private const long ProcessorCacheBytes = 4L << 20;

    // Pictures not drawn for this long are let go at once, however much room is left: an atlas page that has grown
    // leaves its older copies behind, and a screen that has closed leaves its pictures. What a screen is showing is held
    // by the screen itself; what the cache keeps for reuse, such as the buffers of a frame's shapes, comes back within
    // frames when it comes back at all.
    private const long UnusedMilliseconds = 2000;
    private const int FramesBetweenCleanups = 60;

    // A fence that the driver signals once it has drawn everything asked of it before; and its answers when asked at once.
    private const uint CommandsComplete = 0x9117;
    private const uint AlreadySignalled = 0x911A;
    private const uint ConditionSatisfied = 0x911C;

    private readonly delegate* unmanaged<uint, uint, nint> _fenceSync;
    private readonly delegate* unmanaged<nint, uint, ulong, uint> _clientWaitSync;
    private readonly delegate* unmanaged<nint, void> _deleteSync;

    // The last frame's changes, drawn by the driver but not yet copied to the window, with the size it was drawn at and
    // the fence that says when the driver is done.
    private readonly List<SKRectI> _unshown = [];
    private Vector2Int _unshownSize;
    private nint _drawn;

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _glContext;
    private readonly GRContext _context;
    private readonly GLTextures? _textures;
    private readonly GlxSubBufferCopy? _partialCopy;
    private SKSurface? _surface;
    private Vector2Int _size;
    private Vector2Int _shownSize;
    private int _framesToCleanup = FramesBetweenCleanups;

    private OpenGLSurface(SDL_Window* window, SDL_GLContextState* glContext, GRContext context)
    {
        _window = window;
        _glContext = glContext;
        _context = context;
        _partialCopy = GlxSubBufferCopy.TryFind(window);
        _fenceSync = (delegate* unmanaged<uint, uint, nint>)SDL_GL_GetProcAddress("glFenceSync");
        _clientWaitSync = (delegate* unmanaged<nint, uint, ulong, uint>)SDL_GL_GetProcAddress("glClientWaitSync");
        _deleteSync = (delegate* unmanaged<nint, void>)SDL_GL_GetProcAddress("glDeleteSync");
        // The atlas page being filled then takes each new piece in place, instead of going up whole after each one.
        _textures = GLTextures.Load(context, static name => SDL_GL_GetProcAddress(name));
        if (_textures is not null)
            Texture.UseDriverTextures(_textures);
    }

    /// <summary>To be called before the window is made.</summary>
    public static void RequestFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);
    }

    /// <summary>Null where OpenGL does not work.</summary>
    public static OpenGLSurface? TryCreate(SDL_Window* window)
    {
        var glContext = SDL_GL_CreateContext(window);
        if (glContext is null)
            return null;

        // Some drivers hand out entry points for any name, and Skia would then take an X11 context for an EGL one.
        var functions = GRGlInterface.Create(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        if (functions is null || GRContext.CreateGl(functions) is not { } context)
        {
            SDL_GL_DestroyContext(glContext);
            return null;
        }

        context.SetResourceCacheLimit(CacheBytes);
        SKGraphics.SetResourceCacheTotalByteLimit(ProcessorCacheBytes);
        SDL_GL_SetSwapInterval(1);
        return new OpenGLSurface(window, glContext, context);
    }

    public SKCanvas BeginFrame(Vector2Int size)
    {
        // The driver sizes its buffers to the window only as they are swapped, and its copy of a part measures the window
        // by the height it had before until they have been swapped at the new size. A frame drawn just after a change of
        // size would land in buffers of the old size, and one copied after it would leave the rows that the window lost
        // or gained unpainted. Where the back buffer keeps the last picture, it is swapped first, which shows that picture
        // again: the frame then finds buffers of the new size, and is itself swapped whole.
        if (_surface is not null && size != _size && _partialCopy is not null)
        {
            DropUnshown();
            SDL_GL_SwapWindow(_window);
        }

        if (_surface is null || size != _size)
        {
            _surface?.Dispose();
            var framebuffer = new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat());
            using var target = new GRBackendRenderTarget(size.X, size.Y, 0, StencilBits, framebuffer);
            _surface = SKSurface.Create(_context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
            _size = size;
        }

        return _surface.Canvas;
    }

    /// <summary>Where a part of the back buffer can be shown, it is never swapped, and so keeps the picture.</summary>
    public bool KeepsPicture => _partialCopy is not null;

    public void Present()
    {
        _whole[0] = SKRectI.Create(_size.X, _size.Y);
        Present(_whole);
    }

    // The whole window as the one part shown, kept so that a whole frame makes no garbage.
    private readonly SKRectI[] _whole = new SKRectI[1];

    /// <summary>
    /// Where the driver draws on threads of its own and can say when it is done, a frame is handed to it and shown once it
    /// has been drawn: as soon as the loop looks while it waits for the next frame, and at the latest before the next
    /// frame is handed over. The loop's work on the next frame then goes on while the driver draws this one, instead of
    /// waiting for it, which on a busy machine is most of a frame.
    /// </summary>
    public void Present(IReadOnlyList<SKRectI> changed)
    {
        ShowDrawn();
        _context.Flush();
        Texture.LetGoOfDropped(_context);
        // A window that has changed its size is swapped whole, and the frame after a swap is drawn whole again, since the
        // buffer swapped in holds nothing. So is a frame of another size than the window's: the driver refuses a copy of
        // a part that reaches past its buffer, and the X library would end the game for it.
        if (_partialCopy is not null && _size == _shownSize && _size == WindowSize())
        {
            if (_fenceSync is not null && _clientWaitSync is not null && _deleteSync is not null && _fenceSync(CommandsComplete, 0) is not 0 and var fence)
            {
                _drawn = fence;
                for (var i = 0; i < changed.Count; i++)
                    _unshown.Add(changed[i]);
                _unshownSize = _size;
            }
            else
            {
                _partialCopy.Show(changed, _size);
            }
        }
        else
        {
            SDL_GL_SwapWindow(_window);
            if (_partialCopy is not null)
                FrameRenderer.ForgetShown();
            _shownSize = _size;
        }
        if (--_framesToCleanup > 0)
            return;

        _framesToCleanup = FramesBetweenCleanups;
        _context.PurgeUnusedResources(UnusedMilliseconds);
    }

    public bool ShowIfDrawn()
    {
        if (_unshown.Count == 0)
            return false;

        if (_clientWaitSync(_drawn, 0, 0) is not (AlreadySignalled or ConditionSatisfied))
            return true;

        ShowDrawn();
        return false;
    }

    // Copies the last frame's changes onto the window, which waits for the driver to finish drawing them. A frame drawn
    // at another size than the window's now is left out: the window is swapped whole next.
    private void ShowDrawn()
    {
        if (_unshown.Count == 0)
            return;

        if (_unshownSize == _size && _size == WindowSize())
            _partialCopy!.Show(_unshown, _size);
        DropUnshown();
    }

    private Vector2Int WindowSize()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(_window, &width, &height);
        return new Vector2Int(width, height);
    }

    private void DropUnshown()
    {
        if (_unshown.Count == 0)
            return;

        _unshown.Clear();
        _deleteSync(_drawn);
        _drawn = 0;
    }

    public SKImage Snapshot() => (_surface ?? throw new InvalidOperationException("No frame has begun.")).Snapshot();

    public void Dispose()
    {
        // Pictures that only the driver holds would go with it.
        Texture.TakeBackFrom(_context);
        DisposeAtExit();
    }

    public void DisposeAtExit()
    {
        if (_drawn != 0)
            _deleteSync(_drawn);
        _unshown.Clear();
        if (_textures is not null)
            Texture.StopUsing(_textures);
        _surface?.Dispose();
        _context.AbandonContext(releaseResources: true);
        _context.Dispose();
        SDL_GL_DestroyContext(_glContext);
    }
}
