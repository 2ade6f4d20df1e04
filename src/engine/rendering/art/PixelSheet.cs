using SkiaSharp;

namespace Gemlace.Engine;

/// <summary>A block of native pixels that batches draw from: an atlas page, one large raster or a texture.</summary>
internal sealed class PixelSheet : IDisposable
{
    private const int BytesPerPixel = 4;

    private readonly SKData _data;
    private readonly SKImageInfo _info;
    private int _usedHeight;
    private SKImage? _image;
    private SKShader? _clamped;
    private SKShader? _repeated;

    public PixelSheet(int width, int height, SKSamplingOptions sampling)
    {
        _info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        _data = SKData.Create(_info.BytesSize);
        Sampling = sampling;
    }

    public static SKSamplingOptions Smooth { get; } = new(SKFilterMode.Linear);

    public SKSamplingOptions Sampling { get; }

    public int ByteCount => _info.BytesSize;

    public bool IsDisposed { get; private set; }

    /// <summary>The number of the last picture that drew from this sheet.</summary>
    public long LastUse { get; set; }

    // Only the rows in use, because every change uploads the image to the graphics card anew.
    public SKImage Image => _image ??= SKImage.FromPixels(_info.WithSize(_info.Width, _usedHeight), _data, _info.RowBytes);

    public SKShader GetShader(bool repeat) => repeat
        ? _repeated ??= Image.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, Sampling)
        : _clamped ??= Image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Sampling);

    /// <summary>The pixels of one row, for writing.</summary>
    public unsafe Span<uint> EditRow(int y)
    {
        MarkChanged(y + 1);
        return new Span<uint>((uint*)_data.Data + y * _info.Width, _info.Width);
    }

    /// <summary>Clears an area and draws into it, with the origin at the area's upper left corner.</summary>
    public void Paint(SKRectI area, Action<SKCanvas> draw)
    {
        MarkChanged(area.Bottom);
        var corner = _data.Data + area.Top * _info.RowBytes + area.Left * BytesPerPixel;
        using var surface = SKSurface.Create(_info.WithSize(area.Width, area.Height), corner, _info.RowBytes);
        surface.Canvas.Clear(SKColors.Transparent);
        draw(surface.Canvas);
    }

    /// <summary>Repeats the area's edge pixels outwards, so that filtering neither fades its edges nor picks up a neighbour.</summary>
    public void Extrude(SKRectI area, int margin)
    {
        for (var y = area.Top; y < area.Bottom; y++)
        {
            var row = EditRow(y);
            row.Slice(area.Left - margin, margin).Fill(row[area.Left]);
            row.Slice(area.Right, margin).Fill(row[area.Right - 1]);
        }

        var columns = (area.Left - margin)..(area.Right + margin);
        for (var step = 1; step <= margin; step++)
        {
            EditRow(area.Top)[columns].CopyTo(EditRow(area.Top - step)[columns]);
            EditRow(area.Bottom - 1)[columns].CopyTo(EditRow(area.Bottom - 1 + step)[columns]);
        }
    }

    public void Dispose()
    {
        IsDisposed = true;
        MarkChanged(0);
        _data.Dispose();
    }

    private void MarkChanged(int bottom)
    {
        _usedHeight = Math.Max(_usedHeight, bottom);
        _clamped?.Dispose();
        _repeated?.Dispose();
        _image?.Dispose();
        (_image, _clamped, _repeated) = (null, null, null);
    }
}
