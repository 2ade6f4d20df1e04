/*
 * Decides which free gift and which chain are current, pays them out and keeps their cooldowns.
 * Progress lives in the profile, while the configuration is selected anew on each read, so saved
 * indexes are wrapped to the pool's present size. Initialize moves expired gifts on and activates
 * the feature; ShowWindow moves them on again before the window reads them. Collecting pays first,
 * then changes the profile, then dispatches the event that refreshes the views. A change of game
 * state may queue the window to open by itself.
 */
using Game.Gallery;

namespace Game.DailyReward;

/// <summary>The gallery's gifts: a free one after each cooldown, and a chain of them for watching ads.</summary>
internal sealed class DailyRewardManager(
    DailyRewardSettingsCatalog settingsCatalog,
    RequirementChecker checker,
    IProfileManager profileManager,
    WindowManager windowManager,
    RewardManager rewardManager,
    EventDispatcher dispatcher,
    Container instantiator,
    IActionQueue actionQueue,
    DailyRewardMediator mediator,
    Telmark telmark) : IWidgetProvider, IDisposable
{
    private const string RewardSource = "dailyreward";

    /// <summary>
    /// True while a chain gift's price is being met, so that a second tap during the wait cannot
    /// start another payment.
    /// </summary>
    private bool _isPaying;

    public bool IsActive { get; private set; }

    public DailyRewardProfile Profile => profileManager.Get<DailyRewardProfile>();

    public DailyRewardConfig Config => settingsCatalog.Select(checker).Config;

    /// <summary>
    /// Whole days are compared, not elapsed hours: a showing at 23:59 allows the next one at 00:00.
    /// </summary>
    public bool CanAutoShowMainWindow => Profile.LastAutoShow / TimeMachine.DAY_IN_S < TimeMachine.NowSeconds() / TimeMachine.DAY_IN_S;

    public bool HasReward => IsActive && CanAutoShowMainWindow;

    /// <summary>
    /// Asked again when the queued showing comes up, since a downloaded copy of the configuration, which never opens the
    /// window by itself, may have replaced the shipped one meanwhile.
    /// </summary>
    public bool MayOpenByItself => HasReward && Config.AutoShowWindow;

    /// <summary>
    /// The timestamp counts only once a gift is collected; an untouched chain does not expire,
    /// whatever time is saved.
    /// </summary>
    private bool HasChainExpired => IsChainRewardAnyCollected() && GetChainRewardEstimatedTime() <= 0;

    public Task Initialize()
    {
        mediator.DailyRewardManager = this;
        // Both pools must have entries, because picking a gift takes the index modulo the pool's
        // size. Cooldowns are brought up to date before Activate announces the widget, so that it
        // starts from the current gifts.
        if (Config is { FreeRewardsPool.Count: > 0, ChainRewardsPool.Count: > 0 } config && checker.Check(config.ActivateRequirements))
        {
            TryUpdateCooldowns();
            Activate();
        }

        return Task.CompletedTask;
    }

    public void Dispose()
    {
        // Clears the mediator only if it still points here; another manager may have registered
        // itself since.
        if (mediator.DailyRewardManager == this)
            mediator.DailyRewardManager = null;
    }

    public void Activate()
    {
        IsActive = true;
        dispatcher.Dispatch(new WidgetProviderEvent(WidgetProviderEvent.REGISTERED, this));
    }

    public UIModuleInjection? GetWidget() =>
        IsActive && Config.Widget is { } widget ? new UIModuleInjection(widget.AssetId, MetaHUD.LeftWidgets, "DailyReward", int.MaxValue) : null;

    /// <summary>
    /// Turns false once the cooldown has run out, even while the saved flag is still set;
    /// TryUpdateCooldowns clears the flag later.
    /// </summary>
    public bool IsFreeRewardCollected() => Profile.IsFreeRewardCollected && GetFreeRewardEstimatedTime() >= 0;

    public long GetFreeRewardEstimatedTime() => Profile.FreeRewardTimestamp - TimeMachine.NowUnixSeconds();

    public long GetChainRewardEstimatedTime() => Profile.ChainRewardTimestamp - TimeMachine.NowUnixSeconds();

    public int GetChainRewardActiveIndex() => Profile.ChainRewardActiveIndex;

    public bool IsChainRewardAnyCollected() => GetChainRewardActiveIndex() > 0;

    public bool IsChainRewardCooldownActive() => IsChainRewardAnyCollected() && !HasChainExpired;

    /// <summary>
    /// At wraps any saved index into the pool: with 3 entries, 7 gives entry 1 and -1 gives entry
    /// 2.
    /// </summary>
    public DailyRewardConfig.RewardData GetFreeReward() => At(Config.FreeRewardsPool, Profile.LastFreeReward);

    public DailyRewardConfig.RewardChainData GetChainRewards() => At(Config.ChainRewardsPool, Profile.LastChainReward);

    public DailyRewardConfig.PaidRewardData GetChainReward(int index) => GetChainRewards().Rewards[index];

    /// <summary>
    /// A free gift not yet taken and a chain of 5 with 2 collected make 1 + 3 = 4. An expired chain
    /// counts as the whole of the next one, which TryUpdateCooldowns will switch to. Max keeps the
    /// count from going negative when the chain has become shorter than the saved index.
    /// </summary>
    public int CalculateAvailableRewardsAmount() => (IsFreeRewardCollected() ? 0 : 1) + (HasChainExpired
        ? At(Config.ChainRewardsPool, Profile.LastChainReward + 1).Rewards.Count
        : Math.Max(0, GetChainRewards().Rewards.Count - GetChainRewardActiveIndex()));

    /// <summary>
    /// Each cooldown that has run out moves its index on by one, from the last entry back to 0.
    /// Clearing the flag and the active index also ends the condition, so calling this twice does
    /// not skip a gift.
    /// </summary>
    public void TryUpdateCooldowns()
    {
        if (Profile.IsFreeRewardCollected && GetFreeRewardEstimatedTime() <= 0)
            (Profile.LastFreeReward, Profile.IsFreeRewardCollected) = ((Profile.LastFreeReward + 1) % Config.FreeRewardsPool.Count, false);
        if (HasChainExpired)
            (Profile.LastChainReward, Profile.ChainRewardActiveIndex) = ((Profile.LastChainReward + 1) % Config.ChainRewardsPool.Count, 0);
    }

    public void CollectFreeReward(TransactionContext context, string source)
    {
        if (IsFreeRewardCollected())
            return;

        // Paid before the profile changes, so the tracked event carries the number of the gift
        // being taken.
        Pay(GetFreeReward(), TransactionType.Free, context, "daily_reward_free", source);
        Profile.IsFreeRewardCollected = true;
        Profile.FreeRewardTimestamp = TimeMachine.NowUnixSeconds() + Config.FreeRewardCooldown;
        dispatcher.Dispatch(new DailyRewardEvent(DailyRewardEvent.FREE_REWARD_COLLECTED));
    }

    public async Task TryCollectChainReward(TransactionContext context, string source)
    {
        // Past the chain's end there is no element, so a chain collected in full pays nothing
        // until its cooldown moves it on.
        if (_isPaying || GetChainRewards().Rewards.ElementAtOrDefault(GetChainRewardActiveIndex()) is not { } gift)
            return;

        _isPaying = true;
        // Lowers the flag on every way out, including a price that was not met and an exception.
        using var paying = new Disposable(() => _isPaying = false);
        if (!await gift.Price.Create(instantiator).TryGet())
            return;

        Pay(gift, TransactionType.Advt, context, "daily_reward_advt", source);
        // The old value is compared: only the first gift, going from 0 to 1, starts the cooldown,
        // and later ones leave its end where it is.
        if (Profile.ChainRewardActiveIndex++ == 0)
            Profile.ChainRewardTimestamp = TimeMachine.NowUnixSeconds() + Config.ChainRewardCooldown;
        dispatcher.Dispatch(new DailyRewardEvent(DailyRewardEvent.CHAIN_REWARD_COLLECTED));
    }

    public IUILifecycle ShowWindow(bool isAuto)
    {
        // Must come before the window is shown, which reads the current gifts from the profile and
        // does not move them on itself.
        TryUpdateCooldowns();
        return windowManager.Show(new DailyRewardWindowModel(isAuto));
    }

    public void RegisterAutoShow(bool isAutoShow)
    {
        // Never moved back: with the machine's date set back for a while, the day's show already counted stays counted
        // once the date is right again, so the gifts still open by themselves only once a day.
        if (isAutoShow || Config.AlwaysResetAutoCooldown)
            Profile.LastAutoShow = Math.Max(Profile.LastAutoShow, TimeMachine.NowSeconds());
    }

    public void Track(string @event, string source, string? payload = null)
    {
        // Saved places count from 0 and are reported from 1.
        var properties = new OrderedDictionary<string, object?>
        {
            ["free_chain"] = Profile.LastFreeReward + 1,
            ["advt_chain"] = Profile.LastChainReward + 1,
            ["advt_index"] = Profile.ChainRewardActiveIndex + 1,
            ["payload"] = payload,
            ["status"] = CalculateAvailableRewardsAmount() > 0 ? "ready" : "timer",
            ["source"] = source,
        };
        properties.Cleanup();
        telmark.LogEvent(@event, properties);
    }

    // A remote configuration may have shrunk the pool since the index was saved.
    // A saved place may lie beyond a pool that has since shrunk, or be garbled: it wraps round either way.
    private static T At<T>(List<T> pool, int index) => pool[((index % pool.Count) + pool.Count) % pool.Count];

    [EventHandler(GameStateEvent.CHANGED, priority: int.MinValue)]
    private void Produce()
    {
        if (MayOpenByItself)
            actionQueue.Enqueue(DailyRewardActionPriorities.DailyRewardAuto, new DailyRewardStartQueueAction(this));
    }

    private void Pay(DailyRewardConfig.RewardData gift, TransactionType type, TransactionContext context, string @event, string source)
    {
        // The same payload goes to the reward and to the tracked event, which ties the two
        // together.
        var payload = PayloadGenerator.Generate();
        rewardManager.StoreAndApply(new RewardModel(type, payload, Reward.Of(gift.Packs), RewardSource, context));
        Track(@event, source, payload);
    }
}
