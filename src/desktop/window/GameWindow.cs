using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Gemlace.Desktop;

/// <summary>The native window: portrait, resizable and sharp on dense screens.</summary>
internal sealed unsafe class GameWindow : IHost, IDisposable
{
    private const string Title = "Gemlace";
    private const float PortraitAspect = 9f / 16;
    private const float StandardDpi = 96;

    private static readonly Vector2Int MinimumSize = new(270, 480);

    // What a title bar and a frame usually take, for as long as the window system has not said.
    private static readonly Vector2Int FrameAllowance = new(16, 48);

    private readonly IWindowSurface _surface;
    private SDL_Window* _window;

    /// <summary>For the system dialogs that belong to the window.</summary>
    internal SDL_Window* Native => _window;
    private bool _endsWithProcess;

    public GameWindow(Vector2Int? size, bool drawInSoftware)
    {
        SDL_SetAppMetadata(Title, (Utf8String)null, "gemlace");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0"); // Else the fallback for OpenGL would itself go through OpenGL.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw new LaunchException("Gemlace needs a display, and found none.");
        // A resize that the display is still carrying out can have it refuse a picture put at the size before, which
        // the X library would answer by ending the game.
        DisplayLoss.SurviveRefusals();

        NativeHeap.Configure();
        var firstSize = FitToScreen(size ?? SizeThatFitsScreen(), SDL_GetPrimaryDisplay(), FrameAllowance);
        _surface = (drawInSoftware ? null : TryOpenWithOpenGL(firstSize)) ?? OpenInSoftware(firstSize);
        SDL_SetWindowMinimumSize(_window, MinimumSize.X, MinimumSize.Y);
        KeepOnScreen();
        SDL_StartTextInput(_window);
    }

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public Vector2Int PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(_window, &width, &height);
            return new Vector2Int(width, height);
        }
    }

    public bool UsesOpenGL => _surface is OpenGLSurface;

    public Task<bool> OpenUrl(string url) => Browser.Open(url);

    public void MeasureScreen()
    {
        Screen.Size = PixelSize;
        Screen.Dpi = StandardDpi * SDL_GetWindowDisplayScale(_window);
    }

    /// <summary>The system turns the first finger into the mouse as well, which the window leaves on.</summary>
    public bool TouchesActAsMouse => true;

    /// <summary>From a finger's place as a share of the window (y down) to the engine's pixels (y up).</summary>
    public Vector2 FingerToScreen(float x, float y)
    {
        var size = PixelSize;
        return new Vector2(x * size.X, (1 - y) * size.Y);
    }

    /// <summary>From the window's coordinates (y down) to the engine's pixels (y up).</summary>
    public Vector2 ToScreen(float x, float y)
    {
        var density = SDL_GetWindowPixelDensity(_window);
        return new Vector2(x * density, PixelSize.Y - y * density);
    }

    public void SetIcon(Texture icon)
    {
        fixed (Color32* pixels = icon.Pixels.ToArray())
        {
            var surface = SDL_CreateSurfaceFrom(icon.Width, icon.Height, SDL_PIXELFORMAT_RGBA32, (nint)pixels, icon.Width * sizeof(Color32));
            SDL_FlipSurface(surface, SDL_FlipMode.SDL_FLIP_VERTICAL);
            SDL_SetWindowIcon(_window, surface);
            SDL_DestroySurface(surface);
        }
    }

    public void Draw(Action<SKCanvas> draw)
    {
        draw(_surface.BeginFrame(Screen.Size));
        _surface.Present();
        NativeHeap.AfterFrame();
    }

    /// <summary>
    /// Draws a picture of <paramref name="size"/> pixels into the window whatever the window's own size, shrunk or grown
    /// to fit it whole and centred, on black: the window may not take the size asked of it, or not yet.
    /// </summary>
    public void DrawFitted(Action<SKCanvas> draw, Vector2Int size)
    {
        var window = PixelSize;
        var canvas = _surface.BeginFrame(window);
        var scale = Math.Min(window.X / (float)size.X, window.Y / (float)size.Y);
        canvas.Clear(SKColors.Black);
        canvas.Save();
        canvas.Translate((window.X - size.X * scale) / 2, (window.Y - size.Y * scale) / 2);
        canvas.Scale(scale);
        canvas.ClipRect(SKRect.Create(size.X, size.Y));
        draw(canvas);
        canvas.Restore();
        _surface.Present();
        NativeHeap.AfterFrame();
    }

    /// <summary>
    /// Asks the window for <paramref name="wanted"/> pixels, shrunk as a whole where the screen's usable part can't
    /// hold the window with its frame, and keeps it on the screen.
    /// </summary>
    public void Resize(Vector2Int wanted)
    {
        var density = Math.Max(1, SDL_GetWindowPixelDensity(_window));
        var size = Vector2Int.Round(new Vector2(wanted.X, wanted.Y) / density);
        int top, left, bottom, right;
        var frame = SDL_GetWindowBordersSize(_window, &top, &left, &bottom, &right)
            ? new Vector2Int(left + right, top + bottom)
            : FrameAllowance;
        SDL_Rect usable;
        if (SDL_GetDisplayUsableBounds(SDL_GetDisplayForWindow(_window), &usable))
            size = FitWhole(size, new Vector2Int(usable.w, usable.h), frame);
        SDL_SetWindowSize(_window, size.X, size.Y);
        KeepOnScreen();
    }

    /// <summary>
    /// Draws and shows what changed on screen since the last frame drawn so: nothing at all when the screen would look the
    /// same. Answers where the window changed, in its pixels.
    /// </summary>
    public IReadOnlyList<SKRectI> DrawChanges()
    {
        var changed = FrameRenderer.DrawChanges(_surface.BeginFrame(Screen.Size), _surface.KeepsPicture);
        if (changed.Count == 0)
            return changed;

        _surface.Present(changed);
        NativeHeap.AfterFrame();
        return changed;
    }

    /// <summary>
    /// Shows the last frame drawn if the graphics driver has finished it; answers whether it is still being drawn. The loop
    /// asks while it waits for the next frame.
    /// </summary>
    public bool ShowIfDrawn() => _surface.ShowIfDrawn();

    /// <summary>Draws a frame and saves it as the window shows it.</summary>
    public void SavePicture(Action<SKCanvas> draw, string path)
    {
        draw(_surface.BeginFrame(Screen.Size));
        using (var image = _surface.Snapshot())
        using (var png = image.Encode(SKEncodedImageFormat.Png, 100))
        using (var file = File.Create(path))
            png.SaveTo(file);
        _surface.Present();
    }

    public void Hide() => SDL_HideWindow(_window);

    /// <summary>
    /// Says that the process ends once the window has closed: the pictures that only the graphics driver holds then go
    /// with it, instead of being read back into main memory for a window that will never come.
    /// </summary>
    public void EndWithProcess() => _endsWithProcess = true;

    public void Dispose()
    {
        if (_endsWithProcess)
            _surface.DisposeAtExit();
        else
            _surface.Dispose();
        SDL_DestroyWindow(_window);
        SDL_Quit();
    }

    /// <summary>A size that leaves the window, with its frame, inside the screen's usable part; never below the minimum.</summary>
    internal static Vector2Int FitInside(Vector2Int wanted, Vector2Int usable, Vector2Int frame) => new(
        Math.Max(MinimumSize.X, Math.Min(wanted.X, usable.X - frame.X)),
        Math.Max(MinimumSize.Y, Math.Min(wanted.Y, usable.Y - frame.Y)));

    /// <summary>
    /// A size of the same shape as the one wanted that leaves the window, with its frame, inside the screen's usable part;
    /// never below the minimum.
    /// </summary>
    internal static Vector2Int FitWhole(Vector2Int wanted, Vector2Int usable, Vector2Int frame)
    {
        var scale = Math.Min(1, Math.Min((usable.X - frame.X) / (float)wanted.X, (usable.Y - frame.Y) / (float)wanted.Y));
        var fitted = Vector2Int.Round(new Vector2(wanted.X, wanted.Y) * scale);
        return new Vector2Int(Math.Max(MinimumSize.X, fitted.X), Math.Max(MinimumSize.Y, fitted.Y));
    }

    private static Vector2Int FitToScreen(Vector2Int wanted, SDL_DisplayID display, Vector2Int frame)
    {
        SDL_Rect usable;
        return SDL_GetDisplayUsableBounds(display, &usable) ? FitInside(wanted, new Vector2Int(usable.w, usable.h), frame) : wanted;
    }

    // The window system frames the window only once it is shown, and may have put it on another screen than the first:
    // it is shrunk to that screen and centred on it when it would reach past an edge.
    private void KeepOnScreen()
    {
        SDL_SyncWindow(_window);
        int top, left, bottom, right, width, height, x, y;
        var frame = SDL_GetWindowBordersSize(_window, &top, &left, &bottom, &right)
            ? new Vector2Int(left + right, top + bottom)
            : FrameAllowance;
        var display = SDL_GetDisplayForWindow(_window);
        SDL_Rect usable;
        if (!SDL_GetWindowSize(_window, &width, &height) || !SDL_GetWindowPosition(_window, &x, &y)
            || !SDL_GetDisplayUsableBounds(display, &usable))
            return;

        var fitted = FitInside(new Vector2Int(width, height), new Vector2Int(usable.w, usable.h), frame);
        var inside = x - left >= usable.x && y - top >= usable.y
            && x + width + right <= usable.x + usable.w && y + height + bottom <= usable.y + usable.h;
        if (fitted == new Vector2Int(width, height) && inside)
            return;

        SDL_SetWindowSize(_window, fitted.X, fitted.Y);
        var centred = (int)SDL_WINDOWPOS_CENTERED_DISPLAY(display);
        SDL_SetWindowPosition(_window, centred, centred);
        SDL_SyncWindow(_window);
    }

    private static Vector2Int SizeThatFitsScreen()
    {
        SDL_Rect desktop;
        var height = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &desktop) ? desktop.h * 0.88f : 960;
        return Vector2Int.Round(new Vector2(height * PortraitAspect, height));
    }

    private IWindowSurface? TryOpenWithOpenGL(Vector2Int size)
    {
        OpenGLSurface.RequestFormat();
        if (!TryOpen(size, SDL_WindowFlags.SDL_WINDOW_OPENGL))
            return null;

        var surface = OpenGLSurface.TryCreate(_window);
        if (surface is null)
            SDL_DestroyWindow(_window);
        return surface;
    }

    private IWindowSurface OpenInSoftware(Vector2Int size) =>
        TryOpen(size, 0) ? new SoftwareSurface(_window) : throw new LaunchException($"Gemlace cannot open its window: {SDL_GetError()}");

    private bool TryOpen(Vector2Int size, SDL_WindowFlags flags)
    {
        flags |= SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        _window = SDL_CreateWindow(Title, size.X, size.Y, flags);
        return _window is not null;
    }
}
