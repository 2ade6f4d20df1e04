/*
 * Builds the property set of a level event and either logs it through Telmark or leaves it with
 * the deferred manager. Track and StoreEvent both begin with Describe, then add what the
 * LevelMetrics flags ask for, read from the board at the time of the call. Starting or resuming a
 * level sets the game id as a Telmark parameter, which OnExit clears; a stored event carries the
 * id as a property of its own. Axon and Adjust are told of starts and completions through separate
 * calls.
 */
using Core.Attribution;
using Core.Axon;
using Game.CoreKernel.Gemlace.Controllers;
using Game.Tricks;

namespace Game.Gameplay;

/// <summary>Reports a level as a whole to analytics. A play-test from the editor reports nothing.</summary>
internal sealed class GameplayTracker(
    Telmark telmark,
    IDeferredAnalyticsManager deferredAnalytics,
    GameplayManager gameplay,
    TricksManager tricks,
    IAxonTracker? axon = null,
    IAdjustManager? adjust = null)
{
    public const string WinEvent = "level_win";
    public const string LossEvent = "level_loss";
    public const string ExitEvent = "level_exit";

    private const string GameIdParameter = "game_id";

    private BoardController Board => gameplay.BoardController;

    public void TrackStartLevel(string gameID, string source)
    {
        // Set ahead of Track, so that the parameter is in place when the event is logged.
        telmark.SetParameter(GameIdParameter, gameID);
        Track("level_start", LevelMetrics.TimerStart, source);
    }

    public void TrackLevelResume(string gameID, float timer)
    {
        // Track makes the same test, but only after the game id would have been set.
        if (gameplay.IsEditor)
            return;

        telmark.SetParameter(GameIdParameter, gameID);
        Track("level_resume", LevelMetrics.Tricks | LevelMetrics.DoubleShelf | LevelMetrics.Targets, timer: timer);
    }

    public void TrackLevelRevive(string source) => Track("level_revive", LevelMetrics.None, source);

    /// <param name="stars">Replaced by the stars for moves where the board counts those.</param>
    public void Track(string @event, LevelMetrics metrics, string? source = null, float timer = 0, int stars = 0)
    {
        if (gameplay.IsEditor)
            return;

        var properties = Describe(source);
        if (metrics.HasFlag(LevelMetrics.Tricks))
            properties.AddTricks(tricks);

        properties.AddIf(metrics.HasFlag(LevelMetrics.DoubleShelf), "double_shelf", Board.Model.TotalDoubleShelfBoughtCount);
        properties.AddTimer(timer);
        properties.AddIf(metrics.HasFlag(LevelMetrics.Targets), "target_index", Board.TargetIndex);
        AddMovesAndTimerStart(properties, metrics);

        // Any non-null MoveStars wins, even zero: with 3 passed in and MoveStars at 0, the result
        // is 0 and the property is left out.
        stars = gameplay.MoveStars ?? stars;
        properties.AddIf(stars > 0, "stars", stars);
        telmark.LogEvent(@event, properties);
    }

    /// <summary>Holds an event back, to be sent only if the app is ended in the background. It carries no trick counts.</summary>
    public IDeferredAnalyticsEvent? StoreEvent(string @event, LevelMetrics metrics, string? source, float timer)
    {
        if (gameplay.IsEditor)
            return null;

        var properties = Describe(source);
        properties.AddIf(metrics.HasFlag(LevelMetrics.Targets), "target_index", Board.TargetIndex);
        properties.AddTimer(timer);
        properties.AddIf(metrics.HasFlag(LevelMetrics.DoubleShelf), "double_shelf", Board.Model.TotalDoubleShelfBoughtCount);
        AddMovesAndTimerStart(properties, metrics);
        properties.Add(GameIdParameter, gameplay.GameParams.GameID);
        return deferredAnalytics.StoreEvent(@event, properties);
    }

    public void RemoveEvent(IDeferredAnalyticsEvent? stored)
    {
        // StoreEvent gives null for an editor run, so its result can be passed here untested.
        if (stored is not null)
            deferredAnalytics.CancelEvent(stored);
    }

    public void TrackAxonLevelStarted()
    {
        if (!gameplay.IsEditor)
            axon.LevelStarted(gameplay.LevelInfo.Index);
    }

    public void TrackAxonLevelCompleted()
    {
        if (!gameplay.IsEditor)
            axon.LevelCompleted(gameplay.LevelInfo.Index);
    }

    public void TrackAdjustLevelCompleted()
    {
        if (!gameplay.IsEditor)
            adjust?.Track("level_complete");
    }

    /// <summary>
    /// Takes no account of which state comes next; each change event delivered here clears the id.
    /// </summary>
    [EventHandler(GameStateEvent.CHANGE)]
    private void OnExit() => telmark.SetParameter(GameIdParameter, null);

    private Properties Describe(string? source)
    {
        // The record may be null: attempt is then added as null, while loop falls back to 0.
        var (level, record) = (gameplay.LevelInfo, gameplay.LevelRecord);
        var properties = new Properties
        {
            { "attempt", record?.AttemptsCounter },
            { "loop", record?.CompletionsCounter ?? 0 },
            { "difficulty", LevelProperties.DifficultyOf(level) },
        };
        properties.AddLayout(level);
        properties.Add("level_size", level.BoardSize);
        properties.AddRules(gameplay);
        properties.AddSource(source);
        return properties;
    }

    private void AddMovesAndTimerStart(Properties properties, LevelMetrics metrics)
    {
        properties.AddIf(metrics.HasFlag(LevelMetrics.Moves), "move", Board.Model.MoveCount);

        // A perfect level counts as having no limit. Revive time is added only after the limit is
        // found positive: a limit of 120 with 30 added gives 150, but a limit of 0 gives no
        // property, whatever was added.
        var limit = gameplay.IsPerfectLevel ? 0 : GameTimeManager.ResolveTimeLimit(gameplay.LevelInfo);
        properties.AddIf(metrics.HasFlag(LevelMetrics.TimerStart) && limit > 0, "timer_start", limit + gameplay.ReviveTimeAdded);
    }
}
