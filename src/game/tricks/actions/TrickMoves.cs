namespace Game.Tricks;

/// <summary>What a trick's model step did, in the order in which its view step shows it.</summary>
internal class TrickMoves
{
    public List<(Vector2Int From, Vector2Int To)> BoardMoves { get; } = [];

    public List<(BlockType Type, Vector2Int To)> BlocksFromStash { get; } = [];

    public virtual void Clear()
    {
        BoardMoves.Clear();
        BlocksFromStash.Clear();
    }
}
