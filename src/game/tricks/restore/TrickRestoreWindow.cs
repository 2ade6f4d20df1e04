/*
 * Refills the trick named by its model, either for a price or for a watched ad. ShowInitiation
 * fills in the texts and decides which of the two offers appear. A click then starts a task that
 * tries its payment, grants the reward, writes the outcome to the model and, where the window
 * should go, hides it. HideInitiation reads that outcome, so Result must be set before Hide is
 * called.
 */
using Game.CoreKernel.Helpers;

namespace Game.Tricks;

/// <summary>Offers a trick that has run out: several for coins, or one for an ad.</summary>
internal sealed partial class TrickRestoreWindow : Window<TrickRestoreWindowModel>
{
    public const string AD_PLACEMENT_ID = "rewarded_trick_purchase";
    public const int RESTORE_AMOUNT_FOR_COINS = 3;
    public const int RESTORE_AMOUNT_FOR_ADS = 1;

    private const string DefaultState = "Default";

    internal required LocalizationModule _title;
    internal required Label _restorePrice;
    internal required RewardEntryView _entryView1;
    internal required RewardEntryView _entryView2;
    internal required StateViewContainer _button;
    internal required Label _short;
    internal required WidgetController _controller;
    internal required AdvertPlacementView _advertView;
    internal required Node _advertSlot;
    internal required Node _coinsSlot;
    internal required StateViewContainer _stateViewContainer;

    [Inject] private IAdvertManager _advertManager = null!;
    [Inject] private RewardManager _rewardManager = null!;
    [Inject] private ItemManager _itemManager = null!;
    [Inject] private ItemConfig _itemConfig = null!;
    [Inject] private HelpersConfig _helpersConfig = null!;
    [Inject] private TricksManager _tricksManager = null!;

    private TrickConfigData Trick => Model.TrickConfig.Data;

    public void OnPurchaseClick() => RestoreForCoins(Model).Forget();

    public void OnShowAdClick() => RestoreForAds(Model).Forget();

    protected override Task ShowInitiation(CancellationToken token)
    {
        var price = GetRestorePrice();
        _title.UpdateKey(_helpersConfig.Get(Trick.Item)?.WindowHeaderKey);
        _restorePrice.Text = price?.Amount.FormatDigitGrouping();
        _entryView1.Model = new RewardEntry(Trick.Item, RESTORE_AMOUNT_FOR_ADS);
        _entryView2.Model = new RewardEntry(Trick.Item, RESTORE_AMOUNT_FOR_COINS);
        _button.State = nameof(ButtonMode.Positive);
        // A price the player cannot pay says where its click leads: to the shop.
        _short.Node.SetActive(price is null || !_itemManager.Check(price, negate: true));
        _controller.Enabled = true;

        // With no such placement the ad slot is hidden, and the coin slot below is decided
        // separately, so either offer can stand alone.
        _advertSlot.SetActive(_advertManager.TryGetPlacement(AD_PLACEMENT_ID, out var placement));
        _advertView.Initialize(placement);
        _advertView.Display();
        _coinsSlot.SetActive(price is not null && _tricksManager.IsRestoreForCoinsEnabled);
        _stateViewContainer.State = DefaultState;
        return base.ShowInitiation(token);
    }

    protected override Task HideInitiation(CancellationToken token)
    {
        // The bank follows a failure, so the counters stay up for it.
        _controller.Enabled = Model.Result == TrickRestoreResult.Failure;
        return base.HideInitiation(token);
    }

    /// <summary>
    /// The price of the whole pack: a unit price of 100 gives 300. It is null when the trick has no
    /// price, which hides the coin slot and makes a purchase fail.
    /// </summary>
    private ConsumablePack? GetRestorePrice() => Trick.Price?.Multiply(RESTORE_AMOUNT_FOR_COINS);

    private Reward GetRestoreReward(int amount) => Reward.Of(new ConsumablePack(Trick.Item, amount));

    /// <summary>
    /// Takes the model as an argument because Model may have changed by the time the awaits finish:
    /// the outcome goes to the model that was clicked, and the window hides only if it still shows
    /// that one. A failed purchase hides it too.
    /// </summary>
    private async Task RestoreForCoins(TrickRestoreWindowModel model)
    {
        var restored = await TryRestoreForCoins(TrickTransactionSource.TRICK_PURCHASE);
        model.Result = restored ? TrickRestoreResult.Success : TrickRestoreResult.Failure;
        if (Model == model)
            await Hide();
    }

    // After a failed ad the window stays, for another try.
    private async Task RestoreForAds(TrickRestoreWindowModel model)
    {
        var restored = await TryRestoreForAds(TrickTransactionSource.TRICK_ADVERT);
        model.Result = restored ? TrickRestoreResult.Success : TrickRestoreResult.Failure;
        if (restored && Model == model)
            await Hide();
    }

    private async Task<bool> TryRestoreForCoins(string source)
    {
        if (GetRestorePrice() is not { } price)
            return false;

        // The price is applied negated, as a charge, before anything is granted, so a refused
        // payment returns with no reward given.
        var payment = new Transaction(_itemConfig.GetType(price.Reference), price.Negate(), source);
        if (!_itemManager.Apply(payment))
            return false;

        // The reward carries the payment's type and payload, which ties what was granted to what
        // was paid.
        await Grant(new RewardModel(payment.Type, payment.Payload, GetRestoreReward(RESTORE_AMOUNT_FOR_COINS), source), autoTake: true);
        return true;
    }

    private async Task<bool> TryRestoreForAds(string source)
    {
        var reward = GetRestoreReward(RESTORE_AMOUNT_FOR_ADS);
        // Looked up again at the click, since being listed when the window opened does not mean an
        // ad is ready now.
        if (!_advertManager.TryGetPlacement(AD_PLACEMENT_ID, out var placement) || !placement.IsReady())
            return false;
        if (await placement.Watch() != AdvertResult.Success)
            return false;

        // No payment precedes this reward, so it gets a newly generated payload.
        await Grant(new RewardModel(TransactionType.Advt, PayloadGenerator.Generate(), reward, source), autoTake: false);
        return true;
    }

    // The reward is stored first, so it counts as granted even if its screen never shows.
    private Task Grant(RewardModel reward, bool autoTake)
    {
        var screen = RewardScreenModel.For(reward);
        screen.AutoTake = autoTake;
        // Waits until the reward screen has closed, so the restore window hides only after it.
        // Cancellation of that wait is suppressed, so losing the screen does not turn a granted
        // reward into a failed restore.
        return _rewardManager.StoreAndApply(reward, screen).HideCompletion.SuppressCancellation();
    }
}
