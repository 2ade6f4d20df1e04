/*
 * Builds the trial's analytics events and logs them through Telmark. Each Track method takes a
 * fresh set of common properties from a GetProperties overload, and Send adds the event's own
 * values before logging. The overloads read either the model's record or the level context, and
 * both end in Common, so the shared keys are the same for both sources.
 */
using Game.PerfectLevel.Configs;
using Game.PerfectLevel.GameState;
using Game.PerfectLevel.UI;

namespace Game.PerfectLevel;

/// <summary>The trial's analytics. Every event carries the day's layout, the trial's day and whether the rotation repeats.</summary>
internal sealed class PerfectLevelTracker(Telmark telmark)
{
    public void TrackInitiate(PerfectLevelModel model) => Send("perfect_level_initiate", GetProperties(model));

    public void TrackLevelStart(IPerfectLevelModelContext context, string? gameId) =>
        Send("perfect_level_start", GetProperties(context), ("game_id", gameId), ("attempt", context.CurrentLevelAttempt));

    public void TrackLevelWin(IPerfectLevelModelContext context, string? gameId, long time) =>
        Send("perfect_level_win", GetProperties(context), ("game_id", gameId), ("attempt", context.CurrentLevelAttempt), ("timer", time));

    /// <summary>
    /// Here the timer is the player's score on the board, whereas a win sends the time passed in by
    /// its caller.
    /// </summary>
    public void TrackLevelComplete(PerfectLevelModel model) =>
        Send("perfect_level_complete", GetProperties(model), ("timer", model.PlayerActualScore), ("place", model.PlayerActualPlace));

    public void TrackLevelReward(PerfectLevelModel model, string source) => Send("perfect_level_reward", GetProperties(model), ("source", source));

    /// <summary>
    /// An empty rotation gives a null layout instead of looking up a level. The day counts from 1:
    /// activated on day 100, day 102 is sent as 3.
    /// </summary>
    public static Properties GetProperties(PerfectLevelModel model) =>
        Common(model.Config.TotalLevels > 0 ? model.Config.GetLevel(model.Record.CurrentLevelID).Id : null,
            model.Record.CurrentDay - model.Record.ActivationDay + 1, model.Record.Loop);

    public static Properties GetProperties(IPerfectLevelModelContext context) =>
        Common(context.GetLevel(context.CurrentLevelID).Id, context.DaysFromStart + 1, context.IsLoopActive());

    private static Properties Common(string? layout, int day, bool loop) => new() { { "layout", layout }, { "pl_number", day }, { "loop", loop ? 1 : 0 } };

    private void Send(string name, Properties properties, params (string Key, object? Value)[] extra)
    {
        foreach (var (key, value) in extra)
            properties.Add(key, value);
        telmark.LogEvent(name, properties);
    }
}
