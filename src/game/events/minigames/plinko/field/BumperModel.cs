namespace Game.MiniGames.Plinko;

/// <summary>A peg. Its level is shared by every peg of the board during a round and scores between its least and most.</summary>
internal sealed class BumperModel : IPlinkoModel
{
    public int Value { get; set; }

    public int Min { get; init; }

    public int Max { get; init; }

    /// <summary>Driven one past its most: the bonus has been earned.</summary>
    public bool IsCompleted => Value == Max + 1;

    public bool IsInitial => Value == Min;
}
