namespace Game.CoreKernel.Helpers;

/// <summary>One booster: what it costs, what its windows say and what its unlock gives.</summary>
internal sealed class HelperConfig
{
    public required ItemReference Item { get; init; }

    /// <summary>Non-empty ID enables a one-time introduction when this variant replaces an unlocked helper.</summary>
    public string VariantID { get; init; } = "";

    /// <summary>The booster is active only while these hold.</summary>
    public IReadOnlyList<IRequirement> Requirements { get; init; } = [];

    public required ConsumablePack Price { get; init; }

    /// <summary>The notice for a failure that brings no text of its own.</summary>
    public string? CannotApplyMessageKey { get; init; }

    /// <summary>Unique among the active boosters.</summary>
    public string AnalyticsName { get; init; } = "";

    public string? WindowHeaderKey { get; init; }

    public PrefabReference? WindowIconPrefab { get; init; }

    public string? WindowDescriptionKey { get; init; }

    public required ConsumablePack RewardForCoins { get; init; }

    public required ConsumablePack RewardForAds { get; init; }

    public string? AdPlacementId { get; init; }

    public string? WindowUnlockTopHeaderKey { get; init; }

    public string? WindowUnlockDescriptionKey { get; init; }

    /// <summary>The reward when no override applies.</summary>
    public ConsumablePack? UnlockReward { get; init; }

    /// <summary>Overrides of the unlock reward. The first whose requirements hold decides, even if it has no reward.</summary>
    public IReadOnlyList<UnlockRewardConfig> UnlockRewardConfigs { get; init; } = [];

    public string FeatureID => Item.AssetId;

    public bool HasVariant => !string.IsNullOrEmpty(VariantID);

    public ConsumablePack? GetUnlockReward(RequirementChecker checker) =>
        UnlockRewardConfigs.FirstOrDefault(config => checker.Check(config.Requirements))?.UnlockReward ?? UnlockReward;

    internal sealed class UnlockRewardConfig
    {
        public ConsumablePack? UnlockReward { get; init; }

        public IReadOnlyList<IRequirement> Requirements { get; init; } = [];
    }
}
