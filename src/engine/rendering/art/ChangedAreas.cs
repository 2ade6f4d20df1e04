using SkiaSharp;

namespace Gemlace.Engine;

/// <summary>
/// The areas of a picture that changed since a copy elsewhere last caught up, kept few: areas that overlap or touch
/// become one, as rows written one by one or a picture and its edges always do, and beyond
/// <see cref="MostAreas"/> all become the one area that holds them.
/// </summary>
internal sealed class ChangedAreas
{
    public const int MostAreas = 16;

    private readonly List<SKRectI> _areas = [];

    public int Count => _areas.Count;

    public SKRectI this[int index] => _areas[index];

    public void Add(SKRectI area)
    {
        if (area.Width <= 0 || area.Height <= 0)
            return;

        // Again after each merge, as the grown area may now reach one that was looked at before.
        for (var merged = true; merged;)
        {
            merged = false;
            for (var i = _areas.Count - 1; i >= 0; i--)
            {
                if (Reach(_areas[i], area))
                {
                    area = SKRectI.Union(area, _areas[i]);
                    _areas.RemoveAt(i);
                    merged = true;
                }
            }
        }

        if (_areas.Count == MostAreas)
        {
            foreach (var other in _areas)
                area = SKRectI.Union(area, other);
            _areas.Clear();
        }

        _areas.Add(area);
    }

    public void Clear() => _areas.Clear();

    private static bool Reach(SKRectI a, SKRectI b) => a.Left <= b.Right && b.Left <= a.Right && a.Top <= b.Bottom && b.Top <= a.Bottom;
}
