using Game.CoreKernel.Gemlace.View;

namespace Game.RewardBox;

/// <summary>The little gift that marks the prize cell.</summary>
internal sealed class RewardBoxPrizeCellView : Component
{
    public const string Address = "resources/RewardBoxPrizeCell";

    public void Initialize(BoardView board, Vector2Int cell)
    {
        Node.Position = board.CellToWorldPosition(cell);
        var side = Vector2.Distance(Node.Position, board.CellToWorldPosition(cell + Vector2Int.Right));
        Node.LocalScale = new Vector2(side) / board.Node.LossyScale / Icons.Gift.Bounds.Size;
    }

    [Template(Address)]
    private static Node Build()
    {
        var gift = new Node("Gift").Playing(Motion.Wiggle);
        gift.Add(new SpriteRenderer { Sprite = Icons.Gift, SortingLayer = BoardSorting.Raised, SortingOrder = BoardSorting.EffectOrder });
        return new Node("Prize cell", gift).Add(new RewardBoxPrizeCellView());
    }
}
