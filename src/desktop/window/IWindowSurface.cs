using SkiaSharp;

namespace Gemlace.Desktop;

/// <summary>The way pixels reach the window.</summary>
internal interface IWindowSurface : IDisposable
{
    /// <summary>The canvas for this frame, at the window's size in pixels.</summary>
    SKCanvas BeginFrame(Vector2Int size);

    /// <summary>
    /// Whether the canvas still holds last frame's picture when the next frame begins at the same size, so that only what
    /// changed needs painting and showing.
    /// </summary>
    bool KeepsPicture => false;

    void Present();

    /// <summary>Shows the frame where it changed, in the canvas's pixels; where the picture is not kept, all of it.</summary>
    void Present(IReadOnlyList<SKRectI> changed) => Present();

    /// <summary>
    /// Shows the frame last presented if it was handed to a driver that has finished drawing it since. Answers whether
    /// one is still being drawn, to be shown at the latest as the next one is presented.
    /// </summary>
    bool ShowIfDrawn() => false;

    /// <summary>What this frame's canvas holds so far, read back before it is presented.</summary>
    SKImage Snapshot();

    /// <summary>
    /// Closes the surface as the process ends: what only its graphics driver holds may go with it, as no other surface
    /// will draw it. <see cref="IDisposable.Dispose"/> saves such pictures for the next surface first.
    /// </summary>
    void DisposeAtExit() => Dispose();
}
