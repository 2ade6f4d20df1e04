/*
 * Takes the global level from the completion count in the statistics, and looks levels up in the
 * saga's list, wrapping round at its end. Wins, losses and starts change nothing here, so the
 * count has to be raised elsewhere.
 */
using System.Diagnostics.CodeAnalysis;

namespace Game.Pending;

/// <summary>Walks the saga in order, and keeps nothing but the count of completed levels.</summary>
internal sealed class PendingProgression(Lazy<ISagaLevelsConfig> saga, Lazy<StatisticsManager> statistics)
    : IProgressionManager, IProgressOperationManager
{
    public int GlobalLevelID => statistics.Value.LevelCompletions;

    public int WinStreak => 0;

    public int LoseStreak => 0;

    public bool DeferredLose => false;

    public IEnumerable<string> GetRequiredLevelIds() => [];

    public ILevelRecord? GetLevel(int levelID) => null;

    /// <summary>Starts over after the last level.</summary>
    public bool TryGetLevel(int levelID, [NotNullWhen(true)] out ILevelConfigInfo? level)
    {
        var levels = saga.Value.Levels;
        // IDs start at 1: with 10 levels, 1 gives index 0, 10 gives 9 and 11 gives 0 again. ID 0
        // gives -1, for which ElementAtOrDefault yields null.
        level = levels.ElementAtOrDefault((levelID - 1) % levels.Count);
        return level is not null;
    }

    public void LevelWin(ILevelInfo level, int rewardMultiplier) { }

    public void LevelStart(ILevelInfo level) { }

    public void LevelLose() { }

    public void Deferred(int attempt, bool lose) { }
}
