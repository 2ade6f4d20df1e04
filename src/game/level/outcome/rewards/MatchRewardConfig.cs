namespace Game.CoreKernel.Gemlace.Configs;

/// <summary>The win rewards by kind of level, with the multipliers that remote configuration can replace.</summary>
internal sealed class MatchRewardConfig : RemoteConfigSettings<MatchMultiplierConfig>
{
    /// <summary>The first entry is also the fallback.</summary>
    private readonly List<MatchReward> _matchRewards = [];

    public override string Key => $"{base.Key}:{AssetName}";

    public int MaxRewardMultiplierForAd => Config.MaxRewardMultiplierForAd;

    public int RewardMultiplierForAd => Config.RewardMultiplierForAd;

    public int RewardMultiplier => Config.RewardMultiplier;

    public Reward GetRewardForWin(Difficulty difficulty, CoreRewardCategory category, bool replay) =>
        GetRewardForWin(MatchReward.LevelTypeOf(difficulty, category), replay);

    public Reward GetRewardForWin(string? levelType, bool replay) => MatchReward.Find(_matchRewards, levelType, replay);
}
