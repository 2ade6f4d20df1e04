namespace Core.Rewards;

/// <summary>
/// Grants rewards. A reward is stored first and credited only against its saved record, which goes in the same step: quitting
/// in between loses nothing, and nothing is credited twice. What is left over is offered again in the gallery.
/// </summary>
internal sealed class RewardManager(
    IProfileManager profileManager, ItemManager itemManager, WindowManager windowManager, IActionQueue actionQueue)
{
    private const string META_STATE = "MetaState";

    /// <summary>Stored before the profile was loaded.</summary>
    private readonly List<RewardModel> _rewards = [];

    /// <summary>Stored rewards that a feature pays through a screen of its own; the restore leaves them alone this run.</summary>
    private readonly HashSet<string> _reserved = new(StringComparer.Ordinal);

    private bool _initialized;
    private bool _produced;

    private RewardProfile Profile => profileManager.Get<RewardProfile>();

    public void Store(RewardModel model)
    {
        if (!_initialized)
        {
            _rewards.Add(model);
            return;
        }

        foreach (var reward in model.Rewards)
            Profile.Add(reward, model.Source);
    }

    /// <summary>The stored rewards of a source, as yet uncredited.</summary>
    public IEnumerable<Reward> Stored(string source) => _initialized
        ? Profile.Records.Where(record => record.Source == source).Select(record => record.Reward)
        : _rewards.Where(model => model.Source == source).SelectMany(model => model.Rewards);

    /// <summary>
    /// Keeps a stored model out of the restore while its feature is about to show it. A run that stops first leaves
    /// nothing reserved, so the next one restores it as usual.
    /// </summary>
    public void Reserve(RewardModel model) => _reserved.UnionWith(model.Rewards.Select(reward => reward.ID).OfType<string>());

    public void Release(RewardModel model) => _reserved.ExceptWith(model.Rewards.Select(reward => reward.ID).OfType<string>());

    /// <summary>Withdraws a stored model.</summary>
    public void Remove(RewardModel model)
    {
        if (!_initialized)
        {
            _rewards.Remove(model);
            return;
        }

        foreach (var reward in model.Rewards)
            Profile.Remove(reward.ID);
    }

    /// <summary>Credits a stored model without a screen; at once, unless its context has an animation to wait for.</summary>
    public void Apply(RewardModel rewardModel) => ApplyInternal<RewardScreenModel>(rewardModel, null).Forget();

    /// <summary>
    /// Credits a stored model as the player dismisses the screen. A screen that is not shown has its points cancelled.
    /// </summary>
    public IUILifecycle Apply<TScreenModel>(RewardModel rewardModel, TScreenModel screenModel)
        where TScreenModel : RewardScreenModel
    {
        ApplyInternal(rewardModel, screenModel).Forget();
        return screenModel;
    }

    public void StoreAndApply(RewardModel rewardModel)
    {
        Store(rewardModel);
        Apply(rewardModel);
    }

    public IUILifecycle StoreAndApply<TScreenModel>(RewardModel rewardModel, TScreenModel screenModel)
        where TScreenModel : RewardScreenModel
    {
        Store(rewardModel);
        return Apply(rewardModel, screenModel);
    }

    /// <summary>Credits without looking at the records. Answers the screen, if one was shown, as it begins to hide.</summary>
    public async Task<IUILifecycle?> ForceApply<TScreenModel>(RewardModel rewardModel, TScreenModel? screenModel)
        where TScreenModel : RewardScreenModel
    {
        await WaitForProfile();
        var screen = await Present(rewardModel, screenModel);
        foreach (var reward in rewardModel.Rewards)
            itemManager.Apply(TransactionOf(reward, rewardModel));
        return screen;
    }

    /// <summary>Shows the rewards that were left over, a screen for each source. Ends as cancelled when there are none.</summary>
    public async Task RestoreRewards(CancellationToken token)
    {
        var models = _initialized ? TakeStock() : [];
        if (models.Count == 0)
            throw new OperationCanceledException();

        foreach (var model in models)
        {
            token.ThrowIfCancellationRequested();
            await Apply(model, RewardScreenModel.For(model)).HideCompletion.WithCancellation(token);
        }
    }

    [EventHandler(ProfileEventSignal.LOADED)]
    private void Initialize()
    {
        _initialized = true;
        _rewards.ForEach(Store);
        _rewards.Clear();
        Profile.Cleanup();
    }

    [EventHandler(ApplicationEventSignal.RESTART)]
    private void OnApplicationRestart()
    {
        _rewards.Clear();
        _reserved.Clear();
        _produced = false;
    }

    [EventHandler(GameStateEvent.CHANGED, priority: -1)]
    private void Produce(Type? currState)
    {
        if (!_initialized || currState?.Name != META_STATE)
            return;

        EnqueueRestore();
        _produced = true;
    }

    [EventHandler(ItemManagerEvent.PROVIDER_REGISTERED)]
    private void OnItemProviderRegistered()
    {
        if (_produced)
            EnqueueRestore();
    }

    private void EnqueueRestore() => actionQueue.Enqueue(RewardsActionPriorities.RestoreRewards, new RewardsQueueAction());

    private Task WaitForProfile() => _initialized ? Task.CompletedTask : Wait.Until(() => _initialized);

    private async Task ApplyInternal<TScreenModel>(RewardModel rewardModel, TScreenModel? screenModel)
        where TScreenModel : RewardScreenModel
    {
        IUILifecycle? screen = null;
        try
        {
            await WaitForProfile();
            if (!rewardModel.Rewards.All(reward => Profile.Has(reward.ID)))
                return;

            screen = await Present(rewardModel, screenModel);
            foreach (var reward in rewardModel.Rewards)
                Redeem(reward, rewardModel);
        }
        finally
        {
            if (screen is null)
                screenModel?.Destroy();
        }
    }

    /// <summary>Ends when the rewards are due: after the context's animation, and as the screen begins to hide.</summary>
    private async Task<IUILifecycle?> Present<TScreenModel>(RewardModel rewardModel, TScreenModel? screenModel)
        where TScreenModel : RewardScreenModel
    {
        if (rewardModel.Context.AnimationSource is { } animation)
            await animation.NewWaiter();
        if (screenModel is null || !screenModel.HasVisibleReward())
            return null;

        var screen = windowManager.Show(screenModel);
        await screen.HideInitiation;
        return screen;
    }

    // The record is the only copy of the reward, so it stays unless the credit is sure to go through.
    private void Redeem(Reward reward, RewardModel model)
    {
        // An offer's token may have gone with its offer since the reward was stored. That must not hold the rest back.
        if (IsMixed(reward) && Profile.Has(reward.ID))
            reward = SplitOffKnown(reward, model.Source);

        var transaction = TransactionOf(reward, model);
        if (!transaction.Packs.All(IsRegistered) || !itemManager.Check(transaction))
        {
            // Its feature has shown it already, so the restore takes it over: it comes again as soon as its items are
            // known, in this run, rather than only at the next start.
            if (reward.ID is not null)
                _reserved.Remove(reward.ID);
            Log.Warning($"[{nameof(RewardManager)}] A reward from {model.Source} can't be credited now, and is kept");
        }
        else if (Profile.Remove(reward.ID))
            itemManager.Apply(transaction);
    }

    /// <summary>
    /// The saved rewards that can be offered now. Of one whose items are only partly known, the known part can.
    /// </summary>
    private List<RewardModel> TakeStock()
    {
        foreach (var record in Profile.Records.Where(record => IsMixed(record.Reward)).ToList())
            SplitOffKnown(record.Reward, record.Source);

        return
        [
            .. Profile.Records
                .Where(record => string.IsNullOrWhiteSpace(record.Reward.State) || record.Reward.State == META_STATE)
                .Where(record => record.Reward.ID is null || !_reserved.Contains(record.Reward.ID))
                .Where(record => record.Reward.Entries.All(entry => IsRegistered(entry.Pack)))
                .GroupBy(record => record.Source, record => record.Reward)
                .Select(group => new RewardModel(group, group.Key)),
        ];
    }

    /// <summary>Replaces a stored reward with two, and answers the one whose items are known.</summary>
    private Reward SplitOffKnown(Reward reward, string source)
    {
        var (known, waiting) = reward.Split(IsRegistered);
        Profile.Remove(reward.ID);
        Profile.Add(known, source);
        Profile.Add(waiting, source);
        return known;
    }

    private bool IsMixed(Reward reward) => reward.Entries.DistinctBy(entry => IsRegistered(entry.Pack)).Count() > 1;

    private bool IsRegistered(IPack? pack) => itemManager.IsRegistered(pack?.Reference);

    // A pack that gives nothing, such as a timed grant whose time had run out when it was stored, is left out: the item
    // manager would refuse it, and with it the rest of the reward, at every try.
    private static Transaction TransactionOf(Reward reward, RewardModel model) =>
        new(reward.Payload, reward.Type, Transaction.Merge(reward.Packs).Where(pack => !pack.Empty), model.Source, model.Context);
}
