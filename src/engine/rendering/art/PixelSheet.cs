using SkiaSharp;

namespace Gemlace.Engine;

/// <summary>
/// A block of native pixels that batches draw from: an atlas page, one large raster or a texture. A sheet that is only
/// shown keeps its pixels in the graphics driver alone once it has been drawn there, and brings them back into main
/// memory when something else has to read them. A packed sheet keeps a compressed picture, which drawing unpacks.
/// </summary>
internal sealed class PixelSheet : IDisposable
{
    private const int BytesPerPixel = 4;

    private static long _mainMemoryBytes;

    private readonly SKImageInfo _info;
    private SKData? _data;
    private SKData? _packed;
    private DriverCopy? _driverCopy;
    private int _usedHeight;
    private SKImage? _image;
    private SKShader? _clamped;
    private SKShader? _repeated;

    public PixelSheet(int width, int height, SKSamplingOptions sampling)
    {
        _info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        _data = Allocate();
        Sampling = sampling;
    }

    /// <summary>
    /// Holds a compressed picture, which drawing unpacks: a graphics card keeps the unpacked pixels in its cache only
    /// while they are drawn, and the processor in Skia's own cache.
    /// </summary>
    public PixelSheet(SKData packed, int width, int height, SKSamplingOptions sampling)
    {
        _info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        _packed = packed;
        _usedHeight = height;
        Interlocked.Add(ref _mainMemoryBytes, packed.Size);
        Sampling = sampling;
    }

    /// <summary>The pixels of all sheets that lie in main memory.</summary>
    public static long MainMemoryBytes => Interlocked.Read(ref _mainMemoryBytes);

    /// <summary>The pixels of all sheets that lie in a graphics driver alone.</summary>
    public static long DriverBytes => DriverCopy.Bytes;

    public static SKSamplingOptions Smooth { get; } = new(SKFilterMode.Linear);

    public SKSamplingOptions Sampling { get; }

    public int ByteCount => _info.BytesSize;

    public bool IsDisposed { get; private set; }

    /// <summary>Whether only drawing reads these pixels, so that the graphics driver's copy may be the only one.</summary>
    public bool IsShownOnly { get; private set; }

    /// <summary>The number of the last picture that drew from this sheet.</summary>
    public long LastUse { get; set; }

    // Only the rows in use, because every change uploads the image to the graphics card anew.
    public SKImage Image => _image ??= _driverCopy?.Image
        ?? (_packed is null ? SKImage.FromPixels(_info.WithSize(_info.Width, _usedHeight), Pixels, _info.RowBytes) : SKImage.FromEncodedData(_packed));

