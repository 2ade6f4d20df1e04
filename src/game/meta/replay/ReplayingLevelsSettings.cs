namespace Game.Replay;

/// <summary>The shipped configuration of the replay modes, and the item whose balance opens them.</summary>
internal sealed class ReplayingLevelsSettings : RemoteConfigSettings<ReplayingLevelsConfig>
{
    /// <summary>Belongs to the asset alone: the server never changes it.</summary>
    public required ItemReference Currency { get; init; }

    public bool IsEnabled => Config.IsEnabled;

    public int UnlockLevel => Config.UnlockLevel;

    public IReadOnlyList<LevelModeConfig> Modes => Config.Modes;

    public Reward GetRewardForWin(string? levelType, bool replay) => Config.GetRewardForWin(levelType, replay);

    public IPack GetPageReward(IPack pack) => Config.GetPageReward(pack);
}
