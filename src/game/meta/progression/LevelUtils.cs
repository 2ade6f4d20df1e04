/*
 * Sorts a gallery level into a cost type by its status, its config, the player's premium tokens
 * and the prices in force. GetCostType gathers these inputs and then tries its rules from locked
 * through open to already entered levels. Replays that no token covers go on to GetReplayCostType.
 * TryGetSavedProgress serves as one of the conditions and can also be asked directly for the
 * completion percent. The result is only a classification; nothing is spent here.
 */
namespace Game.Gallery;

/// <summary>Decides how a level's tile is offered to the player.</summary>
internal static class LevelUtils
{
    /// <summary>
    /// Play values are for open levels and Replay values for entered ones, except that a started
    /// one-shot level with an energy price gives EnergyPlay.
    /// </summary>
    internal enum LevelCostType
    {
        CoinsPlay,
        EnergyPlay,
        AdsPlay,
        FreePremiumPlay,
        PaidPlay,
        FreePaidPlay,
        FreePlay,
        AdsReplay,
        CoinsReplay,
        EnergyReplay,
        FreePremiumReplay,
        FreePaidReplay,
        CantReplay,
        FreeLevelWithProgressReplay,
        FreeReplay,
        AdsUnlock,
        CantUnlock,
        Unknown,
    }

    /// <summary>The first rule that holds gives the answer, so the order of the arms matters.</summary>
    public static LevelCostType GetCostType(
        GalleryProgressionRecord record,
        GalleryLevelConfig config,
        ItemManager itemManager,
        ItemConfig itemConfig,
        IAdvertManager advertManager,
        ISagaLevelsConfig galleryLevelsConfig,
        ILevelRunStateStorage levelRunStateStorage,
        BoardViewContext viewContext)
    {
        var level = record.GetLevel(config.LevelId);
        var page = record.GetPage(config.PageId);
        var hasPremiumToken = itemManager.HoldsPremiumToken(itemConfig);
        // Covers premium levels only. The rule for paid levels tests the token itself, so a holder
        // plays those free as well.
        var premiumWithToken = config.Premium && hasPremiumToken;
        var replacedCost = galleryLevelsConfig.PremiumLevelReplacedCost;
        // A level with both a coin and an energy price is offered for coins, because that rule is
        // tried first.
        var costsCoins = config.CoinsPlayCost(itemConfig, advertManager, replacedCost) > 0;
        var costsEnergy = config.EnergyPlayCost(itemConfig, advertManager, replacedCost) > 0;

        // For example, an unlocked premium level that is not paid but has an ads cost gives
        // FreePremiumPlay to a token holder and AdsPlay to others. A NotCompleted level still
        // shown as completed gives CantReplay even if a run is stored, since that rule precedes
        // the one for saved progress.
        return level.Status switch
        {
            GalleryLevelStatus.Initial when config.Bonus && page.IsLocked() => LevelCostType.CantUnlock,
            GalleryLevelStatus.Initial => config.CanUnlockForAds ? LevelCostType.AdsUnlock : LevelCostType.CantUnlock,

            GalleryLevelStatus.Unlocked when config.IsPaid() =>
                hasPremiumToken || level.Purchased ? LevelCostType.FreePaidPlay : LevelCostType.PaidPlay,
            GalleryLevelStatus.Unlocked when premiumWithToken => LevelCostType.FreePremiumPlay,
            GalleryLevelStatus.Unlocked when config.IsAdsPlayCost(advertManager) => LevelCostType.AdsPlay,
            GalleryLevelStatus.Unlocked when costsCoins => LevelCostType.CoinsPlay,
            GalleryLevelStatus.Unlocked => costsEnergy ? LevelCostType.EnergyPlay : LevelCostType.FreePlay,

            // A completed level that has been entered again as if it were new.
            GalleryLevelStatus.NotCompleted when level.VisualStatus == GalleryLevelStatus.Completed => LevelCostType.CantReplay,
            GalleryLevelStatus.NotCompleted when config.OneShot && costsEnergy => LevelCostType.EnergyPlay,
            GalleryLevelStatus.NotCompleted when TryGetSavedProgress(level, levelRunStateStorage, viewContext, out _) =>
                LevelCostType.FreeLevelWithProgressReplay,
            GalleryLevelStatus.NotCompleted or GalleryLevelStatus.Completed =>
                premiumWithToken ? LevelCostType.FreePremiumReplay : GetReplayCostType(level, config, itemConfig),

            _ => LevelCostType.Unknown,
        };
    }

    /// <summary>Whether the level has an unfinished run to go on with. Runs are not saved in replay modes.</summary>
    public static bool TryGetSavedProgress(
        GalleryLevel level, ILevelRunStateStorage storage, BoardViewContext viewContext, out int completionPercent)
    {
        // The condition below can end before the storage is asked, so the percent needs a value
        // first; callers get 0 in that case.
        completionPercent = 0;
        return level.IsResumable() && !viewContext.IsCustomMode
            && storage.TryGetSaveCompletionPercent(level.Id, out completionPercent);
    }

    private static LevelCostType GetReplayCostType(GalleryLevel level, GalleryLevelConfig config, ItemConfig itemConfig)
    {
        // Prices come before the one-shot rule, so a completed one-shot level with a replay price
        // can still be replayed. Without a price it cannot, while one that was started but not
        // completed is free.
        if (config.CoinsReplayCost(itemConfig) > 0)
            return LevelCostType.CoinsReplay;
        if (config.EnergyReplayCost(itemConfig) > 0)
            return LevelCostType.EnergyReplay;
        return config.OneShot && level.IsCompleted() ? LevelCostType.CantReplay : LevelCostType.FreeReplay;
    }
}
