namespace Game.DailyPicture;

/// <summary>One week in the window. Timestamps are local seconds; a past week has no visual data and no next day.</summary>
internal sealed record ChainViewModel(DailyPictureChainConfig Config, DailyPictureChainRecord Record, Action<DailyLevelConfig> OnLevelClick)
{
    public DailyPictureVisualData? VisualData { get; init; }

    public IAdvertPlacement? Placement { get; init; }

    public long NextDayTimestamp { get; init; }

    public long DisappearTimestamp { get; init; }

    public Action? OnNextDayTimerComplete { get; init; }
}
