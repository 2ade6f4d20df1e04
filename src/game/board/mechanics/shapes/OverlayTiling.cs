namespace Game.CoreKernel.Gemlace.View;

/// <summary>What the views of lids of any shape share.</summary>
internal static class OverlayTiling
{
    /// <summary>Gives a fill mesh one tile a cell, wherever its rectangles fall.</summary>
    public static void TileByCell(Mesh? mesh, Vector2 cellSize)
    {
        if (mesh is null)
            return;

        var vertices = mesh.Vertices;
        for (var i = 0; i < vertices.Count; i++)
            vertices[i] = vertices[i] with { Uv = vertices[i].Position / cellSize };
    }

    /// <summary>The cell of the shape nearest its centre, where a badge never hangs over the board's edge.</summary>
    public static Vector2Int MiddleCell(IReadOnlyList<Vector2Int> cells)
    {
        var middle = cells.Aggregate(Vector2.Zero, (sum, cell) => sum + (Vector2)cell) / cells.Count;
        return cells.MinBy(cell => Vector2.DistanceSquared(cell, middle));
    }
}
