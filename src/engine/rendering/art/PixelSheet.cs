using SkiaSharp;

namespace Gemlace.Engine;

/// <summary>
/// A block of native pixels that batches draw from: an atlas page, one large raster or a texture. A sheet that is only
/// shown keeps its pixels in the graphics driver alone once it has been drawn there, and brings them back into main
/// memory when something else has to read them. A packed sheet keeps a compressed picture, which a worker unpacks
/// when it is about to be drawn: the processor draws from the unpacked pixels, and a graphics card's driver takes them
/// over. Either keeps them only while they are in use.
/// </summary>
internal sealed class PixelSheet : IDisposable
{
    /// <summary>
    /// How many frames a packed sheet's unpacked pixels outlast the last one that drew them, or the last call that wanted
    /// them ahead: long enough for a list flicked back and forth, short enough that pictures out of sight let go.
    /// </summary>
    public const int UnpackedKeptFor = 30;

    private const int BytesPerPixel = 4;

    // Pictures wanted ahead are only unpacked while pictures are being drawn, which let go of them again: a game that
    // plays without drawing, or has not drawn for this many frames, would only pile them up.
    private const int FramesWithoutPictures = 60;

    // Packed sheets that hold unpacked pixels, or are unpacking them, so that those unused for a while can be let go.
    private static readonly List<PixelSheet> Unpacked = [];

    private static long _mainMemoryBytes;
    private static int? _lastPictureFrame;

    private readonly SKImageInfo _info;
    private SKData? _data;
    private SKData? _packed;
    private Task<SKImage?>? _unpacking;
    private SKImage? _unpacked;
    private bool _cannotUnpack;
    private int _lastWanted;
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
    /// Holds a compressed picture. Where it is drawn before a worker has unpacked it, the processor unpacks it as it
    /// draws, into Skia's own cache, and a graphics card draws nothing from it until the worker is done.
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

    /// <summary>The pixels of all sheets that lie in a graphics driver alone, or unpacked there from a packed copy.</summary>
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
    /// moves into the driver of a graphics card's canvas, and back into main memory for any other. False when there is
    /// nothing to draw yet: the sheet is gone, or a packed one is still being unpacked for the graphics card.
    /// </summary>
    public bool ReadyFor(SKCanvas canvas) => ReadyFor(canvas.Context as GRContext);

    /// <summary>Null readies the sheet for the processor.</summary>
    public bool ReadyFor(GRContext? context)
    {
        if (IsDisposed)
            return false;

        var live = context is { IsAbandoned: false } ? context : null;
        if (_packed is not null)
            return live is null ? ReadyPackedForProcessor() : ReadyPackedFor(live);

        if (!IsShownOnly)
            return true;

        if (live is not null)
        {
            if (_driverCopy?.Context != live)
                MoveInto(live);
        }
        else if (_data is null)
            TakeBack();

        return true;
    }

    /// <summary>
    /// For a packed sheet that is soon to be drawn: starts unpacking it on a worker unless it is unpacked already, and
    /// keeps what is unpacked for <see cref="UnpackedKeptFor"/> frames more.
    /// </summary>
    public void UnpackAhead()
    {
        if (_packed is null || IsDisposed)
            return;

        _lastWanted = Time.FrameCount;
        if (_driverCopy is not { Context.IsAbandoned: false } && Time.FrameCount - _lastPictureFrame <= FramesWithoutPictures)
            StartUnpacking();
    }

