namespace Game.Replay;

/// <summary>The special modes in which completed pages can be played again.</summary>
internal interface IReplayingLevelsManager
{
    IReadOnlyList<ILevelMode> LevelModes { get; }

    bool IsUnlocked { get; }

    bool IsEnabled { get; }

    /// <summary>The balance that unlocks modes.</summary>
    ConsumablePack Currency { get; }

    void Initialize();

    /// <summary>The levels still to win before the modes unlock; zero or less once they have.</summary>
    int GetUnlockProgress();
}
