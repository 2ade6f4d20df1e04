namespace Game.CoreKernel.Gemlace.View;

/// <summary>The part of a frame that lies on one free position beside the cells.</summary>
internal sealed partial class WallView : Component, IPooledGameObject
{
    public static readonly IReadOnlyList<(NeighboursMask Mask, Vector2Int Offset)> Neighbours =
    [
        (NeighboursMask.Left, new(-1, 0)),
        (NeighboursMask.Right, new(1, 0)),
        (NeighboursMask.Bottom, new(0, -1)),
        (NeighboursMask.Top, new(0, 1)),
        (NeighboursMask.TopLeft, new(-1, 1)),
        (NeighboursMask.BottomLeft, new(-1, -1)),
        (NeighboursMask.TopRight, new(1, 1)),
        (NeighboursMask.BottomRight, new(1, -1)),
    ];

    internal required List<WallSegment> _segments;

    [Flags]
    public enum NeighboursMask : byte
    {
        None = 0,
        Left = 1,
        Right = 2,
        Top = 4,
        Bottom = 8,
        TopLeft = 16,
        TopRight = 32,
        BottomLeft = 64,
        BottomRight = 128,
    }

    public string Id { get; init; } = "WallView";

    /// <summary>Which of a position's neighbours pass the test.</summary>
    public static NeighboursMask MaskAround(Vector2Int position, Func<Vector2Int, bool> test) =>
        Neighbours.Aggregate(NeighboursMask.None, (mask, neighbour) => test(position + neighbour.Offset) ? mask | neighbour.Mask : mask);

    public void Setup(NeighboursMask walls, NeighboursMask blocks) => _segments.ForEach(segment => segment.Setup(walls, blocks));

    public void Release()
    {
        // The next set-up decides every segment afresh.
    }
}
