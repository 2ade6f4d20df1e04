using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Gemlace.Desktop;

/// <summary>
/// Shows a part of an OpenGL window's back buffer without swapping it, where the window draws through GLX and its driver
/// can copy a rectangle to the window. The back buffer then keeps the whole picture from frame to frame, so a frame paints
/// and shows only what changed. Drivers that draw on the processor can, and showing a whole frame costs them most of one.
/// </summary>
internal sealed unsafe class GlxSubBufferCopy
{
    private const string Extension = "GLX_MESA_copy_sub_buffer";

    private readonly nint _display;
    private readonly nint _drawable;
    private readonly delegate* unmanaged<nint, nint, int, int, int, int, void> _copy;

    private GlxSubBufferCopy(nint display, nint drawable, delegate* unmanaged<nint, nint, int, int, int, int, void> copy)
    {
        (_display, _drawable) = (display, drawable);
        _copy = copy;
    }

    /// <summary>For the window's current context; null where it is not drawn through GLX or the driver can't copy a part.</summary>
    public static GlxSubBufferCopy? TryFind(SDL_Window* window)
    {
        if (!NativeLibrary.TryLoad("libGL.so.1", out var library)
            || !NativeLibrary.TryGetExport(library, "glXGetCurrentContext", out var currentContext)
            || !NativeLibrary.TryGetExport(library, "glXGetCurrentDisplay", out var currentDisplay)
            || !NativeLibrary.TryGetExport(library, "glXGetCurrentDrawable", out var currentDrawable)
            || !NativeLibrary.TryGetExport(library, "glXQueryExtensionsString", out var queryExtensions))
            return null;

        // Where the window's context came through EGL, GLX has none current.
        if (((delegate* unmanaged<nint>)currentContext)() == 0)
            return null;

        var display = ((delegate* unmanaged<nint>)currentDisplay)();
        var drawable = ((delegate* unmanaged<nint>)currentDrawable)();
        var screen = (int)SDL_GetNumberProperty(SDL_GetWindowProperties(window), SDL_PROP_WINDOW_X11_SCREEN_NUMBER, 0);
        var extensions = Marshal.PtrToStringUTF8(((delegate* unmanaged<nint, int, nint>)queryExtensions)(display, screen)) ?? "";
        if (display == 0 || drawable == 0 || !extensions.Split(' ').Contains(Extension))
            return null;

        var copy = SDL_GL_GetProcAddress("glXCopySubBufferMESA");
        return copy == 0 ? null : new GlxSubBufferCopy(display, drawable, (delegate* unmanaged<nint, nint, int, int, int, int, void>)copy);
    }

    /// <summary>Copies the rectangles, in the picture's pixels with y down, onto the window; this flushes the context.</summary>
    public void Show(IReadOnlyList<SKRectI> changed, Vector2Int size)
    {
        // By index: going through the list as an enumerable would box its enumerator at every frame shown.
        for (var i = 0; i < changed.Count; i++)
        {
            var shown = SKRectI.Intersect(changed[i], SKRectI.Create(size.X, size.Y));
            if (!shown.IsEmpty)
                _copy(_display, _drawable, shown.Left, size.Y - shown.Bottom, shown.Width, shown.Height);
        }
    }
}
