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

    public int GlobalLevelId => globalLevelId;

    public int WinStreak => winStreak;

    public int LoseStreak => loseStreak;

    public int RewardMultiplier => rewardMultiplier;

    public LevelGroup LevelGroup { get; set; }
}