    public SKShader GetShader(bool repeat) => repeat
        ? _repeated ??= Image.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, Sampling)
        : _clamped ??= Image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Sampling);

    /// <summary>
    /// Call once the pixels are final: from now on they may move into the graphics driver, which keeps a copy of its own
    /// anyway, and leave main memory. A packed sheet stays packed, which is smaller still.
    /// </summary>
    public void ShowOnly() => IsShownOnly = _packed is null;

    /// <summary>
    /// Readies <see cref="Image"/> and <see cref="GetShader"/> for drawing on the canvas. A sheet that is only shown
    /// moves into the driver of a graphics card's canvas, and back into main memory for any other.
    /// </summary>
    public void ReadyFor(SKCanvas canvas)
    {
        if (IsShownOnly)
            ReadyFor(canvas.Context as GRContext);
    }

    /// <summary>Null readies the sheet for the processor.</summary>
    public void ReadyFor(GRContext? context)
    {
        if (!IsShownOnly || IsDisposed)
            return;

        if (context is { IsAbandoned: false })
        {
            if (_driverCopy?.Context != context)
                MoveInto(context);
        }
        else if (_data is null)
            TakeBack();
    }

    /// <summary>The pixels of one row, for writing.</summary>
    public unsafe Span<uint> EditRow(int y)
    {
        MarkChanged(y + 1);
        return new Span<uint>((uint*)Pixels.Data + y * _info.Width, _info.Width);
    }

    /// <summary>Clears an area and draws into it, with the origin at the area's upper left corner.</summary>
    public void Paint(SKRectI area, Action<SKCanvas> draw)
    {
        MarkChanged(area.Bottom);
        var corner = Pixels.Data + area.Top * _info.RowBytes + area.Left * BytesPerPixel;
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

    /// <summary>
    /// Brings every sheet that only the context holds back into main memory: call before the context goes, or their
    /// pictures would go with it.
    /// </summary>
    public static void TakeBackFrom(GRContext context) => DriverCopy.TakeBackFrom(context);

    public void Dispose()
    {
        IsDisposed = true;
        MarkChanged(0);
        DropDriverCopy();
        FreePixels();
        if (_packed is not null)
            Interlocked.Add(ref _mainMemoryBytes, -_packed.Size);
        _packed?.Dispose();
        _packed = null;
    }

    private SKData Pixels => _data ?? throw new InvalidOperationException("The sheet's pixels are packed or lie in the graphics driver: they cannot change.");

    private void MoveInto(GRContext context)
    {
        if (_data is null)
            TakeBack();

        using var raster = SKImage.FromPixels(_info.WithSize(_info.Width, _usedHeight), _data, _info.RowBytes);
        if (_usedHeight == 0 || raster.ToTextureImage(context, Sampling.Mipmap != SKMipmapMode.None, budgeted: false) is not { } uploaded)
            return;

        MarkChanged(_usedHeight);
        DropDriverCopy();
        _driverCopy = DriverCopy.Add(this, uploaded, context, ByteCount);
        FreePixels();
    }

    private SKData Allocate()
    {
        Interlocked.Add(ref _mainMemoryBytes, ByteCount);
        return SKData.Create(ByteCount);
    }

    private void FreePixels()
    {
        if (_data is null)
            return;

        Interlocked.Add(ref _mainMemoryBytes, -ByteCount);
        _data.Dispose();
        _data = null;
    }

    // Reads the driver's copy back through a surface of the same context, as only it can reach the pixels.
    private void TakeBack()
    {
        var data = Allocate();
        var info = _info.WithSize(_info.Width, _usedHeight);
        if (_driverCopy is not { Context.IsAbandoned: false } copy || !Read(copy, info, data))
        {
            // Nothing is left to read: say so, and show a transparent sheet rather than fail every frame.
            Log.Error($"[PixelSheet] A picture of {_info.Width} x {_info.Height} pixels was lost with the graphics context that held it.");
            Clear(data);
        }

        MarkChanged(_usedHeight);
        DropDriverCopy();
        _data = data;
    }

    private static unsafe void Clear(SKData data) => new Span<byte>((void*)data.Data, (int)data.Size).Clear();

    private static bool Read(DriverCopy copy, SKImageInfo info, SKData data)
    {
        using var surface = SKSurface.Create(copy.Context, false, info);
        if (surface is null)
            return false;

        using var paint = new SKPaint { BlendMode = SKBlendMode.Src };
        surface.Canvas.DrawImage(copy.Image, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest), paint);
        return surface.ReadPixels(info, data.Data, info.RowBytes, 0, 0);
    }

    private void DropDriverCopy()
    {
        _driverCopy?.Drop();
        _driverCopy = null;
    }

    private void MarkChanged(int bottom)
    {
        _usedHeight = Math.Max(_usedHeight, bottom);
        _clamped?.Dispose();
        _repeated?.Dispose();
        if (_image != _driverCopy?.Image)
            _image?.Dispose();
        (_image, _clamped, _repeated) = (null, null, null);
    }

    /// <summary>
    /// A sheet's pixels in a graphics driver. All copies are listed, so that a context that goes can hand its copies
    /// back first, and so that the copy of a sheet that was dropped unfreed is freed here, on the thread that draws, and
    /// not by the garbage collector's thread, which the driver must never see. The list outlives runs, as textures may.
    /// </summary>
    private sealed class DriverCopy
    {
        private static readonly List<DriverCopy> All = [];

        private readonly WeakReference<PixelSheet> _sheet;

        private readonly long _bytes;

        private DriverCopy(PixelSheet sheet, SKImage image, GRContext context, long bytes) =>
            (_sheet, Image, Context, _bytes) = (new WeakReference<PixelSheet>(sheet), image, context, bytes);

        public static long Bytes { get; private set; }

        public SKImage Image { get; }

        public GRContext Context { get; }

        public static DriverCopy Add(PixelSheet sheet, SKImage image, GRContext context, long bytes)
        {
            FreeOrphans();
            var copy = new DriverCopy(sheet, image, context, bytes);
            All.Add(copy);
            Bytes += bytes;
            return copy;
        }

        public static void TakeBackFrom(GRContext context)
        {
            FreeOrphans();
            foreach (var copy in All.ToArray())
            {
                if (copy.Context == context && copy._sheet.TryGetTarget(out var sheet))
                    sheet.TakeBack();
            }
        }

        public void Drop()
        {
            if (All.Remove(this))
                Bytes -= _bytes;
            Image.Dispose();
        }

        private static void FreeOrphans()
        {
            for (var i = All.Count - 1; i >= 0; i--)
            {
                if (!All[i]._sheet.TryGetTarget(out _))
                    All[i].Drop();
            }
        }
    }
}