    /// <summary>
    /// Lets go of the unpacked pixels of packed sheets that no picture has drawn, nor anyone wanted ahead, for
    /// <see cref="UnpackedKeptFor"/> frames. Call once a picture is drawn, on its thread, as the pixels may lie in its
    /// graphics driver.
    /// </summary>
    public static void LetGoOfUnusedUnpacked()
    {
        var now = Time.FrameCount;
        _lastPictureFrame = now;
        for (var i = Unpacked.Count - 1; i >= 0; i--)
        {
            var sheet = Unpacked[i];
            if (now - sheet._lastWanted > UnpackedKeptFor && sheet.LetGoOfUnpacked())
                Unpacked.RemoveAt(i);
        }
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
        if (_packed is not { } packed)
            return;

        _packed = null;
        Interlocked.Add(ref _mainMemoryBytes, -packed.Size);
        Unpacked.Remove(this);
        FreeUnpacked();
        if (_unpacking is not { } unpacking)
        {
            packed.Dispose();
            return;
        }

        // A worker may still be reading the packed copy: it goes, with what was unpacked from it, once the worker is done.
        _unpacking = null;
        Interlocked.Add(ref _mainMemoryBytes, -ByteCount);
        unpacking.ContinueWith(
            static (done, packed) =>
            {
                if (done.IsCompletedSuccessfully)
                    done.Result?.Dispose();
                ((SKData)packed!).Dispose();
            },
            packed,
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
    }

    private SKData Pixels => _data ?? throw new InvalidOperationException("The sheet's pixels are packed or lie in the graphics driver: they cannot change.");

    // The processor draws from the worker's pixels if they are there, or else unpacks the picture as it draws it.
    private bool ReadyPackedForProcessor()
    {
        _lastWanted = Time.FrameCount;
        TakeUnpacked();
        if (_image is not null && (_image == _driverCopy?.Image || (_unpacked is not null && _image != _unpacked)))
            MarkChanged(0);
        _image ??= _unpacked ?? SKImage.FromEncodedData(_packed);
        return _image is not null;
    }

    private bool ReadyPackedFor(GRContext context)
    {
        _lastWanted = Time.FrameCount;
        if (_driverCopy is { } copy && copy.Context == context)
        {
            if (_image != copy.Image)
                MarkChanged(0);
            return true;
        }

        TakeUnpacked();
        if (_cannotUnpack)
            return ReadyPackedForProcessor();

        if (_unpacked is not { } unpacked)
        {
            StartUnpacking();
            return false;
        }

        // The driver keeps a copy of its own, so the worker's pixels can go.
        var uploaded = unpacked.ToTextureImage(context, Sampling.Mipmap != SKMipmapMode.None, budgeted: false);
        MarkChanged(0);
        FreeUnpacked();
        if (uploaded is null)
        {
            // Trying again would fail in every frame: say so once, and leave the unpacking to Skia.
            Log.Error($"[PixelSheet] A packed picture of {_info.Width} x {_info.Height} pixels could not be handed to the graphics card.");
            _cannotUnpack = true;
            return ReadyPackedForProcessor();
        }

        DropDriverCopy();
        _driverCopy = DriverCopy.Add(this, uploaded, context, ByteCount);
        return true;
    }

    private void StartUnpacking()
    {
        if (_unpacking is not null || _unpacked is not null || _cannotUnpack || _packed is not { } packed)
            return;

        // Counted from the start, as the worker's pixels are about to be there.
        Interlocked.Add(ref _mainMemoryBytes, ByteCount);
        var info = _info;
        _unpacking = Task.Run(() => Unpack(packed, info));
        if (!Unpacked.Contains(this))
            Unpacked.Add(this);
    }

    // On a worker: the picture's pixels, premultiplied as drawing wants them.
    private static SKImage? Unpack(SKData packed, SKImageInfo info)
    {
        using var codec = SKCodec.Create(packed);
        using var pixels = SKData.Create(info.BytesSize);
        return codec?.GetPixels(info, pixels.Data) is SKCodecResult.Success ? SKImage.FromPixels(info, pixels, info.RowBytes) : null;
    }

    // Takes what the worker has unpacked, once it is done.
    private void TakeUnpacked()
    {
        if (_unpacking is not { IsCompleted: true } unpacking)
            return;

        // A worker that failed counts as a picture that cannot be unpacked: its fault is told once, not thrown at every
        // frame.
        _unpacking = null;
        _unpacked = unpacking.IsCompletedSuccessfully ? unpacking.Result : null;
        if (_unpacked is not null)
            return;

        Interlocked.Add(ref _mainMemoryBytes, -ByteCount);
        var fault = unpacking.Exception?.GetBaseException() is { } exception ? $": {exception.Message}" : ".";
        Log.Error($"[PixelSheet] A packed picture of {_info.Width} x {_info.Height} pixels could not be unpacked{fault}");
        _cannotUnpack = true;
    }

    private void FreeUnpacked()
    {
        if (_unpacked is null)
            return;

        if (_image == _unpacked)
            MarkChanged(0);
        Interlocked.Add(ref _mainMemoryBytes, -ByteCount);
        _unpacked.Dispose();
        _unpacked = null;
    }

    // Answers whether nothing unpacked is left: a worker that is still busy is waited for by a later call.
    private bool LetGoOfUnpacked()
    {
        if (_driverCopy is not null)
        {
            MarkChanged(0);
            DropDriverCopy();
        }

        TakeUnpacked();
        FreeUnpacked();
        return _unpacking is null;
    }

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

    // Reads the driver's copy back through a surface of the same context, as only it can reach the pixels. A packed
    // sheet needs nothing back: its packed copy is still there to unpack again.
    private void TakeBack()
    {
        if (_packed is not null)
        {
            LetGoOfUnpacked();
            return;
        }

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
        if (_image != _driverCopy?.Image && _image != _unpacked)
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
