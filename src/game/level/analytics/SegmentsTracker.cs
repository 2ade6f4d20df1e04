/*
 * Describes the board's active segment and logs the event through Telmark or leaves it with the
 * deferred manager. TrackStart belongs at the beginning of each attempt, because it records the
 * attempt that Describe reads for this and later events. Move count and target index are those of
 * the segment, while the double shelf count comes from the board's total.
 */
using Game.Tricks;

namespace Game.Gameplay;

/// <summary>Reports each segment of a segmented level to analytics. Every timer is the play time spent in the segment.</summary>
internal sealed class SegmentsTracker(
    Telmark telmark, IDeferredAnalyticsManager deferredAnalytics, GameplayManager gameplay, TricksManager tricks)
{
    private BoardModel Board => gameplay.BoardController.Model;

    public void TrackStart()
    {
        // Recorded before the event is built, so that the start event already reads the updated
        // attempt. Without a level record nothing is counted.
        gameplay.LevelRecord?.AddSegmentAttempt(Board.ActiveSegmentIndex);
        Track("level_segment_start", LevelMetrics.None);
    }

    /// <summary>
    /// All includes TimerStart, but Track reads no such flag here, so no timer_start is sent.
    /// </summary>
    public void TrackWin(float timer) => Track("level_segment_win", LevelMetrics.All, timer);

    public void TrackLose(float timer) => Track("level_segment_loss", LevelMetrics.All, timer);

    public void TrackExit(float timer) => Track("level_segment_exit", LevelMetrics.All, timer);

    public void Track(string @event, LevelMetrics metrics, float timer = 0)
    {
        // Levels without segments stop here, so callers need not test for them.
        if (gameplay.IsEditor || !gameplay.LevelInfo.Segmented)
            return;

        var properties = Describe();
        properties.AddIf(metrics.HasFlag(LevelMetrics.DoubleShelf), "double_shelf", Board.TotalDoubleShelfBoughtCount);
        properties.AddTimer(timer);
        properties.AddIf(metrics.HasFlag(LevelMetrics.Targets), "target_index", gameplay.BoardController.SegmentTargetIndex);
        if (metrics.HasFlag(LevelMetrics.Tricks))
            properties.AddTricks(tricks);

        properties.AddIf(metrics.HasFlag(LevelMetrics.Moves), "move", Board.SegmentMoveCount);
        telmark.LogEvent(@event, properties);
    }

    /// <summary>Holds an event back, to be sent only if the app is ended in the background.</summary>
    public IDeferredAnalyticsEvent? StoreEvent(string @event, LevelMetrics metrics, float timer)
    {
        if (gameplay.IsEditor)
            return null;

        // Only the DoubleShelf and Targets flags are read below; asking for Tricks or Moves adds
        // nothing.
        var properties = Describe();
        properties.AddIf(metrics.HasFlag(LevelMetrics.DoubleShelf), "double_shelf", Board.TotalDoubleShelfBoughtCount);
        properties.AddIf(metrics.HasFlag(LevelMetrics.Targets), "target_index", gameplay.BoardController.SegmentTargetIndex);
        properties.AddTimer(timer);
        return deferredAnalytics.StoreEvent(@event, properties);
    }

    /// <summary>
    /// StoreEvent can give null, which a caller has to rule out first.
    /// </summary>
    public void RemoveEvent(IDeferredAnalyticsEvent stored) => deferredAnalytics.CancelEvent(stored);

    private Properties Describe()
    {
        // Without a record, attempt is 1 and loop is 0.
        var (level, record) = (gameplay.LevelInfo, gameplay.LevelRecord);
        var properties = new Properties
        {
            { "attempt", record?.GetSegmentAttempt(Board.ActiveSegmentIndex) ?? 1 },
            { "difficulty", LevelProperties.DifficultyOf(level) },
            { "loop", record?.AttemptsCounter ?? 0 },
        };
        properties.AddLayout(level);
        // Segments are numbered from 1, so active index 2 is sent as 3; a board whose highest
        // index is 0 sends -1.
        properties.Add("level_segment", Board.MaxSegmentIndex == 0 ? -1 : Board.ActiveSegmentIndex + 1);
        properties.AddRules(gameplay);
        return properties;
    }
}
