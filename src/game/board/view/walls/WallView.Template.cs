namespace Game.CoreKernel.Gemlace.View;

internal sealed partial class WallView
{
    private const float ShadowDrop = 0.3f;

    /// <summary>How far the frame reaches past the cells it runs around, edge line included, in cells.</summary>
    public const float FrameReach = 0.36f;

    // The inner edge's width, in the drawing's hundred units to a cell: about a pixel on the smallest boards.
    private const float InnerEdge = 6;

    private static readonly (NeighboursMask Side, NeighboursMask End, NeighboursMask Corner)[] Quarters =
    [
        (NeighboursMask.Right, NeighboursMask.Top, NeighboursMask.TopRight),
        (NeighboursMask.Left, NeighboursMask.Top, NeighboursMask.TopLeft),
        (NeighboursMask.Right, NeighboursMask.Bottom, NeighboursMask.BottomRight),
        (NeighboursMask.Left, NeighboursMask.Bottom, NeighboursMask.BottomLeft),
    ];

    internal static Finish Cream { get; } = new("cream", "#fff4de", "#dfae72");

    internal static Finish Gold { get; } = new("gold", "#ffe9ad", "#d98a12");

    // Each part's outer outline, the rest of its outline, and its inner edge, where it meets the cells. The inner edge
    // runs along the cells because a pale cell, white or cream, lay on the cream frame with hardly a step between them.
    private static readonly (string Name, string Outline, string Closing, string Inner)[] Parts =
    [
        ("side", "M18 -9V59", "H59V-9Z", "M47 -9V59"),
        ("end", "M-9 32H59", "V-9H-9Z", "M-9 3H59"),
        ("nook", "M-9 32H6Q18 32 18 44V59", "H59V-9H-9Z", "M-9 3H47V59"),
        ("corner", "M18 -9V0A32 32 0 0 0 50 32H59", "V-9Z", "M47 0V6"),
    ];

    [Template("board/WallView")]
    private static WallView BuildCream() => Build("WallView", Cream);

    // An id of its own, or the pool would hand out the cream pieces of an earlier level.
    [Template("board/PaidWallView")]
    private static WallView BuildGold() => Build("PaidWallView", Gold);

    /// <summary>The upper right quarter of a frame's part: "side" runs beside a cell on its right, "end" under one above it.</summary>
    internal static Sprite Face(Finish finish, string part)
    {
        var (name, outline, closing, inner) = Parts.First(each => each.Name == part);
        return Drawing($"{finish.Name}/{name}", () => $"""
            <path d="{outline}{closing}" fill="{finish.Fill}"/>
            <path d="{outline}" fill="none" stroke="{finish.Edge}" stroke-width="8"/>
            <path d="{inner}" fill="none" stroke="{finish.Edge}" stroke-width="{InnerEdge}"/>
            """);
    }

    // The frame is less than half a cell thick, so each quarter of a position depends only on the three cells that touch
    // it. That covers any silhouette. The drawings are of the upper right quarter; the others mirror them.
    private static WallView Build(string id, Finish finish)
    {
        var shadows = new Node("Shadow").At(0, -ShadowDrop);
        var root = new Node("Wall", shadows);
        var segments = new List<WallSegment>();
        foreach (var (side, end, corner) in Quarters)
        {
            AddPart("side", new WallMask(side, end));
            AddPart("end", new WallMask(end, side));
            AddPart("nook", new WallMask(side | end));
            AddPart("corner", new WallMask(corner, side | end));

            void AddPart(string name, WallMask cells)
            {
                var face = Face(finish, name);
                var (_, outline, closing, _) = Parts.First(part => part.Name == name);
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

    internal sealed record Finish(string Name, string Fill, string Edge);
}
