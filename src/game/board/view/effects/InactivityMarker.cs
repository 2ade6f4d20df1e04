namespace Game.CoreKernel.Gemlace.View;

/// <summary>The pulsing ring that shows an idle player a cell that is still wrong.</summary>
internal static class InactivityMarker
{
    [Template("board/InactivityMarker")]
    private static Node Build()
    {
        var ring = new Node("Ring").Add(new SpriteRenderer
        {
            Sprite = Art.Get("board/art/ring"),
            SortingLayer = BoardSorting.Raised,
            SortingOrder = BoardSorting.EffectOrder,
        });
        ring.Node.Playing(node => new Clip(1.1f).Scale(node, 2.2f, 0.9f, Ease.OutCubic).Alpha(ring, [0, 1, 1, 0]).Looping());
        return new Node("Marker", ring);
    }
}
