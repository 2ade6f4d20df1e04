/*
 * Connects a rewarded placement to the bank: it registers itself as a processor on initialization
 * and leaves on disposal. Generate offers one model that points back here; Process takes such a
 * model, shows the ad and, on success, stores and applies the reward.
 */
using Game.Bank;

namespace Core.Advert;

/// <summary>Adds one item to the bank that is paid for by watching an ad.</summary>
internal sealed class BankPlacement(string segment, BankPlacementConfig config, IBankManager bankManager, RewardManager rewardManager)
    : AdvertPlacementRewarded<BankPlacementConfig>(segment, config), IBankProcessor
{
    public string? Title => Config.Title;

    public AssetReference? Icon => Config.Icon;

    public AssetReference? View => Config.View;

    public Reward Reward => Config.Reward;

    public int Priority => Config.Priority;

    public IReadOnlyList<IBankItemModel> Generate(IReadOnlyList<IBankItem> items) => [new BankItemModelAdvert(this)];

    /// <summary>
    /// The id is compared too, so that each bank placement handles its own item.
    /// </summary>
    public bool CanProcess(IBankItemModel model) => model is BankItemModelAdvert && model.ID == ID;

    public async Task<BankPurchase> Process(IBankItemModel model, string segment, string source)
    {
        // Asked here because a token would be spent, and the reward paid, whatever the caps say.
        var result = IsReady() ? await Watch() : AdvertResult.Failure;
        Log.Info($"[Bank] Advert {result}: {model.ID}");
        // Dismiss becomes Cancel; Failure and Unknown both become Failure.
        if (result != AdvertResult.Success)
            return new BankPurchase(result == AdvertResult.Dismiss ? BankResult.Cancel : BankResult.Failure);

        var reward = new RewardModel(TransactionType.Advt, PayloadGenerator.Generate(), Reward, "bank");
        // The purchase is reported only after the wait for HideCompletion has ended.
        await rewardManager.StoreAndApply(reward, RewardScreenModel.For(reward)).HideCompletion;
        return new BankPurchase(BankResult.Success, reward.Payload);
    }

    protected override void OnInitialize() => bankManager.Register(this);

    protected override void OnDispose() => bankManager.Unregister(this);
}
