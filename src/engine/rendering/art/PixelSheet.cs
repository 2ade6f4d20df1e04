using SkiaSharp;

namespace Gemlace.Engine;

/// <summary>
/// A block of native pixels that batches draw from: an atlas page, one large raster or a texture. A sheet that is only
/// shown keeps its pixels in the graphics driver alone once it has been drawn there, and brings them back into main
/// memory when something else has to read them. So does a sheet that is filled in place once a texture of the game's
/// own holds it: main memory then holds only the pieces painted since, until they go up. A packed sheet keeps a
/// compressed picture, which a worker unpacks when it is about to be drawn: the processor draws from the unpacked
/// pixels, and a graphics card's driver takes them over. Either keeps them only while they are in use.
/// </summary>
internal sealed class PixelSheet : IDisposable
{
    /// <summary>
    /// How many frames a packed sheet's unpacked pixels outlast the last one that drew them, or the last call that wanted
    /// them ahead: long enough for a list flicked back and forth, short enough that pictures out of sight let go.
    /// </summary>
    public const int UnpackedKeptFor = 30;

    private const int BytesPerPixel = 4;

    // A picture of this size or more that goes into the graphics driver first lets the driver free what was dropped
    // there just before: an atlas page, or a large picture of its own.
    private const long LargeBytes = 1L << 20;

    // Before a texture of this size or more goes into the graphics driver, the driver's cache lets go of what it keeps
    // unused for reuse: a copy of the screen made for a glow, the buffers of a busier frame, some 4 MB at the highest
    // point of fifty levels. A software driver clears each texture as it makes it, so an atlas page's 8 MB are taken at
    // once, and this is when the run reaches its highest points. What a later frame needs again is made again then.
    private const long ScratchFreedBefore = 4L << 20;

    // Pictures wanted ahead are only unpacked while pictures are being drawn, which let go of them again: a game that
    // plays without drawing, or has not drawn for this many frames, would only pile them up.
    private const int FramesWithoutPictures = 60;

    // Packed sheets that hold unpacked pixels, or are unpacking them, so that those unused for a while can be let go.
    private static readonly List<PixelSheet> Unpacked = [];

    // The contexts that let the game keep textures of its own. Like the driver's copies, they outlive runs.
    private static readonly List<IDriverTextures> OwnTextures = [];

    private static long _mainMemoryBytes;
    private static long _packedBytes;
    private static long _unpackedBytes;
    private static long _bandBytes;
    private static int? _lastPictureFrame;

    private readonly SKImageInfo _info;

    // A packed sheet's picture as it was packed: larger than the sheet's own size where the sheet unpacks it smaller.
    private readonly SKSizeI _packedSize;

    // For a sheet that unpacks another's packed picture smaller: that sheet, which keeps the packed copy, and lets go of
    // it only once the workers that read it for smaller sheets are done.
    private readonly PixelSheet? _whole;
    private readonly List<Task> _readers = [];

    // Pieces painted while only a texture of the game's own holds the sheet, each with its edges, until they go up.
    private readonly List<Band> _bands = [];

