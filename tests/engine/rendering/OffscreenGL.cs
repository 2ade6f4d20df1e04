/*
 * Gives tests a Skia GRContext over an EGL context without a window. Create walks display, API,
 * context and Skia interface in that order and leaves the context current on the calling thread;
 * Textures, HasTexture and Surface then use it there, and Dispose takes it down again. A missing
 * library, display or context skips the test, while a context that Skia cannot use fails it.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Gemlace.Engine.Tests;

/// <summary>
/// An OpenGL context of the machine's driver with no window and no display, current on this thread, for what only a
/// graphics card's drawing does. Where the machine makes none, the test that wants one is skipped, saying why.
/// </summary>
internal sealed class OffscreenGL : IDisposable
{
    private const string Library = "libEGL.so.1";
    private const uint SurfacelessPlatform = 0x31DD;
    private const uint OpenGLApi = 0x30A2;

    private readonly nint _display;
    private readonly nint _context;

    private OffscreenGL(nint display, nint context, GRContext graphics) =>
        (_display, _context, Graphics) = (display, context, graphics);

    public GRContext Graphics { get; }

    public static OffscreenGL Create()
    {
        nint display = 0, context = 0;
        try
        {
            display = eglGetPlatformDisplay(SurfacelessPlatform, 0, 0);
            // The checks run left to right and stop at the first failure, so nothing is asked of a
            // display that did not open. The API is bound first, as eglCreateContext makes a
            // context for the API bound at that time.
            if (display == 0 || !eglInitialize(display, out _, out _) || !eglBindAPI(OpenGLApi))
                Assert.Skip("This machine's OpenGL driver opens no display without a window.");

            context = eglCreateContext(display, 0, 0, 0);
            if (context == 0 || !eglMakeCurrent(display, 0, 0, context))
                Assert.Skip("This machine's OpenGL driver makes no context without a window.");

            // Skia looks up the driver's functions by name, which needs the context already
            // current.
            using var functions = GRGlInterface.Create(static name => eglGetProcAddress(name));
            var graphics = (functions is null ? null : GRContext.CreateGl(functions))
                ?? throw new InvalidOperationException("Skia cannot draw with this machine's OpenGL driver.");
            return new OffscreenGL(display, context, graphics);
        }
        catch (DllNotFoundException)
        {
            Assert.Skip("This machine has no EGL library.");
            // Assert.Skip leaves by an exception; this line only tells the compiler that no path
            // ends without a value.
            throw;
        }
    }

    /// <summary>Textures of the game's own in this context.</summary>
    public GLTextures Textures() => GLTextures.Load(Graphics, static name => eglGetProcAddress(name))
        ?? throw new InvalidOperationException("This machine's OpenGL driver lacks the calls that change part of a texture.");

    /// <summary>Whether the driver still has a texture of this name.</summary>
    public bool HasTexture(uint name) =>
        Marshal.GetDelegateForFunctionPointer<IsTexture>(eglGetProcAddress("glIsTexture"))(name) != 0;

    /// <summary>A canvas that draws with the context, and reads back what it drew.</summary>
    public SKSurface Surface(int width, int height) =>
        SKSurface.Create(Graphics, false, new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));

    public void Dispose()
    {
        // Done while the context is still current, so that Skia can delete its textures and
        // buffers in the driver. The context is then let go before it is destroyed, since EGL puts
        // off destroying one that is current.
        Graphics.AbandonContext(releaseResources: true);
        Graphics.Dispose();
        eglMakeCurrent(_display, 0, 0, 0);
        eglDestroyContext(_display, _context);
    }

    [DllImport(Library)]
    private static extern nint eglGetPlatformDisplay(uint platform, nint nativeDisplay, nint attributes);

    [DllImport(Library)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool eglInitialize(nint display, out int major, out int minor);

    [DllImport(Library)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool eglBindAPI(uint api);

    [DllImport(Library)]
    private static extern nint eglCreateContext(nint display, nint config, nint shareContext, nint attributes);

    [DllImport(Library)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool eglMakeCurrent(nint display, nint draw, nint read, nint context);

    [DllImport(Library)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool eglDestroyContext(nint display, nint context);

    [DllImport(Library, CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern nint eglGetProcAddress(string name);

    /// <summary>
    /// GLboolean is one byte, hence a byte compared with zero, unlike the four-byte EGL results
    /// above.
    /// </summary>
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate byte IsTexture(uint name);
}
