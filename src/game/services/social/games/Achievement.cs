namespace Game.Achievements;

/// <summary>One achievement as the games service reports it.</summary>
internal sealed class Achievement
{
    public required string ID { get; init; }

    public bool Completed { get; init; }

    public int PercentComplete { get; init; }
}
