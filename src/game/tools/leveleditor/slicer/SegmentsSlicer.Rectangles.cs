namespace Game.CoreKernel.Gemlace.LevelEditor.Panels;

/// <summary>Rectangles of cells: cutting, joining and ordering free space.</summary>
internal static partial class SegmentsSlicer
{
    /// <summary>The bounding box; true when the positions fill it.</summary>
    public static bool TryGetRectangle(IReadOnlyCollection<Vector2Int> positions, out RectangleCandidate rectangle)
    {
        rectangle = default;
        if (positions.Count == 0)
            return false;

        var (minX, minY, maxX, maxY) = (int.MaxValue, int.MaxValue, int.MinValue, int.MinValue);
        foreach (var position in positions)
        {
            (minX, minY) = (Math.Min(minX, position.X), Math.Min(minY, position.Y));
            (maxX, maxY) = (Math.Max(maxX, position.X), Math.Max(maxY, position.Y));
        }

        rectangle = new RectangleCandidate(minX, minY, maxX - minX + 1, maxY - minY + 1);
        return positions.Count == rectangle.Area;
    }

    /// <summary>One past the last column.</summary>
    public static int GetXMax(RectangleCandidate rectangle) => rectangle.Origin.X + rectangle.Width;

    /// <summary>One past the last row.</summary>
    public static int GetYMax(RectangleCandidate rectangle) => rectangle.Origin.Y + rectangle.Height;

    public static bool TryGetIntersection(RectangleCandidate a, RectangleCandidate b, out RectangleCandidate intersection)
    {
        var x0 = Math.Max(a.Origin.X, b.Origin.X);
        var y0 = Math.Max(a.Origin.Y, b.Origin.Y);
        var x1 = Math.Min(GetXMax(a), GetXMax(b));
        var y1 = Math.Min(GetYMax(a), GetYMax(b));
        intersection = x0 < x1 && y0 < y1 ? new RectangleCandidate(x0, y0, x1 - x0, y1 - y0) : default;
        return x0 < x1 && y0 < y1;
    }

    public static void AddRectangle(List<RectangleCandidate> list, int x, int y, int width, int height)
    {
        if (width >= 1 && height >= 1)
            list.Add(new RectangleCandidate(x, y, width, height));
    }

    /// <summary>What is left of each rectangle outside the cut, in free-rectangle order. The list stays as it was.</summary>
    public static List<RectangleCandidate> SubtractRectangle(List<RectangleCandidate> rectangles, RectangleCandidate cut)
    {
        var result = new List<RectangleCandidate>(rectangles.Count + 3);
        foreach (var rectangle in rectangles)
            SubtractRectangle(rectangle, cut, result);
        SortRectangles(result);
        return result;
    }

    /// <summary>The rows before the cut, the rows after it, then the pieces left and right of it within its rows.</summary>
    public static void SubtractRectangle(RectangleCandidate r, RectangleCandidate cut, List<RectangleCandidate> result)
    {
        if (!TryGetIntersection(r, cut, out var i))
        {
            result.Add(r);
            return;
        }

        AddRectangle(result, r.Origin.X, r.Origin.Y, r.Width, i.Origin.Y - r.Origin.Y);
        AddRectangle(result, r.Origin.X, i.Origin.Y + i.Height, r.Width, GetYMax(r) - i.Origin.Y - i.Height);
        AddRectangle(result, r.Origin.X, i.Origin.Y, i.Origin.X - r.Origin.X, i.Height);
        AddRectangle(result, GetXMax(i), i.Origin.Y, GetXMax(r) - GetXMax(i), i.Height);
    }

    /// <summary>Lower rows first, then further left, then the larger.</summary>
    public static int CompareRectangles(RectangleCandidate a, RectangleCandidate b)
    {
        var order = a.Origin.Y.CompareTo(b.Origin.Y);
        if (order == 0)
            order = a.Origin.X.CompareTo(b.Origin.X);
        return order != 0 ? order : b.Area.CompareTo(a.Area);
    }

    public static void SortRectangles(List<RectangleCandidate> list) => list.Sort(CompareRectangles);

    /// <summary>The union of two rectangles that share a whole side.</summary>
    public static bool TryMergeAdjacent(RectangleCandidate a, RectangleCandidate b, out RectangleCandidate merged)
    {
        merged = default;
        if (a.Origin.X == b.Origin.X && a.Width == b.Width)
        {
            if (a.Origin.Y + a.Height == b.Origin.Y)
                merged = a with { Height = a.Height + b.Height };
            else if (b.Origin.Y + b.Height == a.Origin.Y)
                merged = b with { Height = a.Height + b.Height };
        }
        else if (a.Origin.Y == b.Origin.Y && a.Height == b.Height)
        {
            if (a.Origin.X + a.Width == b.Origin.X)
                merged = a with { Width = a.Width + b.Width };
            else if (a.Origin.X == b.Origin.X + b.Width)
                merged = b with { Width = a.Width + b.Width };
        }

        return merged.Area > 0;
    }

    /// <summary>Joins rectangles that share a whole side until none do; the list given stays as it was.</summary>
    public static List<RectangleCandidate> MergeAdjacentRectangles(List<RectangleCandidate> list)
    {
        var result = new List<RectangleCandidate>(list);
        while (TryMergeFirstPair(result))
        {
        }

        SortRectangles(result);
        return result;
    }

    /// <summary>The cells, column by column from the left, each column from the bottom.</summary>
    public static List<Vector2Int> CreateRectanglePositions(RectangleCandidate rectangle)
    {
        var positions = new List<Vector2Int>(rectangle.Area);
        for (var x = rectangle.Origin.X; x < GetXMax(rectangle); x++)
        {
            for (var y = rectangle.Origin.Y; y < GetYMax(rectangle); y++)
                positions.Add(new Vector2Int(x, y));
        }

        return positions;
    }

    private static bool TryMergeFirstPair(List<RectangleCandidate> list)
    {
        for (var i = 0; i < list.Count; i++)
        {
            for (var j = i + 1; j < list.Count; j++)
            {
                if (TryMergeAdjacent(list[i], list[j], out var merged))
                {
                    list[i] = merged;
                    list.RemoveAt(j);
                    return true;
                }
            }
        }

        return false;
    }
}
