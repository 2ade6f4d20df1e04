namespace Game.Museum;

/// <summary>One of the museum's two gems: what it is, what the player starts with, and what levels pay.</summary>
internal sealed class RewardSettings
{
    public required ItemReference Item { get; init; }

    /// <summary>Granted when the museum opens, if above 0.</summary>
    public int InitialCount { get; init; }

    /// <summary>By board size; the first entry also serves a size that has none.</summary>
    public IReadOnlyList<LevelReward> RewardRate { get; init; } = [];

    public LevelReward? RateFor(BoardSize size) => RewardRate.FirstOrDefault(rate => rate.Size == size) ?? RewardRate.FirstOrDefault();
}
