using System.Diagnostics.CodeAnalysis;

namespace Game.Pending;

/// <summary>A saga with no levels, at whose beginning the player stays.</summary>
internal sealed class PendingProgression : IProgressionManager, IProgressOperationManager
{
    public int GlobalLevelID => 0;

    public int WinStreak => 0;

    public int LoseStreak => 0;

    public bool DeferredLose => false;

    public IEnumerable<string> GetRequiredLevelIds() => [];

    public ILevelRecord? GetLevel(int levelID) => null;

    public bool TryGetLevel(int levelID, [NotNullWhen(true)] out ILevelConfigInfo? level)
    {
        level = null;
        return false;
    }

    public void LevelWin(ILevelInfo level, int rewardMultiplier) { }

    public void LevelStart(ILevelInfo level) { }

    public void LevelLose() { }

    public void Deferred(int attempt, bool lose) { }
}
