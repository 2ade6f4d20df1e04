/*
 * Charges a daily level's price in two parts, because energy is kept by its own manager while
 * everything else goes through an item transaction. TryApply first makes sure that both parts can
 * be paid, with one visit to the bank and one energy restore at the most, and only then takes
 * anything. CostSource names the kind of price for the level's launch, and OfferEnergyFor opens
 * the restore without charging.
 */
using Game.Bank;
using Game.Energy;

namespace Game.DailyPicture;

/// <summary>Takes the price of a daily level, sending a player who is short to the bank or the energy window once.</summary>
internal sealed class DailyLevelCashier(
    ItemManager itemManager,
    ItemConfig itemConfig,
    ConsumableSpendAlertController spendAlert,
    IBankManager bankManager,
    EnergyManager energyManager,
    IEnergyRestoreManager energyRestoreManager)
{
    /// <summary>
    /// The first match wins, so a price of coins and energy together gives "energy".
    /// </summary>
    public string? CostSource(IReadOnlyList<ConsumablePack> price) =>
        price.Count == 0 ? "free"
        : EnergyIn(price) is not null ? "energy"
        : price.Any(pack => pack.Reference == itemConfig.Hard) ? "coins"
        : itemManager.Transcribe(price[0].Reference);

    /// <summary>Charges all of the price or none of it.</summary>
    public async Task<bool> TryApply(IReadOnlyList<ConsumablePack> levelCost, string source)
    {
        var playCost = levelCost.Where(pack => pack.Reference != energyManager.Energy).ToList();
        if (!itemManager.Check(playCost, negate: true) && bankManager.Show("daily_level", BankReason.Moar, BankOption.ShowClose) is { } bank)
            await bank.HideCompletion;
        // The bank may have been closed without a purchase, so the check is made again.
        if (!itemManager.Check(playCost, negate: true))
            return false;

        if (LacksEnergy(levelCost))
            await energyRestoreManager.TryRestoreEnergyAsync("play", "restore_energy_play");
        if (LacksEnergy(levelCost))
            return false;

        var payment = new Transaction(itemConfig.GetType(playCost), playCost.Select(pack => pack.Negate()), source);
        if (playCost.Count > 0 && !itemManager.Apply(payment))
            return false;

        // Energy goes last, so that a refused transaction leaves it unspent.
        if (EnergyIn(levelCost) is { } energy)
            energyManager.ConsumeEnergy(energy.Amount, source);
        await spendAlert.ShowAlert(levelCost);
        return true;
    }

    public void OfferEnergyFor(IReadOnlyList<ConsumablePack> price)
    {
        if (LacksEnergy(price))
            energyRestoreManager.TryRestoreEnergyAsync("auto_open", "restore_energy_meta").Forget();
    }

    private ConsumablePack? EnergyIn(IReadOnlyList<ConsumablePack> price) => price.FirstOrDefault(pack => pack.Reference == energyManager.Energy);

    private bool LacksEnergy(IReadOnlyList<ConsumablePack> price) => EnergyIn(price) is { } energy && !energyManager.HasEnergy(energy.Amount);
}
