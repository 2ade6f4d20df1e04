namespace Game.CoreKernel.Gemlace.View;

/// <summary>The pulsing ring that shows an idle player a cell that is still wrong.</summary>
internal static class InactivityMarker
{
    // The ring breathes inside its own cell and never fades out, so that neighbouring rings stay apart and readable.
    private const float Wide = 0.86f;
    private const float Narrow = 0.72f;
    private const float Dim = 0.7f;

    [Template("board/InactivityMarker")]
    private static Node Build()
    {
        var ring = new Node("Ring").Add(new SpriteRenderer
        {
            Sprite = Art.Get("board/art/ring"),
            SortingLayer = BoardSorting.Raised,
            SortingOrder = BoardSorting.EffectOrder,
        });
        ring.Node.Playing(node => new Clip(1.2f).Scale(node, [Wide, Narrow, Wide]).Alpha(ring, [1, Dim, 1]).Looping());
        return new Node("Marker", ring);
    }
}
