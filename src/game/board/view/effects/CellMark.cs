namespace Game.CoreKernel.Gemlace.View;

/// <summary>
/// The breathing ring that shows which cell words over the level mean, as "this cell": where the words stand far from
/// the board, as in the card beside a wide window's board, nothing else told the player which cell was meant.
/// </summary>
internal sealed class CellMark : Component
{
    private const string RingAddress = "board/InactivityMarker";

    /// <summary>A ring riding on the board, so that it stays on its cell whatever moves the board.</summary>
    public static CellMark Create(Node board)
    {
        var node = Assets.Get<Template>(RingAddress).Instantiate(board);
        node.Name = "Cell mark";
        node.SetActive(false);
        return node.Add(new CellMark());
    }

    public void Show(Vector2 worldPosition)
    {
        Node.Position = worldPosition;
        Node.SetActive(true);
    }

    public void Hide() => Node.SetActive(false);
}
