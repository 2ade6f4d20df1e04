using System.Diagnostics.CodeAnalysis;

namespace Game.Progression;

/// <summary>The progression that launched a level: it describes the level and hears how it goes.</summary>
internal interface IProgressOperationManager : ILevelRecordProvider
{
    bool TryGetLevel(int levelID, [NotNullWhen(true)] out ILevelConfigInfo? level);

    void LevelWin(ILevelInfo level, int rewardMultiplier);

    void LevelStart(ILevelInfo level);

    void LevelLose();

    /// <summary>Sets or withdraws a loss that counts only if the app never returns from the background.</summary>
    void Deferred(int attempt, bool lose);
}
