using System.Runtime.InteropServices;
using SkiaSharp;

namespace Gemlace.Engine;

/// <summary>Pixels made at run time. Row 0 is at the bottom. Changes show in the next frame drawn.</summary>
public sealed class Texture : IDestroyable
{
    // Quick packing, as pictures are packed while the game plays: a picture of few colours and repeated rows packs
    // small even so, and comparing each row with the one above is all the filtering it needs.
    private const int PackingEffort = 1;

    // A packed picture shown smaller than this, in screen pixels per pixel of its own, is unpacked at the size it is
    // shown, in half-octave steps: a level's picture of 500 pixels drawn on a gallery's tile some 170 across takes an
    // eighth of the memory, and shows as sharp, as each pixel averages what it covers where the whole picture would only
    // have been sampled. Any size it is shown at takes at most as much more as the step.
    private const float ShrunkBelow = 0.75f;

    // A sheet unpacked smaller serves as long as it is shown at no more than this many times its size shrunk, as
    // plain filtering shrinks that much cleanly.
    private const float LargestShrink = 1.7f;

    // The size that pictures of each size were last shown at, in screen pixels per pixel: pictures of one size tend to
    // be alike, such as a gallery's tiles, so a picture wanted ahead of its first showing is unpacked at that size.
    private static readonly RunLocal<Dictionary<(int Width, int Height), float>> ShownAt = new(() => []);

    private Color32[]? _pixels;
    private PixelSheet? _sheet;

    // A packed picture's pixels unpacked smaller, where it was last drawn so; and one of another size, unpacked to
    // take its place once its pixels are there, so that no frame shows a gap meanwhile.
    private PixelSheet? _shrunk;
    private PixelSheet? _comingShrunk;

    /// <summary>Transparent, unless pixels are given.</summary>
    public Texture(int width, int height, ReadOnlySpan<Color32> pixels = default)
        : this(width, height, readable: true)
    {
        if (!pixels.IsEmpty)
            SetPixels(pixels);
    }

