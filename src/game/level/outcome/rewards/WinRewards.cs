/*
 * Works out the reward for a won level in two steps: a base reward from one source, then the
 * entries that the reward providers add to it. The booster and ad figures are calculated
 * separately and are not applied to the rewards returned here. Progression is read from the
 * gameplay manager on each call, and the optional interfaces it implements decide which parts it
 * overrides.
 */
namespace Game.CoreKernel.Gemlace;

/// <summary>What a won level pays, and by how much the booster and ads can multiply that.</summary>
internal sealed class WinRewards(
    GameplayManager gameplay,
    MatchRewardConfigCatalog catalog,
    RequirementChecker checker,
    ItemManager itemManager,
    ItemConfig itemConfig,
    IAdvertManager advertManager,
    IReadOnlyList<ILevelRewardProvider> levelRewardProviders)
{
    public const string PLACEMENT_AD_MULTIPLIER = "rewarded_level_reward";

    /// <summary>
    /// Selects anew on every read, so the result follows the player's current requirements; keep it
    /// in a local when several values must agree.
    /// </summary>
    public MatchRewardConfig MatchRewardConfig => catalog.Select(checker);

    /// <summary>What the first ad multiplies by.</summary>
    public int RewardMultiplierForAd => MatchRewardConfig.RewardMultiplierForAd;

    public bool OwnsBooster => itemManager.HasConsumableOrUnlimited(new ConsumablePack(itemConfig.RewardMultiplier, 1));

    /// <summary>What the progression and then each provider add to the base reward.</summary>
    public static IReadOnlyList<RewardEntry> CollectRewards(
        IEnumerable<ILevelRewardProvider> providers,
        IProgressOperationManager progression,
        ILevelInfo levelInfo,
        int completionsCounter)
    {
        var entries = new List<RewardEntry>();
        // A progression that is itself a provider is asked first, so its entries lead the list.
        foreach (var provider in progression is ILevelRewardProvider own ? providers.Prepend(own) : providers)
        {
            if (provider.TryGetReward(levelInfo, progression, completionsCounter, out var reward))
                entries.AddRange(reward.Entries);
        }

        return entries;
    }

    /// <summary>
    /// A level that the progression does not know gives null, which compares as false and so counts
    /// as a first play.
    /// </summary>
    public bool IsReplayLevel(IPictureLevelInfo levelInfo) =>
        gameplay.ProgressionManager.GetLevel(levelInfo.Index)?.CompletionsCounter > 0;

    /// <param name="completionsCounter">How often the level was won before.</param>
    public Reward GetWinReward(IPictureLevelInfo levelInfo, int completionsCounter) =>
        GetBaseWinReward(levelInfo, replay: completionsCounter > 0)
            .Add(CollectRewards(levelRewardProviders, gameplay.ProgressionManager, levelInfo, completionsCounter));

    /// <summary>
    /// The first source that fits wins: the progression, then the level's own reward, then the
    /// configured table. The first two replace the table and are not added to it.
    /// </summary>
    public Reward GetBaseWinReward(IPictureLevelInfo levelInfo, bool replay)
    {
        if (gameplay.ProgressionManager is ICoreRewardProvider provider)
            return provider.GetRewardForWin(levelInfo.Difficulty, CategoryOf(levelInfo), replay);

        return levelInfo is ILevelReward level
            ? level.Reward
            : MatchRewardConfig.GetRewardForWin(levelInfo.Difficulty, CategoryOf(levelInfo), replay);
    }

    /// <param name="rewardMultiplier">The booster's multiplier.</param>
    /// <param name="adViews">How many ads the win screen may offer.</param>
    public void CalculateRewardMultipliers(out int rewardMultiplier, out int adViews)
    {
        var config = MatchRewardConfig;
        rewardMultiplier = config.RewardMultiplier;
        // A placement that is found replaces the configured limit even when its count is 0.
        adViews = advertManager.TryGetPlacement<MatchMultiplierPlacement>(PLACEMENT_AD_MULTIPLIER, out var placement)
            ? placement.MultipliesCount
            : config.MaxRewardMultiplierForAd;

        // Runs last, so the progression adjusts the values already chosen. Its
        // GetRewardMultiplierForAd is given the number of ads here, not a multiplier.
        if (gameplay.ProgressionManager is IProgressRewardMultiplierProvider provider)
        {
            rewardMultiplier = provider.GetRewardMultiplier(rewardMultiplier);
            adViews = provider.GetRewardMultiplierForAd(adViews);
        }
    }

    /// <summary>
    /// The order matters when several flags are set: a gallery level that is both paid and premium
    /// counts as Paid.
    /// </summary>
    private static CoreRewardCategory CategoryOf(IPictureLevelInfo level) => level switch
    {
        GalleryLevelConfig { Paid: true } => CoreRewardCategory.Paid,
        GalleryLevelConfig { Bonus: true } => CoreRewardCategory.Bonus,
        { Premium: true } => CoreRewardCategory.Premium,
        { Segmented: true } => CoreRewardCategory.Segmented,
        _ => CoreRewardCategory.Regular,
    };
}
