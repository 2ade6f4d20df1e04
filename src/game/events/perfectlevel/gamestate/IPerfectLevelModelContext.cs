/*
 * The contract through which a running attempt reads the trial's state, asks for a restart and
 * reports its start, win and exit. PerfectLevelProgressionManager calls it as the level goes on.
 */
using System.Diagnostics.CodeAnalysis;

namespace Game.PerfectLevel.GameState;

/// <summary>What a running trial attempt needs of the trial.</summary>
internal interface IPerfectLevelModelContext
{
    IAdvertPlacement? RestartPlacement { get; }

    IPack? RestartLevelPrice { get; }

    PerfectLevelTracker ContextTracker { get; }

    int PlayerActualPlace { get; }

    /// <summary>The best time in whole seconds; 0 for none.</summary>
    int PlayerActualScore { get; }

    int CurrentLevelID { get; }

    /// <summary>
    /// Above 1, a win also counts as a replay.
    /// </summary>
    int CurrentLevelAttempt { get; }

    int DaysFromStart { get; }

    ILevelInfo GetLevel(int levelId);

    ILevelReward GetLevelReward();

    Task<bool> TryGetRestartForCoins(string source);

    Task<bool> TryGetRestartForCost(IPack? cost, string source);

    Task<bool> TryGetRestartForAd();

    bool IsLoopActive();

    void OnLevelStart();

    void OnLevelWin(int time);

    void OnLevelExit();

    /// <summary>
    /// Called after a win, following OnLevelWin, and after a loss.
    /// </summary>
    void SetRestartLevelTime();

    bool TryGetPlaceholderInjection([NotNullWhen(true)] out IUIModuleInjection? injection);
}
