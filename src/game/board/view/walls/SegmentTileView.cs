/*
 * Builds the cover as a sprite renderer with its sprite, sorting layer and order; SegmentsTilemap
 * reads those three off the template's prototype and paints them as tiles, so changing them here
 * changes the covers drawn there.
 */
namespace Game.CoreKernel.Gemlace.View;

/// <summary>What the cover over a cell outside the active segment looks like.</summary>
internal sealed class SegmentTileView : Component
{
    internal required SpriteRenderer _spriteRenderer;

    public bool IsHidden { get; set; }

    public void SetColor(Color color) => _spriteRenderer.Color = color;

    [Template("board/SegmentTileView")]
    private static SegmentTileView Build()
    {
        var cover = new Node("Cover").Add(new SpriteRenderer
        {
            Sprite = Art.Get("board/art/cover"),
            SortingLayer = BoardSorting.Pieces,
            SortingOrder = BoardSorting.CoverOrder,
        });
        return cover.Node.Add(new SegmentTileView { _spriteRenderer = cover });
    }
}
