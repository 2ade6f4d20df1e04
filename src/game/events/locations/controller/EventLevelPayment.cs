using Game.Bank;
using Game.EventEnergy;
using Game.Gallery;

namespace Game.EventLocations;

/// <summary>
/// The price of an event level in coins, event energy or a premium token: whether the player has it, how it is taken
/// (opening the bank or the energy restore when something is short), and how analytics name what paid. Event
/// locations use it, and the events that build on them.
/// </summary>
internal sealed class EventLevelPayment(
    ItemManager itemManager,
    ItemConfig itemConfig,
    ConsumableSpendAlertController spendAlert,
    IBankManager bankManager,
    EventEnergyManager energyManager,
    EventEnergyRestoreManager energyRestoreManager,
    Game.Tricks.UnkeptRunTricks unkeptRun)
{
    private const string BankSource = "event_location";

    /// <summary>What the last payment took from the player's hand: nothing of what a grant without limit covered.</summary>
    public IReadOnlyList<ConsumablePack> Taken { get; private set; } = [];

    /// <summary>A play begins: what an earlier payment took, such as a story choice's, is not this level's price.</summary>
    public void ForgetTaken() => Taken = [];

    /// <summary>
    /// The level is entered on a board that is not kept: what was taken for it comes back if the game ends before the
    /// level does.
    /// </summary>
    public void EnteringUnkeptLevel()
    {
        unkeptRun.PaidToStart(Taken);
        Taken = [];
    }

    /// <summary>A token in hand, or tokens granted without limit for a while.</summary>
    public bool HasPremiumToken => itemManager.HoldsPremiumToken(itemConfig);

    public bool IsEventEnergy(IPack pack) => pack.Reference == energyManager.EventEnergy;

    public bool CheckCost(IReadOnlyList<ConsumablePack> cost)
    {
        if (!itemManager.Check(cost.Where(pack => !IsEventEnergy(pack)).ToList(), negate: true))
            return false;

        return cost.FirstOrDefault(IsEventEnergy) is not { } energy || energyManager.HasEventEnergy(energy.Amount);
    }

    /// <summary>Spends one token unless they are unlimited; answers the transaction's payload.</summary>
    public string SpendPremiumToken(string source)
    {
        var payload = PayloadGenerator.Generate();
        Taken = itemManager.HasUnlimited(itemConfig.PremiumToken) ? [] : [PremiumTokens.Pack(itemConfig)];
        itemManager.SpendPremiumToken(itemConfig, source, payload);
        return payload;
    }

    /// <summary>
    /// Takes the price, offering the bank for what is short and the energy restore for missing event energy, with input
    /// let go while the player answers them. Answers the payload that paid, or null when the price could not be paid.
    /// </summary>
    /// <param name="beforeRestore">Runs before each offer of the energy restore.</param>
    public async Task<string?> TryApply(
        IReadOnlyList<ConsumablePack> cost, string source, InputHold input, Func<CancellationToken, Task>? beforeRestore, CancellationToken token)
    {
        token.ThrowIfCancellationRequested();
        Taken = [];
        var payload = PayloadGenerator.Generate();
        var other = cost.Where(pack => !IsEventEnergy(pack)).ToList();
        if (!itemManager.Check(other, negate: true))
        {
            using (input.Allow())
            {
                if (bankManager.Show(BankSource, BankReason.Moar, BankOption.ShowClose) is { } bank)
                    await bank.HideCompletion.WithCancellation(token).SuppressCancellation();
            }

            token.ThrowIfCancellationRequested();
            if (!itemManager.Check(other, negate: true))
                return null;
        }

        var energy = cost.FirstOrDefault(IsEventEnergy);
        if (energy is not null && !energyManager.HasEventEnergy(energy.Amount))
        {
            using (input.Allow())
            {
                EventEnergyRestoreResult result;
                do
                {
                    if (beforeRestore is not null)
                        await beforeRestore(token);
                    string? restored;
                    (result, restored) = await energyRestoreManager.TryRestoreEnergyAsync(EventLocationEnergyRestoreTrigger.PlaySource);
                    token.ThrowIfCancellationRequested();
                    if (!string.IsNullOrEmpty(restored))
                        payload = restored;
                }
                while (result == EventEnergyRestoreResult.Bank);
            }

            if (!energyManager.HasEventEnergy(energy.Amount))
                return null;
        }

        if (!itemManager.Apply(new Transaction(payload, TransactionType.Game, other.Negate(), source)))
            return null;
        var taken = other.Where(pack => pack.Amount > 0).ToList();
        if (energy is not null)
        {
            if (!energyManager.HasUnlimitedEventEnergy())
                taken.Add(energy);
            energyManager.ConsumeEventEnergy(energy.Amount, source, payload);
        }

        Taken = taken;
        await spendAlert.ShowAlert(cost);
        return payload;
    }

    /// <summary>What paid a first play, as analytics name it: "event_energy", "coins", or nothing for another price.</summary>
    public string CostSource(IReadOnlyList<ConsumablePack> playCost, string levelId, string tag)
    {
        if (playCost.Any(IsEventEnergy))
            return "event_energy";
        if (playCost.Any(pack => pack.Reference == itemConfig.Hard))
            return "coins";

        Log.Warning($"{tag} Unknown source for level {levelId} with cost: {string.Join(", ", playCost.Select(pack => pack.Reference.AssetName))}");
        return "";
    }
}
