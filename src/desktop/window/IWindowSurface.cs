using SkiaSharp;

namespace Gemlace.Desktop;

/// <summary>The way pixels reach the window.</summary>
internal interface IWindowSurface : IDisposable
{
    /// <summary>The canvas for this frame, at the window's size in pixels.</summary>
    SKCanvas BeginFrame(Vector2Int size);

    void Present();

    /// <summary>What this frame's canvas holds so far, read back before it is presented.</summary>
    SKImage Snapshot();
}
