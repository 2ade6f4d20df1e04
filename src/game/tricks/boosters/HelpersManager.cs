/*
 * Takes a booster from its introduction to its use. On a change of game state it queues
 * introductions; the queued step shows the window and unlocks the feature, while UnlockHelper pays
 * the reward. BuyHelper sells for coins and BuyHelperForAds grants for an ad. TryApplyHelper
 * offers the booster to the consumers, which must have come in through RegisterConsumer before.
 * The purchases and the use look the config up with Require, which throws for an item that is not
 * an active booster.
 */
using Game.Bank;
using Game.CoreKernel.FeatureUnlock;
using Game.CoreKernel.Helpers.UI;
using Game.Tricks;

namespace Game.CoreKernel.Helpers;

/// <summary>Presents the boosters as they unlock, sells them, and hands them to whoever can apply them.</summary>
internal sealed class HelpersManager(
    WindowManager windowManager,
    EventDispatcher dispatcher,
    RequirementChecker checker,
    IProfileManager profileManager,
    ItemManager itemManager,
    IBankManager bankManager,
    ItemConfig itemConfig,
    HelpersConfig helpersConfig,
    HelpersStatistics helpersStatistics,
    NoticeController noticeController,
    FeatureUnlockManager featureUnlockManager,
    IActionQueue actionQueue) : IItemConsumptionController
{
    public const string TRICK_PURCHASE = TrickTransactionSource.TRICK_PURCHASE;

    private readonly List<IItemConsumer> _consumers = [];
    /// <summary>
    /// The notice shown last, a locked hint included, kept so that the next failure can hide it
    /// before showing its own.
    /// </summary>
    private TextNoticeModel? _lastNoticeModel;

    public HelperConfig? Get(ItemReference? reference) => helpersConfig.Get(reference);

    public bool IsHelperUnlocked(HelperConfig? config) => config is not null && featureUnlockManager.IsUnlocked(config.FeatureID);

    public bool TryGetHelperUnlockLevel(HelperConfig config, out int unlockLevel) =>
        featureUnlockManager.TryGetUnlockLevel(config.FeatureID, out unlockLevel);

    /// <summary>
    /// A variant is introduced only over a booster that is already unlocked. For one still locked
    /// the first introduction serves, and UnlockHelper stores the variant's mark then too, so that
    /// no second introduction follows.
    /// </summary>
    public bool NeedsVariantUnlock(HelperConfig config) => config.HasVariant && IsHelperUnlocked(config) && !IsVariantUnlocked(config);

    /// <summary>The introduction of a variant pays only a player who holds none of the booster.</summary>
    public ConsumablePack? GetUnlockReward(HelperConfig config, bool variantUnlock) =>
        variantUnlock && itemManager.Get<ConsumablePack>(config.Item).Amount != 0 ? null : config.GetUnlockReward(checker);

    public void UnlockHelper(ItemReference reference, string source) => UnlockHelper(Require(reference), source, variantUnlock: false);

    /// <summary>Pays the unlock reward and stores the variant's mark. The feature itself is unlocked by the queue's step.</summary>
    public void UnlockHelper(HelperConfig config, string source, bool variantUnlock)
    {
        // The stored mark stops a second payment for the same variant. A booster without a
        // VariantID has no mark to check here, so call this once per unlock.
        if (config.HasVariant && IsVariantUnlocked(config))
            return;

        // A null reward skips the transaction and goes on to the mark. When a reward is refused,
        // the throw comes before the mark, so the variant stays unmarked and can be introduced
        // again.
        if (GetUnlockReward(config, variantUnlock) is { } reward
            && !itemManager.Apply(new Transaction(TransactionType.Free, reward, source, new AnchorContext().AddPacks([reward]))))
        {
            throw new InvalidOperationException($"Cannot grant unlock reward for {config.AnalyticsName}");
        }

        if (config.HasVariant)
            featureUnlockManager.MarkVariantUnlocked(config.FeatureID, config.VariantID);
    }

    public Task<bool> BuyHelperProcess(ItemReference reference) =>
        helpersConfig.FastBuyBooster ? Task.FromResult(BuyHelper(reference)) : ShowBuyWindow(reference);

    /// <summary>Answers whether the player bought.</summary>
    public async Task<bool> ShowBuyWindow(ItemReference reference)
    {
        // Unlike the paths through Require, an inactive booster is logged here and answered as not
        // bought.
        if (Get(reference) is not { } config)
        {
            Log.Error($"[HelpersManager] Cannot find helper config for {reference}");
            return false;
        }

        var window = new BuyBoosterWindowModel(config);
        // The result is read only after the window has gone, when the player's choice is final.
        await windowManager.ShowImmediate(window).HideCompletion;
        return window.Result == BuyBoosterResult.Bought;
    }

    /// <summary>Opens the bank if the coins do not suffice.</summary>
    public bool BuyHelper(ItemReference reference)
    {
        var config = Require(reference);
        var result = itemManager.Buy(itemConfig, config.Price, config.RewardForCoins, config.AnalyticsName);
        if (result == TrickPurchaseResult.Bought)
            dispatcher.Dispatch(new HelperEvent(HelperEvent.BOUGHT_FOR_COINS, config));
        else if (result == TrickPurchaseResult.Unaffordable)
            bankManager.Show($"buy_{config.AnalyticsName}", BankReason.User);
        // An unaffordable purchase answers false at once, even though the bank was opened: coins
        // bought there do not complete it, and the player has to buy again.
        return result == TrickPurchaseResult.Bought;
    }

    public bool BuyHelperForAds(ItemReference reference, string source)
    {
        var config = Require(reference);
        if (!itemManager.Grant(new Transaction(TransactionType.Advt, config.RewardForAds, source)))
            return false;

        dispatcher.Dispatch(new HelperEvent(HelperEvent.BOUGHT_FOR_ADS, config));
        return true;
    }

    public void RegisterConsumer(IItemConsumer consumer) => _consumers.Add(consumer);

    /// <summary>The first consumer that knows the booster decides.</summary>
    public bool TryApplyHelper(ItemReference reference)
    {
        var config = Require(reference);
        dispatcher.Dispatch(new HelperEvent(HelperEvent.APPLY, config));
        // The query is lazy: consumers are asked in order of registration, and none after the
        // first that answers something other than None. Forcing it into a list would let several
        // consumers apply one booster. With the answers None, Failure, Success, the Failure
        // decides and the third consumer is not asked. A null answer is passed over like None.
        var answer = _consumers
            .Select(consumer => consumer.TryApplyItem(config.Item))
            .FirstOrDefault(result => result is { Result: not ItemConsumeResult.None });
        // No consumer knows the booster: nothing was applied, and no notice is shown.
        if (answer is null)
            return false;

        if (answer.Result == ItemConsumeResult.Failure)
        {
            noticeController.Hide(_lastNoticeModel);
            // The consumer's own text comes first; the config's key fills in when it is null or
            // empty.
            ShowNotice(string.IsNullOrEmpty(answer.Value) ? config.CannotApplyMessageKey : answer.Value);
            return false;
        }

        // Counted before USED goes out, so that a listener reading the statistics finds this use
        // included.
        helpersStatistics.TrackHelperUsage(config);
        dispatcher.Dispatch(new HelperEvent(HelperEvent.USED, config));
        return true;
    }

    public void ShowLockedHint() => ShowNotice(helpersConfig.LockedHintMessageKey);

    private HelperConfig Require(ItemReference reference) =>
        Get(reference) ?? throw new ArgumentException($"{reference} is not an active booster.", nameof(reference));

    private bool IsVariantUnlocked(HelperConfig config) => featureUnlockManager.IsVariantUnlocked(config.FeatureID, config.VariantID);

    private void ShowNotice(string? key) => noticeController.Show(_lastNoticeModel = new TextNoticeModel(key));

    [EventHandler(GameStateEvent.CHANGED)]
    private void OnGameStateChange(GameStateEvent change)
    {
        // The first state is entered before there is a profile to ask.
        if (change.CurrState == typeof(InitState) || profileManager.IsAdroas3())
            return;

        foreach (var config in helpersConfig.GetHelpers())
        {
            // A booster gets at most one step per change of state. A first introduction is not
            // tied to CoreState, a variant's is. The next change may queue the same step again,
            // which does no harm because UnlockHelperQueueAction cancels itself once the unlock is
            // stored.
            if (featureUnlockManager.IsLocked(config.FeatureID) && featureUnlockManager.CanUnlock(config.FeatureID))
                actionQueue.Enqueue(FeatureUnlockPriorities.UnlockHelper, new UnlockHelperQueueAction(config, variantUnlock: false));
            else if (change.CurrState == typeof(CoreState) && NeedsVariantUnlock(config))
                actionQueue.Enqueue(FeatureUnlockPriorities.UnlockHelper, new UnlockHelperQueueAction(config, variantUnlock: true));
        }
    }
}
