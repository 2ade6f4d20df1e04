using Game.Bank;
using Game.Energy;
using static Game.Gallery.LevelUtils;

namespace Game.Gallery;

/// <summary>What a tap on an open tile does: takes the level's price, and starts it.</summary>
internal sealed class PlayLevelAction(
    LevelLauncher launcher,
    PaidLevelPurchase paidLevelPurchase,
    GalleryAds ads,
    GalleryActionsLocker galleryActionsLocker,
    BoardViewContext boardViewContext,
    ISagaLevelsConfig galleryLevels,
    ItemManager itemManager,
    ItemConfig itemConfig,
    IBankManager bankManager,
    EnergyManager energyManager,
    IEnergyRestoreManager energyRestoreManager,
    IAdvertManager advertManager,
    IAudioManager audioManager,
    GallerySoundConfig gallerySoundConfig,
    ConsumableSpendAlertController spendAlert,
    Game.Tricks.UnkeptRunTricks unkeptRun)
{
    public const string PLACEMENT_ID = GalleryLevelConfig.PremiumPlacementId;
    public const string INAPP_SOURCE = "inapp";

    /// <summary>How the gallery names itself to the bank and the store.</summary>
    public const string GallerySource = "meta_gallery";
    public const string LogTag = "[PlayLevelAction]";

    private const string StartSource = "level_start";
    private const string RestartSource = "level_restart";

    private InputHold Input => field ??= new InputHold(this);

    /// <summary>The ad that pays for a premium level, if there is one.</summary>
    public IAdvertPlacement? Placement => ads.Find(PLACEMENT_ID);

    /// <summary>False when the level was not paid for, and so not started.</summary>
    public async Task<bool> Do(string levelId, LevelCostType levelCostType)
    {
        if (galleryActionsLocker.IsLocked)
        {
            Log.Warning($"{LogTag} Gallery actions are locked. Cannot play level.");
            return false;
        }

        var levelConfig = FindLevel(levelId);
        var levelRecord = boardViewContext.ProgressionRecord.GetLevel(levelId);
        using var locked = galleryActionsLocker.Lock();
        using var blocked = Input.Hold();

        var isPaidFor = await Pay(levelConfig, levelRecord, levelCostType);
        if (isPaidFor)
            await EnterCore(levelConfig, SourceOf(levelCostType), IsReplay(levelCostType));

        if (gallerySoundConfig.TryGetSound(GallerySoundConfig.SoundType.PlayLevel, out var sound))
            audioManager.PlaySound(sound);
        if (!isPaidFor)
            launcher.ReportGameId(null);
        return isPaidFor;
    }

    /// <summary>Spends a ticket on a level that then completes itself.</summary>
    public async Task Skip(string levelId)
    {
        if (galleryActionsLocker.IsLocked)
            return;

        var levelConfig = FindLevel(levelId);
        var gameId = launcher.GetGameId(levelId);
        launcher.ReportGameId(gameId);
        using var locked = galleryActionsLocker.Lock();
        using var blocked = Input.Hold();

        var ticket = new ConsumablePack(itemConfig.LevelSkipTicket, -1);
        if (itemManager.Apply(new Transaction(TransactionType.Game, ticket, GameParams.LevelSkipSource)))
            await EnterCore(levelConfig, GameParams.LevelSkipSource, isReplay: false, gameId);
        else
            launcher.ReportGameId(null);
    }

    private static string SourceOf(LevelCostType costType) => costType switch
    {
        LevelCostType.CoinsPlay or LevelCostType.CoinsReplay => "coins",
        LevelCostType.EnergyPlay or LevelCostType.EnergyReplay => "energy",
        LevelCostType.AdsPlay => "ads",
        LevelCostType.FreePremiumPlay or LevelCostType.FreePremiumReplay => "token_premium",
        LevelCostType.PaidPlay or LevelCostType.FreePaidPlay or LevelCostType.FreePaidReplay => INAPP_SOURCE,
        LevelCostType.FreeLevelWithProgressReplay => "",
        _ => "free",
    };

    // A replay for a premium token counts as a first play.
    private static bool IsReplay(LevelCostType costType) => costType
        is LevelCostType.CoinsReplay or LevelCostType.EnergyReplay or LevelCostType.FreePaidReplay
        or LevelCostType.FreeLevelWithProgressReplay or LevelCostType.FreeReplay;

    private GalleryLevelConfig FindLevel(string levelId) => galleryLevels.Levels.Single(level => level.Id == levelId);

    // A change of state blocks input itself and then drops every block, so one held across it would later lift someone else's.
    private async Task EnterCore(GalleryLevelConfig levelConfig, string currencySource, bool isReplay, string? gameId = null)
    {
        using (Input.Allow())
            await launcher.EnterCore(levelConfig, currencySource, isReplay, gameId);
    }

    private async Task<bool> Pay(GalleryLevelConfig levelConfig, GalleryLevel levelRecord, LevelCostType costType)
    {
        switch (costType)
        {
            case LevelCostType.CoinsPlay or LevelCostType.EnergyPlay:
                return await TryApply(galleryLevels.GetPlayCost(levelConfig, advertManager), StartSource, levelRecord);
            case LevelCostType.CoinsReplay or LevelCostType.EnergyReplay:
                return await TryApply(levelConfig.ReplayCost, RestartSource, levelRecord);
            case LevelCostType.AdsPlay:
                using (Input.Allow())
                    return await ads.Watch(PLACEMENT_ID);
            case LevelCostType.PaidPlay:
                using (Input.Allow())
                    return await paidLevelPurchase.TryPurchasePaidLevel(levelConfig, levelRecord);
            case LevelCostType.FreePremiumPlay or LevelCostType.FreePremiumReplay:
                // The token, like any other price, comes back if the game ends before a board that is not kept does.
                if (!launcher.KeepsRun(levelRecord) && !itemManager.HasUnlimited(itemConfig.PremiumToken))
                    unkeptRun.PaidToStart([PremiumTokens.Pack(itemConfig)]);
                SpendPremiumToken();
                return true;
            case LevelCostType.FreePaidPlay:
                if (!levelRecord.Purchased)
                    SpendPremiumToken();
                levelRecord.Purchased = true;
                return true;
            case LevelCostType.FreePlay or LevelCostType.FreeReplay or LevelCostType.FreePaidReplay
                or LevelCostType.FreeLevelWithProgressReplay:
                return true;
            case LevelCostType.CantReplay:
                return false;
            default:
                Log.Error($"{LogTag} unsupported level cost {costType}");
                return false;
        }
    }

    // After a visit to the bank the player taps again; restored energy starts the level at once.
    private async Task<bool> TryApply(IReadOnlyList<ConsumablePack> levelCost, string source, GalleryLevel levelRecord)
    {
        var otherPacks = levelCost.Where(pack => pack.Reference != energyManager.Energy).ToList();
        if (!itemManager.Check(otherPacks, negate: true))
        {
            using (Input.Allow())
                await bankManager.Visit(GallerySource, BankReason.Moar);
            return false;
        }

        var energy = levelCost.FirstOrDefault(pack => pack.Reference == energyManager.Energy);
        if (energy is not null && !await SecureEnergy(energy.Amount))
            return false;
        if (!itemManager.Apply(new Transaction(TransactionType.Game, otherPacks.Negate(), source)))
            return false;

        var energyTaken = energy is not null && !energyManager.HasUnlimitedEnergy();
        if (energy is not null)
            energyManager.ConsumeEnergy(energy.Amount, source);

        // A board that is not kept, as in a replay of a won level, is gone if the game ends before the level does: what
        // it cost comes back at the next start, where playing it again charges once more.
        if (!launcher.KeepsRun(levelRecord))
            unkeptRun.PaidToStart(energyTaken ? levelCost : otherPacks);
        await spendAlert.ShowAlert(levelCost);
        return true;
    }

    private async Task<bool> SecureEnergy(int amount)
    {
        if (energyManager.HasEnergy(amount))
            return true;

        using (Input.Allow())
            await energyRestoreManager.TryRestoreEnergyAsync("play", "restore_energy_play");
        return energyManager.HasEnergy(amount);
    }

    private void SpendPremiumToken() => itemManager.SpendPremiumToken(itemConfig, StartSource);
}