    private Texture(int width, int height, bool readable)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        (Width, Height) = (width, height);
        _pixels = readable ? new Color32[width * height] : null;
    }

    public string Name { get; set; } = "";

    public int Width { get; }

    public int Height { get; }

    /// <summary>False shows hard square pixels when enlarged.</summary>
    public bool IsSmooth { get; init; } = true;

    /// <summary>
    /// False draws a smooth texture shrunk from its full-size pixels alone, without the ready-made smaller copies
    /// that would take a third as much memory again.
    /// </summary>
    public bool HasMipMaps { get; init; } = true;

    public bool IsDestroyed { get; private set; }

    /// <summary>False once only drawing holds the pixels: reading or changing them then fails.</summary>
    public bool IsReadable => _pixels is not null;

    public ReadOnlySpan<Color32> Pixels => Readable;

    internal PixelSheet Sheet => _sheet ??= Upload();

    /// <summary>Reads a PNG, JPEG or WebP file's bytes; null when they are no picture.</summary>
    public static Texture? Decode(ReadOnlySpan<byte> file)
    {
        using var image = file.IsEmpty ? null : SKImage.FromEncodedData(file);
        return image is null ? null : ReadImage(image);
    }

    /// <summary>
    /// A texture that is made once and then only shown, kept as a losslessly compressed picture with no readable copy:
    /// for many pictures of few colours that are seldom on screen all at once. The processor draws from the pixels that a
    /// worker unpacked ahead, or else unpacks it as it draws. For a graphics card a worker unpacks it, so the first frames
    /// that would draw it may show nothing in its place unless it was unpacked ahead; the card keeps the unpacked pixels
    /// only while they are drawn. Shown much smaller than its own size, it is unpacked at about the size shown.
    /// </summary>
    public static unsafe Texture Packed(int width, int height, ReadOnlySpan<Color32> pixels, bool isSmooth = true, bool hasMipMaps = true)
    {
        var texture = new Texture(width, height, readable: false) { IsSmooth = isSmooth, HasMipMaps = hasMipMaps };
        ArgumentOutOfRangeException.ThrowIfNotEqual(pixels.Length, width * height);
        // Native, not borrowed from the pool: pictures are packed on workers too, and the pool would keep a copy for each.
        var start = (Color32*)NativeMemory.Alloc((nuint)(width * height), (nuint)sizeof(Color32));
        try
        {
            // The file's rows run downwards, the texture's upwards.
            var rows = new Span<Color32>(start, width * height);
            for (var y = 0; y < height; y++)
                pixels.Slice((height - 1 - y) * width, width).CopyTo(rows.Slice(y * width, width));

            using var pixmap = new SKPixmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul), (nint)start, width * sizeof(Color32));
            var packed = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Up, PackingEffort));
            if (packed is not null)
                texture._sheet = new PixelSheet(packed, width, height, texture.Sampling);

            if (texture._sheet is null)
            {
                // Unpacked after all, but still shown only.
                texture._sheet = texture.Upload(pixels);
                texture._sheet.ShowOnly();
            }
        }
        finally
        {
            NativeMemory.Free(start);
        }

        return texture;
    }

    /// <summary>How many frames a packed texture's unpacked pixels outlast the last frame that drew or wanted them.</summary>
    public const int UnpackedKeptFor = PixelSheet.UnpackedKeptFor;

    /// <summary>
    /// For a packed texture that is about to come into sight, such as one in a list that scrolls: has it unpacked on a
    /// worker now, unless it is already, so that a graphics card shows it from the first frame that draws it. What is
    /// unpacked stays while this is called at least once in <see cref="UnpackedKeptFor"/> frames, and goes with the
    /// scene that last called it or drew the texture, once the next scene's first picture is drawn without it. Does
    /// nothing for other textures.
    /// </summary>
    public void UnpackAhead()
    {
        if (IsDestroyed || _sheet is not { } sheet)
            return;

        if (sheet.IsPacked && _shrunk is null && ShownAt.Value.TryGetValue((Width, Height), out var shown) && StepFor(shown) < 1)
            _shrunk = Shrink(StepFor(shown));
        (_shrunk ?? sheet).UnpackAhead();
    }

    /// <summary>
    /// The sheet to draw the whole texture from at this many screen pixels per pixel of its own: a packed picture shown
    /// much smaller unpacks at about the size it is shown.
    /// </summary>
    internal PixelSheet SheetToShow(Vector2 scale)
    {
        var whole = Sheet;
        if (!whole.IsPacked || IsDestroyed)
            return whole;

        var shown = Math.Max(scale.X, scale.Y);
        ShownAt.Value[(Width, Height)] = shown;
        var drawn = _shrunk ?? whole;
        if (Suits(drawn, shown))
            return drawn;

        var step = StepFor(shown);
        var next = step >= 1 ? whole : _comingShrunk is { } coming && Suits(coming, shown) ? coming : Replace(ref _comingShrunk, Shrink(step))!;
        if (!next.IsUnpacked && drawn.IsUnpacked)
        {
            next.UnpackSoon();
            return drawn;
        }

        if (next == whole)
        {
            Replace(ref _shrunk, null);
            Replace(ref _comingShrunk, null);
        }
        else
        {
            Replace(ref _shrunk, next);
            _comingShrunk = null;
        }

        return next;
    }

    /// <summary>
    /// Call before a graphics context goes: every picture that only its driver still held, textures and full atlas
    /// pages alike, comes back into main memory, so that it can be shown elsewhere.
    /// </summary>
    public static void TakeBackFrom(GRContext context) => PixelSheet.TakeBackFrom(context);

    /// <summary>Call once a frame has been handed to the graphics driver, so that the large pictures dropped in it go.</summary>
    public static void LetGoOfDropped(GRContext context) => PixelSheet.LetGoOfDropped(context);

    /// <summary>
    /// Lets a graphics context keep pictures that still change, such as the atlas page being filled, in textures of the
    /// game's own that take each change in place, until <see cref="StopUsing"/>.
    /// </summary>
    public static void UseDriverTextures(IDriverTextures textures) => PixelSheet.Use(textures);

    /// <summary>Call before the context goes, after <see cref="TakeBackFrom"/> if its pictures are to stay.</summary>
    public static void StopUsing(IDriverTextures textures) => PixelSheet.StopUsing(textures);

    /// <summary>Draws on a transparent picture, with the origin at its upper left corner and y down.</summary>
    public static Texture FromDrawing(int width, int height, Action<SKCanvas> draw)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        draw(surface.Canvas);
        using var image = surface.Snapshot();
        return ReadImage(image)!;
    }

    /// <summary>
    /// Draws, as <see cref="FromDrawing"/> does, a picture that is then only shown: its pixels go straight where drawing
    /// reads them, with no readable copy on the way, as if <see cref="MakeNoLongerReadable"/> had been called.
    /// </summary>
    public static Texture ShownFromDrawing(int width, int height, Action<SKCanvas> draw, bool isSmooth = true, bool hasMipMaps = true)
    {
        var texture = new Texture(width, height, readable: false) { IsSmooth = isSmooth, HasMipMaps = hasMipMaps };
        var sheet = new PixelSheet(width, height, texture.Sampling);
        sheet.Paint(SKRectI.Create(width, height), draw);
        sheet.ShowOnly();
        texture._sheet = sheet;
        return texture;
    }

    /// <summary>
    /// Pixels, row 0 at the bottom, for a picture that is then only shown: they go straight where drawing reads them,
    /// with no readable copy, as if <see cref="MakeNoLongerReadable"/> had been called.
    /// </summary>
    public static Texture Shown(int width, int height, ReadOnlySpan<Color32> pixels, bool isSmooth = true, bool hasMipMaps = true)
    {
        var texture = new Texture(width, height, readable: false) { IsSmooth = isSmooth, HasMipMaps = hasMipMaps };
        ArgumentOutOfRangeException.ThrowIfNotEqual(pixels.Length, width * height);
        texture._sheet = texture.Upload(pixels);
        texture._sheet.ShowOnly();
        return texture;
    }

    public Color32 GetPixel(int x, int y) => Row(y)[x];

    public void SetPixel(int x, int y, Color32 color)
    {
        Row(y)[x] = color;
        DropSheet();
    }

    public void SetPixels(ReadOnlySpan<Color32> pixels)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(pixels.Length, Readable.Length);
        pixels.CopyTo(Readable);
        DropSheet();
    }

    public byte[] EncodePng()
    {
        Sheet.ReadyFor(context: null);
        using var data = Sheet.Image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>Writes the file, and any folders it needs.</summary>
    public void SavePng(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, EncodePng());
    }

    /// <summary>
    /// Leaves the pixels only where drawing reads them, and frees the readable copy: for a picture that is made once and
    /// then only shown. Once drawn by a graphics card, only its driver keeps them.
    /// </summary>
    public void MakeNoLongerReadable()
    {
        if (IsDestroyed)
            return;

        Sheet.ShowOnly();
        _pixels = null;
    }

    /// <summary>Frees the native copy. Sprites of this texture draw nothing from now on.</summary>
    public void Destroy()
    {
        IsDestroyed = true;
        DropSheet();
        _pixels = null;
    }

    private static unsafe Texture? ReadImage(SKImage image)
    {
        var texture = new Texture(image.Width, image.Height);
        var info = new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        fixed (Color32* pixels = texture.Readable)
        {
            if (!image.ReadPixels(info, (nint)pixels))
                return null;
        }

        // Reversing everything turns the picture over; reversing each row then undoes the mirroring.
        texture.Readable.AsSpan().Reverse();
        for (var y = 0; y < texture.Height; y++)
            texture.Row(y).Reverse();
        return texture;
    }

    private Color32[] Readable => _pixels ?? throw new InvalidOperationException(
        $"The texture '{Name}' {(IsDestroyed ? "is destroyed" : "is no longer readable")}.");

    private Span<Color32> Row(int y) => Readable.AsSpan(y * Width, Width);

    private PixelSheet Upload() => Upload(Readable);

    // Half-octave steps of the whole size, as the smallest that is no smaller than shown; 1 for the whole picture.
    private static float StepFor(float shown) =>
        shown >= ShrunkBelow ? 1 : MathF.Pow(2, MathF.Ceiling(MathF.Log2(MathF.Max(shown, 1f / 64)) * 2 - 0.02f) / 2);

    // The whole picture serves at any size it is not shrunk too much at.
    private bool Suits(PixelSheet sheet, float shown)
    {
        var scale = (float)sheet.Width / Width;
        return scale <= shown * LargestShrink && (sheet == _sheet || shown * 0.98f <= scale);
    }

    private PixelSheet Shrink(float step) =>
        _sheet!.Shrunk(Math.Max(1, (int)MathF.Round(Width * step)), Math.Max(1, (int)MathF.Round(Height * step)));

    // Holds the new sheet in its place, and lets go of the one it held unless it is the same.
    private static PixelSheet? Replace(ref PixelSheet? place, PixelSheet? sheet)
    {
        if (place != sheet)
            place?.Dispose();
        return place = sheet;
    }

    private SKSamplingOptions Sampling => IsSmooth
        ? new SKSamplingOptions(SKFilterMode.Linear, HasMipMaps ? SKMipmapMode.Linear : SKMipmapMode.None)
        : new(SKFilterMode.Nearest);

    private PixelSheet Upload(ReadOnlySpan<Color32> pixels)
    {
        var sheet = new PixelSheet(Width, Height, Sampling);
        for (var y = 0; y < Height; y++)
        {
            var source = pixels.Slice((Height - 1 - y) * Width, Width);
            var target = MemoryMarshal.Cast<uint, Color32>(sheet.EditRow(y));
            for (var x = 0; x < Width; x++)
                target[x] = Premultiply(source[x]);
        }

        return sheet;
    }

    private static Color32 Premultiply(Color32 pixel)
    {
        return pixel.A == 255 ? pixel : new Color32(Scale(pixel.R), Scale(pixel.G), Scale(pixel.B), pixel.A);

        byte Scale(byte channel) => (byte)((channel * pixel.A + 127) / 255);
    }

    // The pixels have changed or gone, so whatever shows them is drawn again.
    private void DropSheet()
    {
        Replace(ref _shrunk, null);
        Replace(ref _comingShrunk, null);
        _sheet?.Dispose();
        _sheet = null;
        Redraw.Request();
    }
}
