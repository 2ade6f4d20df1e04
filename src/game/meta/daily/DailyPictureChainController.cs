/*
 * Applies the rules of a seven-day week to its saved record, which is changed in place, and
 * reports what it does to the tracker. Initialize starts the week, UpdateCurrentLevel brings it to
 * a given day, TryComplete opens and closes the seventh picture, and Finish ends it.
 */
namespace Game.DailyPicture;

/// <summary>The rules of one week: what a day unlocks, what counts as missed, and when the seventh picture opens.</summary>
internal sealed class DailyPictureChainController(DailyPictureChainConfig config, DailyPictureChainRecord record, DailyPictureTracker tracker)
{
    public const long Duration = DailyCalendar.DaysInChain * TimeMachine.DAY_IN_S;

    public DailyPictureChainConfig Config => config;

    public DailyPictureChainRecord Record => record;

    public void Initialize(long activateTimestamp)
    {
        // A week that is already active or finished keeps its status and its start.
        if (record.Status is not (DailyChainStatus.Unknown or DailyChainStatus.Initial))
            return;

        record.Status = DailyChainStatus.Active;
        record.ActivateTimestamp = activateTimestamp;
    }

    /// <param name="currentDay">Today's position in the week, from 0.</param>
    public void UpdateCurrentLevel(int currentDay, DailyPictureVisualData visualData)
    {
        // Today's level is already won when the clock has been set back and on again.
        if (currentDay != DailyCalendar.LastPosition && record.Levels[currentDay].Status != DailyLevelStatus.Completed)
            Initiate(currentDay, DailyLevelStatus.Unlocked);

        // At position 3 this goes through 0 to 2: a picture that was won, or that the player
        // unlocked himself, stays as it is, and the others become NotCompleted.
        for (var position = 0; position < currentDay; position++)
        {
            var level = record.Levels[position];
            if (level is { Status: DailyLevelStatus.Completed } or { Status: DailyLevelStatus.Unlocked, UnlockedByUser: true })
                continue;

            level.UnlockedByUser = false;
            visualData.GelLevelData(position)?.Status = DailyLevelStatus.NotCompleted;
            Initiate(position, DailyLevelStatus.NotCompleted);
        }
    }

    public void TryComplete()
    {
        if (record.Completed)
            return;

        var last = record.Levels[^1];
        // The seventh picture is earned by winning the other six, not by its day. Its own win then
        // completes the record.
        var isLastEarned = record.Levels.SkipLast(1).All(level => level.Status == DailyLevelStatus.Completed);
        if (isLastEarned && last.Status == DailyLevelStatus.Initial)
        {
            last.Status = DailyLevelStatus.Unlocked;
            tracker.TrackReward();
        }

        record.Completed = isLastEarned && last.Status == DailyLevelStatus.Completed;
    }

    public void Finish()
    {
        record.Status = DailyChainStatus.Finished;
        // Counted from the week's start and not from now, so a week that is closed late still gets
        // its proper end.
        record.FinishTimestamp = record.ActivateTimestamp + Duration;
    }

    private void Initiate(int position, DailyLevelStatus status)
    {
        record.Levels[position].Status = status;
        tracker.TrackLevel("initiate", record.Levels[position].Id, position + 1);
    }
}
