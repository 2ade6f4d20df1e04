/*
 * Builds developer buttons for the boosters: some change unlocks and amounts, others open the buy
 * and unlock windows. Cheats asks HelpersConfig anew on each read, so the buttons follow the
 * requirements that hold at that moment. The actions call FeatureUnlockManager, ItemManager and
 * IItemConsumer without going through HelpersManager, so a booster applied here is not counted in
 * HelpersStatistics and sends neither APPLY nor USED.
 */
using Game.CoreKernel.FeatureUnlock;
using Game.CoreKernel.Helpers.UI;

namespace Game.CoreKernel.Helpers;

internal sealed class HelpersCheats(
    HelpersConfig helpersConfig,
    FeatureUnlockManager featureUnlockManager,
    ItemManager itemManager,
    WindowManager windowManager,
    EventDispatcher dispatcher,
    IItemConsumer? itemConsumer = null) : ICheatProvider
{
    public int Priority => 10;

    public IEnumerable<CheatList> Cheats =>
    [
        new CheatList(
            "Helpers", [new CheatItem.Button("Clear ALL Unlocks", ClearUnlocks, CheatAction.Hide), .. Helpers.SelectMany(Actions)]),
        new CheatList("UI", Helpers.SelectMany(Windows)),
    ];

    private List<HelperConfig> Helpers => helpersConfig.GetHelpers();

    private IEnumerable<CheatItem> Actions(HelperConfig helper) =>
    [
        new CheatItem.Button($"Unlock: {helper.AnalyticsName}", () => Unlock(helper)),
        new CheatItem.Button($"Apply: {helper.AnalyticsName}", () => Apply(helper)),
    ];

    private IEnumerable<CheatItem> Windows(HelperConfig helper) =>
    [
        WindowButton($"Buy {helper.AnalyticsName} Window", () => new BuyBoosterWindowModel(helper)),
        WindowButton($"Unlock {helper.AnalyticsName} Window", () => new UnlockBoosterWindowModel(helper, variantUnlock: false)),
    ];

    private CheatItem.Button WindowButton<T>(string label, Func<T> model) where T : WindowModel =>
        new(label, () => windowManager.ShowImmediate(model()), CheatAction.Hide);

    private void ClearUnlocks()
    {
        featureUnlockManager.Clear();
        // Applies the negated amount: a holding of 3 gets a pack of -3. Boosters whose
        // requirements fail now are not visited.
        foreach (var helper in Helpers)
            Give(helper, -itemManager.Get<ConsumablePack>(helper.Item).Amount);
    }

    private void Unlock(HelperConfig helper)
    {
        featureUnlockManager.Unlock(helper.FeatureID);
        dispatcher.Dispatch(new HelperEvent(HelperEvent.UNLOCK, helper));
    }

    private void Apply(HelperConfig helper)
    {
        // One is given first, so that the player holds a booster while the consumer is asked, and
        // taken back unless the answer is Success. With no consumer bound the result is null,
        // which is no Success either.
        Give(helper, 1);
        if (itemConsumer?.TryApplyItem(helper.Item)?.Result != ItemConsumeResult.Success)
            Give(helper, -1);
    }

    private void Give(HelperConfig helper, int amount) =>
        itemManager.Apply(new Transaction(TransactionType.Game, new ConsumablePack(helper.Item, amount), TransactionSource.ADMIN));
}
