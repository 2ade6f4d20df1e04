/*
 * Starts the daily reward, quests and picture one after another, then may offer energy. Each step
 * is awaited, so one that throws keeps the later ones and the offer from running. The offer weighs
 * the player's energy against the cheapest level that CostOf prices.
 */
using Game.DailyPicture;
using Game.DailyQuests;
using Game.DailyReward;
using Game.Energy;
using Game.Meta;

namespace Game.Gallery;

/// <summary>What happens each time the player arrives in the gallery.</summary>
internal sealed class GalleryMetaManager(
    MetaStateContext context,
    DailyRewardManager dailyRewardManager,
    DailyQuestMetaManager dailyQuestMetaManager,
    DailyPictureManager dailyPictureManager,
    IProfileManager profileManager,
    ISagaLevelsConfig galleryLevels,
    EnergyManager energyManager,
    IEnergyRestoreManager energyRestoreManager,
    IAdvertManager advertManager) : IMetaManager
{
    public async Task Initialize()
    {
        await dailyRewardManager.Initialize();
        await dailyQuestMetaManager.Initialize();
        await dailyPictureManager.Initialize();
        TryShowEnergyRestore();
    }

    public void Dispose() { }

    /// <summary>Offers a refill to a player who is back from a saga level and cannot afford any other that costs energy.</summary>
    private void TryShowEnergyRestore()
    {
        // Missing parameters or level info give null, which differs from Core, so arriving without
        // a level brings no offer.
        if (!profileManager.IsOrdinaryAudience() || context.Params?.LevelInfo?.LevelGroup != LevelGroup.Core)
            return;

        // Levels without a configuration drop out of the join. With energy costs of 5 and 10 the
        // result is 5; with no energy cost at all it is null.
        var cheapest = profileManager.Get<GalleryProgressionRecord>().Levels
            .Join(galleryLevels.Levels, level => level.Id, config => config.Id, CostOf)
            .SelectMany(cost => cost)
            .Where(pack => pack.Reference == energyManager.Energy)
            .MinBy(pack => pack.Amount);
        // The offer is not awaited, so Initialize can finish while it is still running.
        if (cheapest is not null && !energyManager.HasEnergy(cheapest.Amount))
            energyRestoreManager.TryRestoreEnergyAsync("auto_open", "restore_energy_meta").Forget();
    }

    /// <summary>
    /// Completed levels give no cost, so they never count as the cheapest.
    /// </summary>
    private IReadOnlyList<ConsumablePack> CostOf(GalleryLevel level, GalleryLevelConfig config) => level.Status switch
    {
        GalleryLevelStatus.Initial or GalleryLevelStatus.Unlocked => galleryLevels.GetPlayCost(config, advertManager),
        GalleryLevelStatus.NotCompleted => config.ReplayCost,
        _ => [],
    };
}
