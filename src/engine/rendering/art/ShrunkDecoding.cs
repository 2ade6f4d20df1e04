using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Gemlace.Engine;

/// <summary>
/// Unpacks a compressed picture into a smaller one: each pixel is the average of the part of the picture it covers, so
/// that it shows as sharp as the whole one shrunk on screen. The whole picture lies unpacked only on the way, on a worker,
/// and only two at a time: a gallery that wants a score of pictures at once would otherwise hold all their whole
/// pixels together for a moment, as many megabytes as the smaller ones save.
/// </summary>
internal static class ShrunkDecoding
{
    private const int Lanes = 2;

    private static readonly RunLocal<Queue> Workers = new(() => new Queue());

    /// <summary>Unpacks on a worker, after what the workers were given before; call on the frame's thread.</summary>
    public static Task<SKImage?> UnpackLater(SKData packed, SKImageInfo target) => Workers.Value.Add(() => Unpack(packed, target));

    /// <summary>Premultiplied pixels of the target's size, or null when the picture cannot be read so.</summary>
    public static unsafe SKImage? Unpack(SKData packed, SKImageInfo target)
    {
        using var codec = SKCodec.Create(packed);
        if (codec is null)
            return null;

        var whole = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var pixels = SKData.Create(target.BytesSize);
        if (whole.Size == target.Size)
            return codec.GetPixels(target, pixels.Data) is SKCodecResult.Success ? SKImage.FromPixels(target, pixels, target.RowBytes) : null;

        if (target.Width > whole.Width || target.Height > whole.Height)
            return null;

        var wholePixels = (uint*)NativeMemory.Alloc((nuint)whole.BytesSize);
        try
        {
            if (codec.GetPixels(whole, (nint)wholePixels) is not SKCodecResult.Success)
                return null;

            Shrink(wholePixels, whole, (uint*)pixels.Data, target);
        }
        finally
        {
            NativeMemory.Free(wholePixels);
        }

        return SKImage.FromPixels(target, pixels, target.RowBytes);
    }

    private static unsafe void Shrink(uint* whole, SKImageInfo wholeInfo, uint* target, SKImageInfo targetInfo)
    {
        var (width, height) = (wholeInfo.Width, wholeInfo.Height);
        var across = Spread(width, targetInfo.Width);
        var down = Spread(height, targetInfo.Height);
        var area = (float)width / targetInfo.Width * ((float)height / targetInfo.Height);
        var shrunk = new Vector4[targetInfo.Width];
        var (filling, next) = (new Vector4[targetInfo.Width], new Vector4[targetInfo.Width]);
        for (var y = 0; y < height; y++)
        {
            var source = whole + y * width;
            Array.Clear(shrunk);
            for (var x = 0; x < width; x++)
            {
                var (column, share) = across[x];
                var pixel = Unpack(source[x]);
                shrunk[column] += pixel * share;
                if (share < 1)
                    shrunk[column + 1] += pixel * (1 - share);
            }

            var (row, rowShare) = down[y];
            Add(filling, shrunk, rowShare);
            if (rowShare < 1)
                Add(next, shrunk, 1 - rowShare);

            // A row of the smaller picture is whole once the next row of the picture begins in the one below, or none is left.
            if (y + 1 == height || down[y + 1].Target != row)
            {
                Write(filling, area, new Span<uint>(target + row * targetInfo.Width, targetInfo.Width));
                (filling, next) = (next, filling);
                Array.Clear(next);
            }
        }
    }

    // For each pixel of the whole picture along one side: the smaller picture's pixel it begins in, and its share of
    // itself that falls there; the rest falls in the next one. A smaller pixel is wider than a whole one, so no whole
    // pixel reaches over more than two.
    private static (int Target, float Share)[] Spread(int whole, int smaller)
    {
        var step = (double)whole / smaller;
        var spread = new (int, float)[whole];
        for (var i = 0; i < whole; i++)
        {
            var target = Math.Min((int)(i / step), smaller - 1);
            spread[i] = (target, target == smaller - 1 ? 1 : (float)Math.Clamp((target + 1) * step - i, 0, 1));
        }

        return spread;
    }

    private static void Add(Vector4[] row, Vector4[] pixels, float share)
    {
        for (var i = 0; i < row.Length; i++)
            row[i] += pixels[i] * share;
    }

    private static void Write(Vector4[] sums, float area, Span<uint> row)
    {
        for (var i = 0; i < row.Length; i++)
        {
            var pixel = Vector4.Clamp(sums[i] / area + new Vector4(0.5f), Vector4.Zero, new Vector4(255));
            row[i] = (uint)pixel.X | (uint)pixel.Y << 8 | (uint)pixel.Z << 16 | (uint)pixel.W << 24;
        }
    }

    // Red in the lowest byte, as the pixels lie in memory on a little-endian machine.
    private static Vector4 Unpack(uint pixel) => new(pixel & 0xFF, pixel >> 8 & 0xFF, pixel >> 16 & 0xFF, pixel >> 24);

    /// <summary>A few lanes of work, each done in order on the thread pool, taken in turn.</summary>
    private sealed class Queue
    {
        private readonly Task[] _lanes = Enumerable.Repeat(Task.CompletedTask, Lanes).ToArray();
        private int _next;

        public Task<SKImage?> Add(Func<SKImage?> work)
        {
            var lane = _next;
            _next = (_next + 1) % Lanes;
            var task = _lanes[lane].ContinueWith(_ => work(), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
            _lanes[lane] = task;
            return task;
        }
    }
}
