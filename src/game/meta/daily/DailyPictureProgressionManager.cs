/*
 * Answers the level session's look-ups from the repository and the profile, and writes the outcome
 * of a daily level back. A start only notes which day was entered; a win changes the record first
 * and then tells the tracker, the controller and the dispatcher. Both narrow the level through
 * AsDaily and leave if it is of another kind.
 */
using System.Diagnostics.CodeAnalysis;
using Game.Quests;

namespace Game.DailyPicture;

/// <summary>What the level session talks to while a daily level is played.</summary>
internal sealed class DailyPictureProgressionManager(
    DailyPictureManager manager, DailyLevelsRepository repository, DailyPictureTracker tracker, EventDispatcher dispatcher)
    : IProgressOperationManager
{
    private const string LogTag = "[DailyPictureProgressionManager]";

    private DailyPictureProfile Profile => manager.Profile;

    public bool TryGetLevel(int levelID, [NotNullWhen(true)] out ILevelConfigInfo? level) => repository.TryGetLevel(levelID, out level);

    public ILevelRecord? GetLevel(int levelID) => Profile.GelLevelRecord(levelID);

    public void LevelStart(ILevelInfo level)
    {
        if (AsDaily(level) is not { } config)
            return;

        // A level already won stores 0, any other its day: Index 10 gives (10 - 1) % 7 + 1 = 3. A
        // level without a record counts as not won.
        Profile.Visual.LastLevelIndex = Profile.GetLevelRecord(config)?.Status == DailyLevelStatus.Completed ? 0 : config.Number;
        tracker.TrackLevel("start", config.Id, config.Number);
    }

    public void LevelWin(ILevelInfo level, int rewardMultiplier)
    {
        if (AsDaily(level) is not { } config)
            return;
        if (Profile.GetLevelRecord(config) is not { } record)
        {
            Log.Warning($"{LogTag} No record found for level {config.Level.AssetName}");
            return;
        }

        // Set before the tracker is called, because its threshold property counts the completed
        // levels of the active week and so includes this win.
        record.Status = DailyLevelStatus.Completed;
        // A replay leaves the status as it is but still raises this counter.
        record.CompletionsCounter++;
        tracker.TrackLevel("complete", config.Id, config.Number);
        manager.CurrentController?.TryComplete();
        dispatcher.Dispatch(new EventCounterEvent(EventCounterEvent.UPDATE, "DailyPicture.LevelCompleted", 1));
        dispatcher.Dispatch(ProgressionEvent.Won(ProgressionEvent.DAILY_LEVEL_PUBLISH, config.Index, rewardMultiplier));
    }

    public void LevelLose()
    {
        // Daily levels keep no streak, so a loss changes nothing.
    }

    public void Deferred(int attempt, bool lose)
    {
        // Nor does a run that is broken off.
    }

    private static DailyLevelConfig? AsDaily(ILevelInfo level)
    {
        if (level is not DailyLevelConfig)
            Log.Warning($"{LogTag} Level info is not of type DailyLevelConfig");
        return level as DailyLevelConfig;
    }
}
