using System.Diagnostics.CodeAnalysis;
using Game.PerfectLevel.Configs;
using Game.PerfectLevel.GameState;
using Game.PerfectLevel.UI;
using Game.Quests;

namespace Game.PerfectLevel;

/// <summary>What a running attempt reports to the trial: its start, its time when won, a loss and leaving.</summary>
internal sealed class PerfectLevelProgressionManager(EventDispatcher dispatcher)
    : IProgressOperationManager, IProgressRewardMultiplierProvider, ILevelExitHandler
{
    public const string LevelCompletedCounter = "PerfectLevel.LevelCompleted";

    public PerfectLevelCoreBridge? PerfectLevelCoreBridge { get; private set; }

    public IPerfectLevelModelContext? ModelContext { get; set; }

    /// <summary>Finds the running attempt's gameplay; replaced by tests.</summary>
    public Func<PerfectLevelCoreBridge> BridgeFactory { get; set; } = PerfectLevelCoreBridge.FromScene;

    public bool TryGetLevel(int levelID, [NotNullWhen(true)] out ILevelConfigInfo? level)
    {
        level = ModelContext?.GetLevel(levelID) as ILevelConfigInfo;
        return level is not null;
    }

    public ILevelInfo? GetProgressionLevel(int levelID) => ModelContext?.GetLevel(levelID);

    public ILevelRecord? GetLevel(int levelID) => null;

    public void LevelStart(ILevelInfo level)
    {
        PerfectLevelCoreBridge = BridgeFactory();
        if (ModelContext is not { } context)
            return;
        context.OnLevelStart();
        context.ContextTracker.TrackLevelStart(context, PerfectLevelCoreBridge.GameID);
    }

    public void LevelWin(ILevelInfo level, int rewardMultiplier)
    {
        if (ModelContext is not { } context)
            return;
        var time = PerfectLevelCoreBridge?.Elapsed ?? 0;
        context.OnLevelWin((int)time);
        context.SetRestartLevelTime();
        context.ContextTracker.TrackLevelWin(context, PerfectLevelCoreBridge?.GameID, time);
        dispatcher.Dispatch(new ProgressionEvent(ProgressionEvent.PUBLISH, level.Index, 1, 0, rewardMultiplier));
        dispatcher.Dispatch(new EventCounterEvent(EventCounterEvent.UPDATE, LevelCompletedCounter, 1));
        if (context.CurrentLevelAttempt > 1)
            dispatcher.Dispatch(new GameplayEvent(GameplayEvent.REPLAYED));
    }

    public void LevelLose() => ModelContext?.SetRestartLevelTime();

    public void LevelExit(ILevelInfo level) => ModelContext?.OnLevelExit();

    public void Deferred(int attempt, bool lose)
    {
        // An attempt is never resumed, so there is nothing to defer.
    }

    public void ResetStats()
    {
        // The trial keeps no statistics of its own.
    }

    public int GetRewardMultiplier(int multiplier) => multiplier;

    /// <summary>The day's first win pays no advert multiplier.</summary>
    public int GetRewardMultiplierForAd(int multiplier) => ModelContext?.PlayerActualScore is null or 0 ? 0 : multiplier;
}
