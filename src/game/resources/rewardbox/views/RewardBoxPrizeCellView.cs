/*
 * Draws the marker over one cell of the board: a wiggling gift and an outline around the cell.
 * Build makes the node tree with no size or place, so Initialize has to run with the board and the
 * cell before the marker fits.
 */
using Game.CoreKernel.Gemlace.View;

namespace Game.RewardBox;

/// <summary>The little gift in a gold outline that marks the prize cell.</summary>
internal sealed class RewardBoxPrizeCellView : Component
{
    public const string Address = "resources/RewardBoxPrizeCell";

    private const float GiftSize = 0.6f;

    internal required Node _gift;
    internal required OverlayDrawer _outline;

    public void Initialize(BoardView board, Vector2Int cell)
    {
        // Measured in the world, like the board's cells.
        Node.LocalScale = Vector2.One / board.Node.LossyScale;
        Node.Position = board.CellToWorldPosition(cell);
        // The distance to the right-hand neighbour gives the cell's side in world units, whatever
        // the board's scale.
        var side = Vector2.Distance(Node.Position, board.CellToWorldPosition(cell + Vector2Int.Right));
        // In a corner, so that the diamond on the cell can still be seen.
        _gift.LocalScale = new Vector2(side * GiftSize) / Icons.Gift.Bounds.Size;
        // With a side of 1 the gift is 0.6 wide and moves by 0.2 + 0.08 = 0.28 on both axes. The
        // 0.2 alone would bring a centred gift flush with the cell's edges, and the 0.08 lets it
        // stick out a little.
        _gift.LocalPosition = new Vector2(side * (1 - GiftSize) / 2 + side * 0.08f);
        _outline.SetSize(board.CellSize.X, board.CellSize.Y);
        _outline.SetCells(new HashSet<Vector2Int> { cell }, board.CellToWorldPosition);
    }

    [Template(Address)]
    private static Node Build()
    {
        var gift = new Node("Gift").Playing(Motion.Wiggle);
        gift.Add(new SpriteRenderer { Sprite = Icons.Gift, SortingLayer = BoardSorting.Raised, SortingOrder = BoardSorting.EffectOrder });
        // One order below the gift, so that the outline does not cover it.
        var frame = new MeshRenderer { SortingLayer = BoardSorting.Raised, SortingOrder = BoardSorting.EffectOrder - 1 };
        var root = new Node("Prize cell", gift);
        var outline = root.Add(new OverlayDrawer
        {
            _borderMeshFilter = root.Add(frame),
            _borderSprite = Art.Get("resources/rewardbox/art/prize-outline"),
            _borderScale = 0.8f,
            _borderOffset = -0.06f,
        });
        return root.Add(new RewardBoxPrizeCellView { _gift = gift, _outline = outline });
    }
}
