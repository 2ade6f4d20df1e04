namespace Game.Progression;

/// <summary>A level's result. The streak members carry 1 or 0 for this one result, not the running streaks.</summary>
internal sealed class ProgressionEvent(
    string type, int globalLevelId = 0, int winStreak = 0, int loseStreak = 0, int rewardMultiplier = 0) : Event(type)
{
    public const string PUBLISH = "ProgressionEvent.PUBLISH";
    public const string EVENT_LOCATION_PUBLISH = "ProgressionEvent.EVENT_LOCATION_PUBLISH";
    public const string DAILY_LEVEL_PUBLISH = "ProgressionEvent.DAILY_LEVEL_PUBLISH";
    public const string DRESS_UP_PUBLISH = "ProgressionEvent.DRESS_UP_PUBLISH";
    public const string LEVEL_WIN = "ProgressionEvent.LEVEL_WIN";
    public const string START = "ProgressionEvent.START";

    /// <summary>A level won, published under <paramref name="type"/> by the progression that it belongs to.</summary>
    public static ProgressionEvent Won(string type, int globalLevelId, int rewardMultiplier) =>
        new(type, globalLevelId, winStreak: 1, loseStreak: 0, rewardMultiplier);

    /// <summary>A level lost, published under <paramref name="type"/>.</summary>
    public static ProgressionEvent Lost(string type, int globalLevelId) =>
        new(type, globalLevelId, winStreak: 0, loseStreak: 1, rewardMultiplier: 1);

    public int GlobalLevelId => globalLevelId;

    public int WinStreak => winStreak;

    public int LoseStreak => loseStreak;

    public int RewardMultiplier => rewardMultiplier;

    public LevelGroup LevelGroup { get; set; }
}
