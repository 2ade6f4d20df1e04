namespace Game.DailyPicture;

/// <param name="Index">The position in the week, from 0.</param>
internal sealed record DailyLevelViewModel(DailyLevelConfig Config, DailyLevelRecord Record, DailyLevelVisualData VisualData, int Index)
{
    public Action<DailyLevelConfig>? OnClick { get; init; }

    public IAdvertPlacement? Placement { get; init; }

    public int CompletedCount { get; init; }

    /// <summary>Local seconds; -1 for a level that shows no countdown.</summary>
    public long NextDayTimestamp { get; init; } = -1;

    public Action? OnNextDayTimerComplete { get; init; }
}
