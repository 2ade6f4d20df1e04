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
        GetRewardForWin(category == CoreRewardCategory.Regular ? difficulty.ToString() : category.ToString(), replay);

    public Reward GetRewardForWin(string? levelType, bool replay)
    {
        if (_matchRewards is not [var fallback, ..])
            throw new InvalidOperationException("Match rewards are not configured.");

        var match = _matchRewards.Find(entry => (replay ? entry.Replay : entry.FirstPlay) && entry.LevelType == levelType);
        return (match is null || string.IsNullOrEmpty(levelType) ? fallback : match).Reward;
    }

    private sealed class MatchReward
    {
        /// <summary>The name of a regular level's difficulty, else of its <see cref="CoreRewardCategory"/>.</summary>
        public string LevelType { get; init; } = "";

        public required Reward Reward { get; init; }

        public bool Replay { get; init; }

        public bool FirstPlay { get; init; }
    }
}
