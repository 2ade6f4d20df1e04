/*
 * Holds cells that callers add and remove directly through Positions; Min and Max do not follow
 * those changes, so CalculateBounds must run again before they are read.
 */
namespace Game.CoreKernel.Gemlace.LevelEditor;

/// <summary>A free-form set of cells, with its bounding box once computed.</summary>
internal sealed class Area
{
    public HashSet<Vector2Int> Positions { get; } = [];

    public Vector2Int Min { get; private set; }

    public Vector2Int Max { get; private set; }

    public bool IsValid => Positions.Count > 2;

    /// <summary>
    /// Starts from inverted extremes so that the first cell sets both corners: cells (2, 5) and (4,
    /// 1) give Min (2, 1) and Max (4, 5). With no cells the inverted extremes remain.
    /// </summary>
    public void CalculateBounds()
    {
        (Min, Max) = (new Vector2Int(int.MaxValue, int.MaxValue), new Vector2Int(int.MinValue, int.MinValue));
        foreach (var position in Positions)
        {
            Min = new Vector2Int(Math.Min(Min.X, position.X), Math.Min(Min.Y, position.Y));
            Max = new Vector2Int(Math.Max(Max.X, position.X), Math.Max(Max.Y, position.Y));
        }
    }
}
