namespace Game.CoreKernel.Gemlace.View;

internal sealed partial class WallView
{
    private const float ShadowDrop = 0.3f;

    /// <summary>How far the frame reaches past the cells it runs around, edge line included, in cells.</summary>
    public const float FrameReach = 0.36f;

    private static readonly (NeighboursMask Side, NeighboursMask End, NeighboursMask Corner)[] Quarters =
    [
        (NeighboursMask.Right, NeighboursMask.Top, NeighboursMask.TopRight),
        (NeighboursMask.Left, NeighboursMask.Top, NeighboursMask.TopLeft),
        (NeighboursMask.Right, NeighboursMask.Bottom, NeighboursMask.BottomRight),
        (NeighboursMask.Left, NeighboursMask.Bottom, NeighboursMask.BottomLeft),
    ];

    [Template("board/WallView")]
    private static WallView BuildCream() => Build("WallView", new Finish("cream", "#fff4de", "#dfae72"));

    // An id of its own, or the pool would hand out the cream pieces of an earlier level.
    [Template("board/PaidWallView")]
    private static WallView BuildGold() => Build("PaidWallView", new Finish("gold", "#ffe9ad", "#d98a12"));

    // The frame is less than half a cell thick, so each quarter of a position depends only on the three cells that touch
    // it. That covers any silhouette. The drawings are of the upper right quarter; the others mirror them.
    private static WallView Build(string id, Finish finish)
    {
        var shadows = new Node("Shadow").At(0, -ShadowDrop);
        var root = new Node("Wall", shadows);
        var segments = new List<WallSegment>();
        foreach (var (side, end, corner) in Quarters)
        {
            AddPart("side", "M18 -9V59", "H59V-9Z", new WallMask(side, end));
            AddPart("end", "M-9 32H59", "V-9H-9Z", new WallMask(end, side));
            AddPart("nook", "M-9 32H6Q18 32 18 44V59", "H59V-9H-9Z", new WallMask(side | end));
            AddPart("corner", "M18 -9V0A32 32 0 0 0 50 32H59", "V-9Z", new WallMask(corner, side | end));

            void AddPart(string name, string outline, string closing, WallMask cells)
            {
                var face = Drawing($"{finish.Name}/{name}", () => $"""
                    <path d="{outline}{closing}" fill="{finish.Fill}"/>
                    <path d="{outline}" fill="none" stroke="{finish.Edge}" stroke-width="8"/>
                    """);
                var shadow = Drawing($"shadow/{name}", () => $"""<path d="{outline}{closing}" fill="#fff"/>""");
                segments.Add(root.Add(Segment(face, Color.White, BoardSorting.Pieces, BoardSorting.WallOrder)));
                segments.Add(shadows.Add(Segment(shadow, Palette.Shadow, BoardSorting.Ground, -1)));

                WallSegment Segment(Sprite sprite, Color color, string layer, int order) => new()
                {
                    _blocksMask = cells,
                    Sprite = sprite,
                    Color = color,
                    FlipX = side == NeighboursMask.Left,
                    FlipY = end == NeighboursMask.Bottom,
                    SortingLayer = layer,
                    SortingOrder = order,
                    Enabled = false,
                };
            }
        }

        return root.Add(new WallView { Id = id, _segments = segments });
    }

    private static Sprite Drawing(string name, Func<string> shapes) => Art.Generate(
        $"board/wall/{name}", () => $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 50 50" data-pivot="0 0">{shapes()}</svg>""");

    private sealed record Finish(string Name, string Fill, string Edge);
}
