/*
 * Settles the cost of another attempt in two steps. Secure comes first, while the player can still
 * back out: it picks one kind of price and sends a player who is short of it to a refill window or
 * the bank. Charge comes later, just before the next attempt is entered, and reads the price again
 * from the level's ReplayCost, since Secure keeps nothing for it.
 */
using Game.Bank;
using Game.Energy;
using Game.EventEnergy;

namespace Game.CoreKernel.Gemlace;

/// <summary>The price of another attempt: first the player is helped to afford it, and later it is taken.</summary>
internal sealed class RetryPayment(
    GameplayManager gameplay,
    EnergyManager energy,
    EventEnergyManager eventEnergy,
    EnergyRefill energyRefill,
    ItemManager itemManager,
    ItemConfig itemConfig,
    IAdvertManager advertManager,
    IBankManager bank,
    WindowManager windowManager,
    NoticeController notices,
    Game.Tricks.UnkeptRunTricks unkeptRun)
{
    public const string REPLAY_AD_PLACEMENT_RETRY = "rewarded_event_level_premium";

    private const string PromptSource = "retry";

    /// <summary>Answers whether the attempt can go ahead. Nothing is taken yet, though an ad is watched now.</summary>
    public async Task<bool> Secure()
    {
        // Without a replay cost there is nothing to secure. LevelDeparture.ResolveRetry charges
        // nothing for such a level either.
        if (gameplay.LevelInfo is not ILevelReplayCost level)
            return true;

        if (level.ReplayForAds)
            return await ResolveAdsRetry();

        // The first kind of price found decides alone: a player who declines the energy refill is
        // refused, and is not offered another currency.
        if (PriceIn(level, energy.Energy) is { } energyPack)
            return await ResolveEnergyRetry(energyPack);

        if (PriceIn(level, eventEnergy.EventEnergy) is { } eventEnergyPack)
            return await ResolveEventEnergyRetry(eventEnergyPack);

        return PriceIn(level, itemConfig.Hard) is not { } coins || await ResolveHardCurrencyRetry(coins);
    }

    /// <summary>Takes one kind of payment. A balance that has fallen short is let off.</summary>
    public void Charge(ILevelReplayCost level, string source)
    {
        // Stays null when no balance was reduced, so that nothing is registered for return below.
        ConsumablePack? taken = null;
        // A hard currency price settles the choice even if the transaction fails, whereas the
        // energy branches are entered only when the balance covers the price.
        if (PriceIn(level, itemConfig.Hard) is { } coins)
        {
            if (itemManager.Apply(new Transaction(itemConfig.GetType(coins.Reference), coins.Negate(), source)))
                taken = coins;
        }
        else if (PriceIn(level, energy.Energy) is { } energyPack && energy.HasEnergy(energyPack.Amount))
        {
            // Unlimited energy pays nothing that could be given back, so the pack is not noted,
            // though the consumption is still reported.
            if (!energy.HasUnlimitedEnergy())
                taken = energyPack;
            energy.ConsumeEnergy(energyPack.Amount, source);
        }
        else if (PriceIn(level, eventEnergy.EventEnergy) is { } eventPack && eventEnergy.HasEventEnergy(eventPack.Amount))
        {
            if (!eventEnergy.HasUnlimitedEventEnergy())
                taken = eventPack;
            eventEnergy.ConsumeEventEnergy(eventPack.Amount, source);
        }

        // The next attempt's board is no more kept than this one's: its price comes back if the game ends before it does.
        if (taken is not null && gameplay.GameParams is not { SaveLevelProgress: true })
            unkeptRun.PaidToStart([taken]);
    }

    private static ConsumablePack? PriceIn(ILevelReplayCost level, ItemReference item) =>
        level.ReplayCost.TryGet<ConsumablePack>(item, out var pack) ? pack : null;

    private async Task<bool> ResolveAdsRetry()
    {
        // Watching the ad is the whole payment, so a result other than Success refuses the retry.
        if (advertManager.TryGetPlacement(REPLAY_AD_PLACEMENT_RETRY, out var placement) && placement.IsReady())
            return await placement.Watch() == AdvertResult.Success;

        notices.Show(new TextNoticeModel("ads.rewarded.error"));
        return false;
    }

    private async Task<bool> ResolveEnergyRetry(ConsumablePack energyPack) =>
        energy.HasEnergy(energyPack.Amount)
        || await energyRefill.Restore(energyPack.Amount, PromptSource, "restore_energy_retry");

    private async Task<bool> ResolveEventEnergyRetry(ConsumablePack energyPack)
    {
        if (eventEnergy.HasEventEnergy(energyPack.Amount))
            return true;

        // The balance is known to be short here, so the window opens at least once. Success and
        // Cancel answer at once; another result opens it again while the balance is still short.
        do
        {
            var window = new EventEnergyRestoreWindowModel(PromptSource);
            await windowManager.Show(window).HideCompletion;
            if (window.Result is EventEnergyRestoreResult.Success or EventEnergyRestoreResult.Cancel)
                return window.Result == EventEnergyRestoreResult.Success;
        }
        while (!eventEnergy.HasEventEnergy(energyPack.Amount));

        return false;
    }

    /// <summary>
    /// Visiting the bank is not enough in itself. With a price of 100 and 40 coins owned, buying 50
    /// leaves 90, and the second check still refuses.
    /// </summary>
    private async Task<bool> ResolveHardCurrencyRetry(ConsumablePack coins) =>
        CanPay(coins) || (await bank.Visit(PromptSource, BankReason.Moar) && CanPay(coins));

    private bool CanPay(ConsumablePack pack) => itemManager.Check(pack, negate: true);
}
