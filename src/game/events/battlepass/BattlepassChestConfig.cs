namespace Game.Battlepass;

/// <summary>The chest past the last level: every <see cref="RewardPoints"/> further points pay its reward once more.</summary>
internal sealed class BattlepassChestConfig
{
    public IRequirement? Requirement { get; init; }

    public Reward? Reward { get; init; }

    public int RewardPoints { get; init; }

    /// <summary>The most chests that one claim pays.</summary>
    public int RewardsLimit { get; init; }

    public int RewardAmount => Reward?.Entries.FirstOrDefault()?.Pack is ConsumablePack pack ? pack.Amount : 0;

    public int MaxPoints => RewardPoints * RewardsLimit;
}
