namespace Game.Tricks;

/// <summary>What a trick's model step did, in the order in which its view step shows it.</summary>
internal class TrickMoves
{
    public List<(Vector2Int From, Vector2Int To)> BoardMoves { get; } = [];

    public List<(BlockType Type, Vector2Int To)> BlocksFromStash { get; } = [];

    /// <summary>Puts a displaced diamond on the free cell chosen for it, which is free no more, and records the move.</summary>
    public void Relocate(BlockModel block, CellModel target, List<CellModel> free)
    {
        target.SetBlock(block.BlockType, block.IsUnknown);
        free.Remove(target);
        BoardMoves.Add((block.Position, target.Position));
    }

    /// <summary>
    /// Puts each displaced diamond on a free cell among <paramref name="cells"/>, the one <paramref name="home"/> picks; where
    /// fewer are free than diamonds wait, takes back all that the trick did instead and answers false.
    /// </summary>
    public bool TryRelocate(BoardModel model, List<CellModel> cells, List<BlockModel> displaced, SegmentSnapshot snapshot, Func<BlockModel, List<CellModel>, CellModel> home)
    {
        var free = cells.FindAll(cell => cell.IsEmpty());
        if (free.Count < displaced.Count)
        {
            snapshot.Restore();
            return false;
        }

        foreach (var block in displaced)
            Relocate(block, home(block, free), free);
        model.NotifyBlocksPlaced();
        return true;
    }

    public virtual void Clear()
    {
        BoardMoves.Clear();
        BlocksFromStash.Clear();
    }
}
