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

    public virtual void Clear()
    {
        BoardMoves.Clear();
        BlocksFromStash.Clear();
    }
}
