/*
 * Adds a cheat list to the event energy manager that shows the balance and can restore, reset or
 * spend it. Restoring goes through EventEnergyRestoreManager.
 */
namespace Game.EventEnergy;

internal sealed partial class EventEnergyManager : ICheatProvider
{
    /// <summary>
    /// Resolved when Restore is pressed, not when the manager is created.
    /// </summary>
    [Inject] private Lazy<EventEnergyRestoreManager> _restoreManager = null!;

    public int Priority => 0;

    public IEnumerable<CheatList> Cheats => [new CheatList("Event Energy", CollectCheats())];

    private IEnumerable<CheatItem> CollectCheats()
    {
        yield return new CheatItem.Text($"Event energy: {CurrentEventEnergy}/{MaximumEventEnergy}, bought {Record.PurchasedAmount}");
        yield return new CheatItem.Button("Restore", () => RestoreUntilDone().Forget(), CheatAction.Hide);
        yield return new CheatItem.Button("Reset", ResetEventEnergy);
        // The amount is read on the press, so it covers energy gained since the list was built.
        yield return new CheatItem.Button("Spend All", () => ConsumeEventEnergy(itemManager.Get<ConsumablePack>(EventEnergy).Amount, "cheat"));
    }

    // As an event's play button does: again after each visit to the bank.
    private async Task RestoreUntilDone()
    {
        EventEnergyRestoreResult result;
        // Only a Bank result repeats the attempt; any other ends it.
        do
            (result, _) = await _restoreManager.Value.TryRestoreEnergyAsync("play");
        while (result == EventEnergyRestoreResult.Bank);
    }
}