    // Materials whose shaders drawn from this sheet hold its picture.
    private readonly List<Material> _builtOver = [];
    private SKData? _data;
    private SKData? _packed;
    private Task<SKImage?>? _unpacking;
    private SKImage? _unpacked;
    private bool _cannotUnpack;
    private bool _cannotOwnTexture;
    private int _lastWanted;
    private string? _wantedIn;
    private bool _redrawOwed;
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
        _packedSize = _info.Size;
        _usedHeight = height;
        Count(ref _packedBytes, packed.Size);
        Sampling = sampling;
    }

    // The same packed picture, unpacked at a smaller size.
    private PixelSheet(PixelSheet whole, int width, int height)
    {
        _info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        _whole = whole;
        _packed = whole._packed;
        _packedSize = whole._packedSize;
        _usedHeight = height;
        Sampling = whole.Sampling;
    }

    /// <summary>The pixels of all sheets that lie in main memory.</summary>
    public static long MainMemoryBytes => Interlocked.Read(ref _mainMemoryBytes);

    /// <summary>Of <see cref="MainMemoryBytes"/>: packed pictures, what workers unpacked of them, and pieces painted for a texture of the game's own.</summary>
    public static (long Packed, long Unpacked, long Bands) MainMemoryParts =>
        (Interlocked.Read(ref _packedBytes), Interlocked.Read(ref _unpackedBytes), Interlocked.Read(ref _bandBytes));

    /// <summary>The pixels of all sheets that lie in a graphics driver alone, or unpacked there from a packed copy.</summary>
    public static long DriverBytes => DriverCopy.Bytes;

    /// <summary>What the graphics drivers hold, picture by picture, for those who measure the game's memory.</summary>
    public static IEnumerable<(string Kind, int Count)> DriverKinds => DriverCopy.Kinds;

    /// <summary>The packed pictures that lie unpacked in main memory now, or are being unpacked, by their measures.</summary>
    public static IEnumerable<(string Kind, int Count)> UnpackedKinds => Unpacked
        .Where(static sheet => sheet._unpacked is not null || sheet._unpacking is not null)
        .GroupBy(static sheet => $"{sheet._info.Width}x{sheet._info.Height}{(sheet._unpacking is null ? "" : ", unpacking")}")
        .Select(static kind => (kind.Key, kind.Count()))
        .ToList();

    /// <summary>The pixels of sheets that still change, in textures of the game's own.</summary>
    public static long OwnTextureBytes => DriverCopy.FollowingBytes;

    public static SKSamplingOptions Smooth { get; } = new(SKFilterMode.Linear);

    public SKSamplingOptions Sampling { get; }

    public int ByteCount => _info.BytesSize;

    public int Width => _info.Width;

    public int Height => _info.Height;

    /// <summary>Whether the sheet keeps a compressed picture, which is unpacked only while it is in use.</summary>
    public bool IsPacked => _packed is not null;

    /// <summary>
    /// Whether a packed sheet can be drawn without waiting: its pixels are unpacked, or in the graphics driver. A sheet
    /// that is not packed always can.
    /// </summary>
    public bool IsUnpacked => _packed is null || _unpacked is not null || _unpacking is { IsCompleted: true }
        || _driverCopy is { Context.IsAbandoned: false };

    // Unpacked into fewer pixels than it was packed with.
    private bool IsShrunk => _packedSize != _info.Size;

    public bool IsDisposed { get; private set; }

    /// <summary>
    /// For a sheet that is filled a piece at a time while it is drawn, such as an atlas page: a graphics card keeps it in
    /// a texture of the game's own, where the context allows one, which takes each new piece in place instead of the whole
    /// sheet going up again after every change.
    /// </summary>
    public bool FillsInPlace { get; init; }

    /// <summary>Whether only drawing reads these pixels, so that the graphics driver's copy may be the only one.</summary>
    public bool IsShownOnly { get; private set; }

    /// <summary>The number of the last picture that drew from this sheet.</summary>
    public long LastUse { get; set; }

    /// <summary>For an atlas page of a scene that has been left: what is drawn from it is painted again elsewhere, and it goes.</summary>
    public bool IsRetired { get; set; }

    // Only the rows in use, because where there is no texture of the game's own every change uploads the image anew.
    public SKImage Image => _image ??= (_data is null ? _driverCopy?.Image : null)
        ?? (_packed is null ? SKImage.FromPixels(_info.WithSize(_info.Width, _usedHeight), Pixels, _info.RowBytes)
            : IsShrunk ? _unpacked ?? throw new InvalidOperationException("A picture unpacked smaller is drawn only once it is ready.")
            : SKImage.FromEncodedData(_packed));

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
    public bool ReadyFor(SKCanvas canvas) => ReadyFor(FrameRenderer.ContextOf(canvas) as GRContext);

    /// <summary>Null readies the sheet for the processor.</summary>
    public bool ReadyFor(GRContext? context)
    {
        if (IsDisposed)
            return false;

        var live = context is { IsAbandoned: false } ? context : null;
        if (_packed is not null)
            return live is null ? ReadyPackedForProcessor() : ReadyPackedFor(live);

        if (!IsShownOnly)
            return ReadyChangingFor(live);

        if (live is not null)
        {
            if (_driverCopy is not { IsOnlyCopy: true } copy || copy.Context != live || _data is not null)
                MoveInto(live);
        }
        else if (_data is null)
            TakeBack();
        else if (_image is not null && _image == _driverCopy?.Image)
            ForgetPicture();

        return true;
    }

    /// <summary>
    /// For a packed sheet that is soon to be drawn: starts unpacking it on a worker unless it is unpacked already, and
    /// keeps what is unpacked for <see cref="UnpackedKeptFor"/> frames more, as long as the scene lasts.
    /// </summary>
    public void UnpackAhead()
    {
        if (_packed is null || IsDisposed)
            return;

        Want();
        if (_driverCopy is not { Context.IsAbandoned: false } && Time.FrameCount - _lastPictureFrame <= FramesWithoutPictures)
            StartUnpacking();
    }

    /// <summary>
    /// A packed sheet's picture unpacked at a smaller size: for a picture shown much smaller than it was made, whose
    /// whole pixels would only be shrunk on the way to the screen. Dispose of it before this sheet.
    /// </summary>
    public PixelSheet Shrunk(int width, int height)
    {
        if (_packed is null || IsShrunk || width > _info.Width || height > _info.Height)
            throw new InvalidOperationException("Only a whole packed picture can be unpacked smaller.");
        return new PixelSheet(this, width, height);
    }

    /// <summary>As <see cref="UnpackAhead"/>, and the screen is drawn again once the pixels are there.</summary>
    public void UnpackSoon()
    {
        UnpackAhead();
        RedrawWhenUnpacked();
    }

    /// <summary>
    /// Lets go of the unpacked pixels of packed sheets that no picture has drawn, nor anyone wanted ahead, for
    /// <see cref="UnpackedKeptFor"/> frames, or since the scene they were last wanted in was replaced. Call once a
    /// picture is drawn, on its thread, as the pixels may lie in its graphics driver.
    /// </summary>
    public static void LetGoOfUnusedUnpacked()
    {
        var now = Time.FrameCount;
        _lastPictureFrame = now;
        for (var i = Unpacked.Count - 1; i >= 0; i--)
        {
            var sheet = Unpacked[i];
            if ((now - sheet._lastWanted > UnpackedKeptFor || sheet._wantedIn != Scene.Name) && sheet.LetGoOfUnpacked())
                Unpacked.RemoveAt(i);
        }
    }

    // The scene counts too: a gallery left for a level had its tiles near sight unpacked ahead, 13 MB of pixels that
    // nothing in the level draws, and they lay beside the level's first frames, the heaviest of a run, until they had
    // gone unused long enough (at the highest point of fifty levels, 13.4 MB unpacked before, 1.9 after). A later scene
    // that shows them again wants or draws them, and they are unpacked anew.
    private void Want()
    {
        _lastWanted = Time.FrameCount;
        _wantedIn = Scene.Name;
    }

    /// <summary>
    /// Lets the graphics context keep the pixels of sheets that still change in textures of the game's own, until
    /// <see cref="StopUsing"/>.
    /// </summary>
    public static void Use(IDriverTextures textures) => OwnTextures.Add(textures);

    public static void StopUsing(IDriverTextures textures) => OwnTextures.Remove(textures);

    /// <summary>The pixels of one row, for writing.</summary>
    public Span<uint> EditRow(int y)
    {
        MarkChanged(SKRectI.Create(0, y, _info.Width, 1));
        return Row(y);
    }

    /// <summary>
    /// Clears an area and draws into it, with the origin at the area's upper left corner. Then the area's edge pixels are
    /// repeated <paramref name="margin"/> pixels outwards, so that filtering neither fades its edges nor picks up a
    /// neighbour.
    /// </summary>
    public void Paint(SKRectI area, Action<SKCanvas> draw, int margin = 0)
    {
        var edged = SKRectI.Inflate(area, margin, margin);
        var pixels = PixelsFor(edged);
        MarkChanged(edged);
        using (var surface = SKSurface.Create(_info.WithSize(area.Width, area.Height), pixels.At(area.Left, area.Top), pixels.RowBytes))
        {
            surface.Canvas.Clear(SKColors.Transparent);
            draw(surface.Canvas);
        }

        if (margin > 0)
            Extrude(pixels, area, margin);
    }

    /// <summary>
    /// Brings every sheet that only the context holds back into main memory: call before the context goes, or their
    /// pictures would go with it.
    /// </summary>
    public static void TakeBackFrom(GRContext context) => DriverCopy.TakeBackFrom(context);

    /// <summary>
    /// Call once a frame has been handed to the driver: large pictures dropped in it, which the driver would keep until a
    /// later frame draws, go once it has drawn this one.
    /// </summary>
    public static void LetGoOfDropped(GRContext context) => DriverCopy.LetGoOfDropped(context);

    /// <summary>Notes a material that built a shader over this sheet's picture, which it lets go of once the sheet goes.</summary>
    public void NoteBuiltOver(Material material)
    {
        if (!IsDisposed && !_builtOver.Contains(material))
            _builtOver.Add(material);
    }

    /// <summary>Forgets a material that let go of what it built over this sheet, so that one destroyed is not kept.</summary>
    public void ForgetBuiltOver(Material material)
    {
        if (!IsDisposed)
            _builtOver.Remove(material);
    }

    public void Dispose()
    {
        IsDisposed = true;
        foreach (var material in _builtOver)
            material.ForgetBuiltOver(this);
        _builtOver.Clear();
        ForgetPicture();
        DropDriverCopy();
        FreePixels();
        while (_bands.Count > 0)
            FreeBand(_bands.Count - 1);
        if (_packed is not { } packed)
            return;

        _packed = null;
        Unpacked.Remove(this);
        FreeUnpacked();
        if (_unpacking is { } unpacking)
        {
            // A worker may still be unpacking: what it unpacks goes as soon as it is done.
            _unpacking = null;
            Count(ref _unpackedBytes, -ByteCount);
            unpacking.ContinueWith(
                static done =>
                {
                    if (done.IsCompletedSuccessfully)
                        done.Result?.Dispose();
                },
                CancellationToken.None,
                TaskContinuationOptions.ExecuteSynchronously,
                TaskScheduler.Default);
            _readers.Add(unpacking);
        }

        // The packed copy is the whole sheet's, which lets go of it once no worker reads it any more.
        if (_whole is not null)
            return;

        Count(ref _packedBytes, -packed.Size);
        _readers.RemoveAll(static reader => reader.IsCompleted);
        if (_readers.Count == 0)
            packed.Dispose();
        else
            Task.WhenAll(_readers).ContinueWith(_ => packed.Dispose(), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    private SKData Pixels => _data ?? throw new InvalidOperationException("The sheet's pixels are packed or lie in the graphics driver: they cannot change.");

    // Where an area about to be painted is written: the sheet's pixels, or a band of its own while a texture of the game's
    // own holds the rest.
    private PixelWindow PixelsFor(SKRectI area)
    {
        if (_data is not null || _driverCopy is not { Textures: not null, IsOnlyCopy: false })
            return new PixelWindow(Pixels.Data, _info.RowBytes, SKRectI.Create(_info.Width, _info.Height));

        var band = new Band(area, SKData.Create((long)area.Width * area.Height * BytesPerPixel));
        Count(ref _bandBytes, band.Pixels.Size);
        _bands.Add(band);
        return band.Window;
    }

    private static void Extrude(PixelWindow pixels, SKRectI area, int margin)
    {
        var (left, width) = (area.Left - margin, area.Width + 2 * margin);
        for (var y = area.Top; y < area.Bottom; y++)
        {
            var row = pixels.Row(y, left, width);
            row[..margin].Fill(row[margin]);
            row[^margin..].Fill(row[^(margin + 1)]);
        }

        for (var step = 1; step <= margin; step++)
        {
            pixels.Row(area.Top, left, width).CopyTo(pixels.Row(area.Top - step, left, width));
            pixels.Row(area.Bottom - 1, left, width).CopyTo(pixels.Row(area.Bottom - 1 + step, left, width));
        }
    }

    // The bands go up into the texture, which holds every row of the sheet.
    private void SendBands(DriverCopy copy)
    {
        for (var i = _bands.Count - 1; i >= 0; i--)
        {
            var band = _bands[i];
            copy.Take(band.Area, band.Pixels.Data, band.Window.RowBytes);
            FreeBand(i);
        }
    }

    // Lays the bands into pixels read back, the latest last, and lets a texture that stays know what it still lacks.
    private void LayBands(SKData data, DriverCopy? kept)
    {
        var sheet = new PixelWindow(data.Data, _info.RowBytes, SKRectI.Create(_info.Width, _info.Height));
        foreach (var band in _bands)
        {
            for (var y = band.Area.Top; y < band.Area.Bottom; y++)
                band.Window.Row(y, band.Area.Left, band.Area.Width).CopyTo(sheet.Row(y, band.Area.Left, band.Area.Width));
            kept?.Changes?.Add(band.Area);
        }

        while (_bands.Count > 0)
            FreeBand(_bands.Count - 1);
    }

    private void FreeBand(int index)
    {
        var band = _bands[index];
        _bands.RemoveAt(index);
        Count(ref _bandBytes, -band.Pixels.Size);
        band.Pixels.Dispose();
    }

    // Brings a texture of the game's own up to date, from main memory or from the bands.
    private void CatchUp(DriverCopy copy)
    {
        if (_data is not null)
            copy.CatchUp(_data.Data, _info.RowBytes);
        SendBands(copy);
    }

    private unsafe Span<uint> Row(int y) => new((uint*)Pixels.Data + y * _info.Width, _info.Width);

    // A sheet that is filled in place draws on a graphics card from a texture of the game's own where the context allows
    // one, which then holds it alone: each new piece goes up on its own before the texture is drawn, and main memory lets
    // go of it. The processor draws from main memory, where the pixels are read back if they have left it.
    private bool ReadyChangingFor(GRContext? live)
    {
        if (live is not null && FillsInPlace && !_cannotOwnTexture && Sampling.Mipmap == SKMipmapMode.None
            && OwnTexturesOf(live) is { } textures)
        {
            if (_driverCopy?.Context != live)
                OwnTextureIn(textures);
            if (_driverCopy is { Textures: not null } copy)
            {
                CatchUp(copy);
                FreePixels();
                if (_image != copy.Image)
                {
                    ForgetPicture();
                    _image = copy.Image;
                }

                return true;
            }
        }

        if (_data is null)
            TakeBack(keepsOwnTexture: true);
        if (_image is not null && _image == _driverCopy?.Image)
            ForgetPicture();
        return true;
    }

    private static IDriverTextures? OwnTexturesOf(GRContext context)
    {
        foreach (var textures in OwnTextures)
        {
            if (textures.Context == context)
                return textures;
        }

        return null;
    }

    // Every row of the sheet from the start: a driver may hold a texture's every pixel from the start anyway, and a
    // texture that grew with the rows in use would be copied into its taller successor while both were held, near a
    // page's end 30 MB at once where the page alone needs 16. The pixels come from main memory, read back first if only
    // another context's texture holds them, and the old texture goes before the new one is made.
    private void OwnTextureIn(IDriverTextures textures)
    {
        var context = textures.Context;
        if (_data is null)
            TakeBack();
        ForgetPicture();
        DropDriverCopy();
        DriverCopy.FreeDropped(context, ByteCount);
        var texture = textures.Create(_info.Width, _info.Height);
        var image = texture is null ? null : SKImage.FromAdoptedTexture(context, texture, GRSurfaceOrigin.TopLeft, SKColorType.Rgba8888, SKAlphaType.Premul);
        if (image is null)
        {
            // Said once: from then on the sheet is drawn as if the context had no textures of the game's own.
            if (texture is not null)
            {
                textures.Delete(texture);
                texture.Dispose();
            }

            Log.Error($"[PixelSheet] The graphics card made no texture of {_info.Width} x {_info.Height} pixels for a picture that changes.");
            _cannotOwnTexture = true;
            return;
        }

        _driverCopy = DriverCopy.AddOwn(this, image, context, ByteCount, textures, texture!);
        _driverCopy.Changes!.Add(SKRectI.Create(0, 0, _info.Width, _usedHeight));
    }

    // The processor draws from the worker's pixels if they are there, or else unpacks the picture as it draws it.
    private bool ReadyPackedForProcessor()
    {
        Want();
        TakeUnpacked();
        if (IsShrunk && _unpacked is null && !_cannotUnpack)
            UnpackNow();
        if (IsShrunk && _unpacked is null)
            return false;
        if (_image is not null && (_image == _driverCopy?.Image || (_unpacked is not null && _image != _unpacked)))
            ForgetPicture();
        _image ??= _unpacked ?? SKImage.FromEncodedData(_packed);
        return _image is not null;
    }

    private bool ReadyPackedFor(GRContext context)
    {
        Want();
        if (_driverCopy is { } copy && copy.Context == context)
        {
            if (_image != copy.Image)
                ForgetPicture();
            return true;
        }

        TakeUnpacked();
        if (_cannotUnpack)
            return ReadyPackedForProcessor();

        if (_unpacked is not { } unpacked)
        {
            StartUnpacking();
            RedrawWhenUnpacked();
            return false;
        }

        // The driver keeps a copy of its own, so the worker's pixels can go.
        DriverCopy.FreeDropped(context, ByteCount);
        var uploaded = unpacked.ToTextureImage(context, Sampling.Mipmap != SKMipmapMode.None, budgeted: false);
        ForgetPicture();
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

    // A frame drew nothing in this sheet's place. Once the worker is done, the screen is drawn whole again: compared with
    // the last picture, the same drawable in the same place looks no different, and a screen at rest would go on showing
    // the gap until something else nearby changed.
    private void RedrawWhenUnpacked()
    {
        if (_redrawOwed || _unpacking is not { } unpacking)
            return;

        _redrawOwed = true;
        var loop = Loop.Context;
        unpacking.ContinueWith(
            _ => loop.Post(
                static state =>
                {
                    var sheet = (PixelSheet)state!;
                    sheet._redrawOwed = false;
                    if (sheet.IsDisposed)
                        return;
                    FrameRenderer.ForgetShown();
                    Redraw.Request();
                },
                this),
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
    }

    private void StartUnpacking()
    {
        if (_unpacking is not null || _unpacked is not null || _cannotUnpack || _packed is not { } packed)
            return;

        // Counted from the start, as the worker's pixels are about to be there.
        Count(ref _unpackedBytes, ByteCount);
        var info = _info;
        _unpacking = IsShrunk ? ShrunkDecoding.UnpackLater(packed, info) : Task.Run(() => ShrunkDecoding.Unpack(packed, info));
        _whole?.Reads(_unpacking);
        if (!Unpacked.Contains(this))
            Unpacked.Add(this);
    }

    // Notes a worker that reads the packed copy for a smaller sheet.
    private void Reads(Task reader)
    {
        _readers.RemoveAll(static done => done.IsCompleted);
        _readers.Add(reader);
    }

    // The processor cannot unpack a smaller picture as it draws: it is unpacked here, or the worker already at it is
    // waited for, a few milliseconds either way.
    private void UnpackNow()
    {
        if (_packed is not { } packed)
            return;

        if (_unpacking is null)
        {
            Count(ref _unpackedBytes, ByteCount);
            var info = _info;
            try
            {
                _unpacking = Task.FromResult(ShrunkDecoding.Unpack(packed, info));
            }
            catch (Exception exception)
            {
                _unpacking = Task.FromException<SKImage?>(exception);
            }

            if (!Unpacked.Contains(this))
                Unpacked.Add(this);
        }

        try
        {
            _unpacking.Wait();
        }
        catch (AggregateException)
        {
            // Told once, as the worker's faults are.
        }

        TakeUnpacked();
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

        Count(ref _unpackedBytes, -ByteCount);
        var fault = unpacking.Exception?.GetBaseException() is { } exception ? $": {exception.Message}" : ".";
        Log.Error($"[PixelSheet] A packed picture of {_info.Width} x {_info.Height} pixels could not be unpacked{fault}");
        _cannotUnpack = true;
    }

    private void FreeUnpacked()
    {
        if (_unpacked is null)
            return;

        if (_image == _unpacked)
            ForgetPicture();
        Count(ref _unpackedBytes, -ByteCount);
        _unpacked.Dispose();
        _unpacked = null;
    }

    // Answers whether nothing unpacked is left: a worker that is still busy is waited for by a later call.
    private bool LetGoOfUnpacked()
    {
        if (_driverCopy is not null)
        {
            ForgetPicture();
            DropDriverCopy();
        }

        TakeUnpacked();
        FreeUnpacked();
        return _unpacking is null;
    }

    private void MoveInto(GRContext context)
    {
        // The texture of the game's own already holds the pixels, all but the latest changes.
        if (_driverCopy is { Textures: not null, IsOnlyCopy: false } own && own.Context == context)
        {
            CatchUp(own);
            own.BecomeOnlyCopy();
            ForgetPicture();
            FreePixels();
            return;
        }

        if (_data is null)
            TakeBack();

        using var raster = SKImage.FromPixels(_info.WithSize(_info.Width, _usedHeight), _data, _info.RowBytes);
        if (_usedHeight > 0)
            DriverCopy.FreeDropped(context, (long)_info.RowBytes * _usedHeight);
        if (_usedHeight == 0 || raster.ToTextureImage(context, Sampling.Mipmap != SKMipmapMode.None, budgeted: false) is not { } uploaded)
            return;

        ForgetPicture();
        DropDriverCopy();
        _driverCopy = DriverCopy.Add(this, uploaded, context, ByteCount);
        FreePixels();
    }

    private static void Count(ref long part, long bytes)
    {
        Interlocked.Add(ref part, bytes);
        Interlocked.Add(ref _mainMemoryBytes, bytes);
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
    // sheet needs nothing back: its packed copy is still there to unpack again. A sheet that still changes may keep its
    // texture of the game's own, which then follows main memory again.
    private void TakeBack(bool keepsOwnTexture = false)
    {
        if (_packed is not null)
        {
            LetGoOfUnpacked();
            return;
        }

        // A sheet that still changes kept its pixels in main memory too.
        if (_data is not null)
        {
            ForgetPicture();
            DropDriverCopy();
            return;
        }

        var live = _driverCopy is { Context.IsAbandoned: false } copy ? copy : null;
        if (live is { Textures: not null })
            SendBands(live);
        var data = Allocate();
        var info = _info.WithSize(_info.Width, _usedHeight);
        if (live is null || !Read(live, info, data))
        {
            // Nothing is left to read: say so, and show a transparent sheet rather than fail every frame.
            Log.Error($"[PixelSheet] A picture of {_info.Width} x {_info.Height} pixels was lost with the graphics context that held it.");
            Clear(data);
        }

        var kept = keepsOwnTexture && live is { Textures: not null, IsOnlyCopy: false } ? live : null;
        LayBands(data, kept);
        if (kept is null)
        {
            ForgetPicture();
            DropDriverCopy();
        }
        else if (_image == kept.Image)
        {
            ForgetPicture();
        }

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

    // A texture of the game's own takes the change in place before it is next drawn, so the picture and the shaders
    // drawn from it stay. Only new areas of a sheet are ever written, so drawing queued earlier in a frame, which the
    // driver only does later, never sees pixels change under it. A band knows its own area.
    private void MarkChanged(SKRectI area)
    {
        Redraw.Request();
        _usedHeight = Math.Max(_usedHeight, area.Bottom);
        if (_driverCopy is { Changes: { } changes } own)
        {
            if (_data is not null)
                changes.Add(area);
            if (_image == own.Image)
                return;
        }

        ForgetPicture();
    }

    private void ForgetPicture()
    {
        _clamped?.Dispose();
        _repeated?.Dispose();
        if (_image != _driverCopy?.Image && _image != _unpacked)
            _image?.Dispose();
        (_image, _clamped, _repeated) = (null, null, null);
    }

    /// <summary>
    /// A sheet's pixels in a graphics driver: its only copy, or a texture of the game's own that follows the sheet's
    /// pixels in main memory while they still change. All copies are listed, so that a context that goes can hand its
    /// copies back first, and so that the copy of a sheet that was dropped unfreed is freed here, on the thread that
    /// draws, and not by the garbage collector's thread, which the driver must never see. The list outlives runs, as
    /// textures may.
    /// </summary>
    private sealed class DriverCopy
    {
        private static readonly List<DriverCopy> All = [];

        // The context whose large textures were last dropped, until it has been made to free them.
        private static GRContext? _holdsDropped;

        // The context whose large textures were last dropped, until it has drawn from another texture since.
        private static GRContext? _boundDropped;

        private readonly WeakReference<PixelSheet> _sheet;
        private readonly long _bytes;
        private readonly GRBackendTexture? _texture;
        private bool _isOnlyCopy;

        private DriverCopy(PixelSheet sheet, SKImage image, GRContext context, long bytes, IDriverTextures? textures, GRBackendTexture? texture)
        {
            (_sheet, Image, Context, _bytes, Textures, _texture) = (new WeakReference<PixelSheet>(sheet), image, context, bytes, textures, texture);
            if (textures is not null)
                Changes = new ChangedAreas();
        }

        /// <summary>What the driver alone holds.</summary>
        public static long Bytes { get; private set; }

        /// <summary>Each picture in a driver, by its measures and whether it has smaller copies, with how many there are of it.</summary>
        public static IEnumerable<(string Kind, int Count)> Kinds => All
            .Select(static copy => copy._sheet.TryGetTarget(out var sheet)
                ? $"{sheet._info.Width}x{sheet._info.Height}{(sheet.Sampling.Mipmap == SKMipmapMode.None ? "" : " with smaller copies")}{(sheet._packed is null ? "" : ", packed")}{(copy.IsOnlyCopy ? "" : ", changing")}"
                : "gone")
            .GroupBy(static kind => kind)
            .Select(static group => (group.Key, group.Count()));

        /// <summary>What textures of the game's own hold of sheets that still change.</summary>
        public static long FollowingBytes { get; private set; }

        public SKImage Image { get; }

        public GRContext Context { get; }

        /// <summary>Set for a texture of the game's own, which can change in place.</summary>
        public IDriverTextures? Textures { get; }

        /// <summary>What the texture of the game's own still lacks of the sheet's pixels, while they still change.</summary>
        public ChangedAreas? Changes { get; private set; }

        public bool IsOnlyCopy => _isOnlyCopy;

        public static DriverCopy Add(PixelSheet sheet, SKImage image, GRContext context, long bytes)
        {
            var copy = Listed(new DriverCopy(sheet, image, context, bytes, null, null));
            copy.BecomeOnlyCopy();
            return copy;
        }

        public static DriverCopy AddOwn(PixelSheet sheet, SKImage image, GRContext context, long bytes, IDriverTextures textures, GRBackendTexture texture)
        {
            FollowingBytes += bytes;
            return Listed(new DriverCopy(sheet, image, context, bytes, textures, texture));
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

        /// <summary>Brings a texture of the game's own up to date with the areas of the sheet's pixels that changed.</summary>
        public void CatchUp(nint pixels, int rowBytes)
        {
            if (Changes is not { Count: > 0 } changes || Context.IsAbandoned)
                return;

            for (var i = 0; i < changes.Count; i++)
                Textures!.Upload(_texture!, changes[i], pixels, rowBytes);
            changes.Clear();
        }

        /// <summary>Puts one area into a texture of the game's own, from pixels whose first is the area's upper left corner.</summary>
        public void Take(SKRectI area, nint corner, int rowBytes)
        {
            if (!Context.IsAbandoned)
                Textures!.Upload(_texture!, area, corner - area.Top * rowBytes - area.Left * BytesPerPixel, rowBytes);
        }

        /// <summary>Says that the sheet is done changing, so that only this copy holds its pixels.</summary>
        public void BecomeOnlyCopy()
        {
            if (_isOnlyCopy)
                return;

            _isOnlyCopy = true;
            Changes = null;
            Bytes += _bytes;
            if (Textures is not null)
                FollowingBytes -= _bytes;
        }

        public void Drop()
        {
            if (All.Remove(this))
            {
                if (_isOnlyCopy)
                    Bytes -= _bytes;
                else if (Textures is not null)
                    FollowingBytes -= _bytes;
            }

            Image.Dispose();
            _texture?.Dispose();
            if (_bytes >= LargeBytes && !Context.IsAbandoned)
                (_holdsDropped, _boundDropped) = (Context, Context);
        }

        /// <summary>Once a frame is handed over: the large textures dropped in it no longer stay bound in the driver.</summary>
        public static void LetGoOfDropped(GRContext context)
        {
            if (_boundDropped == context)
                LetGoOfBound(context);
        }

        /// <summary>
        /// Call before a texture of at least <see cref="LargeBytes"/> goes into the context. Drawing queued earlier in
        /// the frame still holds the textures dropped since, such as the atlas page that made room for a new one, and
        /// the driver frees them only once it has drawn that: a new page made meanwhile lay beside the old one, 16 MB
        /// more at the run's peak. The queued drawing is handed over and waited for first, which happens only when
        /// something large was dropped and something large follows, a few times a level. Before a texture of at least
        /// <see cref="ScratchFreedBefore"/>, what the driver's cache keeps unused goes too.
        /// </summary>
        public static void FreeDropped(GRContext context, long bytes)
        {
            if (bytes >= LargeBytes && _holdsDropped == context)
            {
                _holdsDropped = null;
                context.Flush(submit: true, synchronous: true);
                LetGoOfBound(context);
            }

            if (bytes >= ScratchFreedBefore)
                context.PurgeUnlockedResources(scratchResourcesOnly: true);
        }

        // A texture that was drawn from last stays bound in the driver after it is deleted, until a later drawing binds
        // another in its place, and a software driver keeps its pixels until then: the page that was dropped to make
        // room lay beside the new one for the rest of the frame. A pixel drawn from a picture of one pixel, where
        // nothing shows it, binds that picture instead, and the dropped textures go at once.
        private static void LetGoOfBound(GRContext context)
        {
            _boundDropped = null;
            var pixel = new SKImageInfo(1, 1, SKColorType.Rgba8888, SKAlphaType.Premul);
            using var surface = SKSurface.Create(context, true, pixel);
            if (surface is null)
                return;

            using var bitmap = new SKBitmap(pixel);
            bitmap.Erase(SKColors.White);
            using var picture = SKImage.FromBitmap(bitmap);
            using var texture = picture.ToTextureImage(context, false, true);
            if (texture is null)
                return;

            surface.Canvas.DrawImage(texture, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest));
            context.Flush(submit: true);
        }

        private static DriverCopy Listed(DriverCopy copy)
        {
            FreeOrphans();
            All.Add(copy);
            return copy;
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

    /// <summary>Pixels that lie in rows of <paramref name="RowBytes"/>, the first of them at the area's upper left corner.</summary>
    private readonly record struct PixelWindow(nint Origin, int RowBytes, SKRectI Area)
    {
        public nint At(int x, int y) => Origin + (y - Area.Top) * RowBytes + (x - Area.Left) * BytesPerPixel;

        public unsafe Span<uint> Row(int y, int left, int width) => new((void*)At(left, y), width);
    }

    /// <summary>A piece of a sheet painted while a texture of the game's own holds the sheet, with the pixels alone.</summary>
    private sealed class Band(SKRectI area, SKData pixels)
    {
        public SKRectI Area { get; } = area;

        public SKData Pixels { get; } = pixels;

        public PixelWindow Window => new(Pixels.Data, Area.Width * BytesPerPixel, Area);
    }
}
