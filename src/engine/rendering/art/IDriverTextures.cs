using SkiaSharp;

namespace Gemlace.Engine;

/// <summary>
/// Textures that the game makes in a graphics context's driver and changes a rectangle at a time. A picture that is
/// still being filled, such as an atlas page, then reaches the driver once, and each change only as its own pixels,
/// instead of the whole picture again after every change.
/// </summary>
public interface IDriverTextures
{
    GRContext Context { get; }

    /// <summary>A texture for premultiplied RGBA pixels, its first row at the top; null when the driver makes none.</summary>
    GRBackendTexture? Create(int width, int height);

    /// <summary>Copies an area of pixels, which lie in rows of <paramref name="rowBytes"/> from the first row's start, into the same area of the texture.</summary>
    void Upload(GRBackendTexture texture, SKRectI area, nint pixels, int rowBytes);

    /// <summary>For a texture that drawing never took over; once it has, drawing frees it when done with it.</summary>
    void Delete(GRBackendTexture texture);
}
