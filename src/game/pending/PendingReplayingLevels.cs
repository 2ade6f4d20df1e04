/*
 * Reports replay as locked and disabled, with no modes and an unlock progress of 0.
 */
using Game.Replay;

namespace Game.Pending;

/// <summary>No replay modes.</summary>
internal sealed class PendingReplayingLevels : IReplayingLevelsManager
{
    public IReadOnlyList<ILevelMode> LevelModes => [];

    public bool IsUnlocked => false;

    public bool IsEnabled => false;

    /// <summary>
    /// Created once, so repeated reads return the same pack.
    /// </summary>
    public ConsumablePack Currency { get; } = new();

    public void Initialize() { }

    public int GetUnlockProgress() => 0;
}
