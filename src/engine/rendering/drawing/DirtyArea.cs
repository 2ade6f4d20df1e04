using SkiaSharp;

namespace Gemlace.Engine;

/// <summary>
/// Where a kept picture must be painted again: a few rectangles of whole pixels. Ones that touch are merged, and past
/// the limit a new one joins the one it grows least.
/// </summary>
internal sealed class DirtyArea
{
    private const int MostRectangles = 8;

    private readonly List<SKRectI> _rectangles = [];

    public IReadOnlyList<SKRectI> Rectangles => _rectangles;

    public bool IsEmpty => _rectangles.Count == 0;

    /// <summary>How many pixels the rectangles hold, counting those where they overlap twice.</summary>
    public long Pixels
    {
        get
        {
            var pixels = 0L;
            foreach (var rectangle in _rectangles)
                pixels += (long)rectangle.Width * rectangle.Height;
            return pixels;
        }
    }

    public void Clear() => _rectangles.Clear();

    public void Add(SKRectI rectangle)
    {
        if (rectangle.IsEmpty)
            return;

        // A rectangle that touches another takes it in, and may then touch a third.
        for (var i = _rectangles.Count - 1; i >= 0; i--)
        {
            if (!Touch(_rectangles[i], rectangle))
                continue;

            rectangle = SKRectI.Union(rectangle, _rectangles[i]);
            _rectangles.RemoveAt(i);
            i = _rectangles.Count;
        }

        if (_rectangles.Count < MostRectangles)
        {
            _rectangles.Add(rectangle);
            return;
        }

        var (best, growth) = (0, long.MaxValue);
        for (var i = 0; i < _rectangles.Count; i++)
        {
            var union = SKRectI.Union(rectangle, _rectangles[i]);
            var grows = Area(union) - Area(_rectangles[i]);
            if (grows < growth)
                (best, growth) = (i, grows);
        }

        var merged = SKRectI.Union(rectangle, _rectangles[best]);
        _rectangles.RemoveAt(best);
        Add(merged);
    }

    private static bool Touch(SKRectI a, SKRectI b) => a.Left <= b.Right && b.Left <= a.Right && a.Top <= b.Bottom && b.Top <= a.Bottom;

    private static long Area(SKRectI rectangle) => (long)rectangle.Width * rectangle.Height;
}
