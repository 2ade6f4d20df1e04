namespace Game.CoreKernel.Gemlace.View;

/// <summary>A quarter of the plane around a lattice point.</summary>
internal enum BorderQuadrant
{
    BottomLeft = 0,
    BottomRight = 1,
    TopLeft = 2,
    TopRight = 3,
}

/// <summary>Where an outline turns. Vertex (x, y) is the lower left corner of cell (x, y).</summary>
internal readonly record struct BorderCorner(Vector2Int Vertex, BorderQuadrant Quadrant, bool IsInner)
{
    /// <summary>From the vertex into the quadrant.</summary>
    public Vector2Int Direction => DirectionOf(Quadrant);

    public static Vector2Int DirectionOf(BorderQuadrant quadrant) => new((int)quadrant % 2 * 2 - 1, (int)quadrant / 2 * 2 - 1);

    /// <summary>The cell that touches a vertex in a diagonal direction.</summary>
    public static Vector2Int CellAt(Vector2Int vertex, Vector2Int direction) => vertex + Vector2Int.Min(direction, Vector2Int.Zero);
}
