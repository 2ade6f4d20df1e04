namespace Game.MiniGames.Plinko;

/// <summary>A slot at the foot of the board, whose multiplier scales the round's points.</summary>
internal sealed class FinishTriggerModel : IPlinkoModel
{
    public float Multiplier { get; init; }

    /// <summary>Only its look differs.</summary>
    public bool IsSpecial { get; init; }

    /// <summary>The last ball landed here.</summary>
    public bool IsCompleted { get; set; }
}
