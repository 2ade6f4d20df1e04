using Game.Battlepass.Global.UI;
using Game.LoadableContent.Battlepass;
using Game.Offers;

namespace Game.Battlepass.Global;

/// <summary>
/// The season pass: it keeps what its screens last showed, offers its widget to the gallery's HUD, shows itself once
/// in the gallery, sells the basic and the gold pass, and pays its chest. A bought pass runs its own days from the purchase.
/// </summary>
internal sealed partial class BattlepassGlobalModel : BattlepassModel, IWidgetProvider
{
    private BattlepassWidgetModel? _widget;
    private bool _displayActionQueued;

    public BattlepassGlobalModel(BattlepassConfig config, BattlepassRecord record, BattlepassParams battlepassParams)
        : base(config, record, battlepassParams)
    {
        if (record.Data is not BattlepassGlobalData)
            record.Data = new BattlepassGlobalData();
        Data = (BattlepassGlobalData)record.Data;
    }

    public new BattlepassGlobalConfig Config => (BattlepassGlobalConfig)base.Config;

    public BattlepassGlobalData Data { get; }

    public ILCModel? LCModel => (Params as LoadableBattlepassParams)?.LCModel;

    // Seasons overlap while a late purchase runs on: one that is over for a player who never began it does not start.
    protected override bool IsOverBeforeStart => Timer is { IsExpired: true };

    [Inject] private BattlepassGlobalManager BattlepassGlobalManager { get; set; } = null!;

    [Inject] private KorvaneManager KorvaneManager { get; set; } = null!;

    public UIModuleInjection? GetWidget()
    {
        if (Status > BattlepassStatus.Active || Config.Visual.Widget is not { } widget || !widget.IsReferenceValid())
            return null;
        return _widget ??= new BattlepassWidgetModel(this, int.MaxValue);
    }

    /// <summary>The one display that the pass makes of itself, in the gallery, the first time it may.</summary>
    public void TryDisplay()
    {
        if (!string.Equals(GameStateHolder.CurrState?.Name, Config.Visual.ResultState, StringComparison.Ordinal))
            return;
        if (Record.DisplayTimestamp != 0 || _displayActionQueued)
            return;

        _displayActionQueued = true;
        Display(() => _displayActionQueued = false);
    }

    public bool IsPartlyActivated() => HasPass(Config.Balance.PassItems is [var first, ..] ? first : null);

    public bool IsFullActivated() => HasPass(Config.Balance.PassItems is [.., var last] ? last : null);

    public void RetainUIUntil(Task task) => RetainUIUntilAsync(task).Forget();

    /// <summary>Holds the campaign while a window of the pass is shown.</summary>
    public async Task RetainUIUntilAsync(Task task)
    {
        if (IsDisposed)
            return;
        Mutex |= ContentMutex.UI;
        try
        {
            await task.WithCancellation(CancellationToken).SuppressCancellation();
        }
        finally
        {
            Mutex &= ~ContentMutex.UI;
        }
    }

    /// <summary>Pays every chest the points fill, trims the points past them, and gives the reward for the chest to show.</summary>
    public Reward ClaimChestReward()
    {
        var chest = Track.ChestConfig!;
        var payload = PayloadGenerator.Generate();
        var score = GetFullScore();
        var count = GetChestRewardCount(score);
        var reward = Multiplied(chest.Reward!, count);
        var model = new RewardModel(TransactionType.Game, payload, reward, Source);
        RewardManager.StoreAndApply(model, RewardScreenModel.For(model));

        var old = Record.ChestClaimedCounter;
        Record.ChestClaimedCounter += count;
        var bound = GetChestStartScore() + chest.RewardPoints * (old + count);
        if (score > bound)
            ItemManager.Apply(new Transaction(TransactionType.Game, new ConsumablePack(ScoreItem, bound - score), Source));
        Data.VisualScore = Math.Min(score, bound);
        Tracker.TrackChestReward(this, payload);
        return reward;
    }

    public void TryTrackChestUnlock()
    {
        if ((IsPartlyActivated() || IsFullActivated()) && GetFullScore() >= GetChestStartScore())
            Tracker.TrackChestUnlock(this);
    }

    protected override async Task RegisterOffer()
    {
        if (IsFullActivated() || Segment?.Config.OfferConfig is not { } offer || LCModel is not { } campaign)
            return;
        await OfferManager.Register(ID, offer, new PostPurchaseLoadableOfferParams(campaign, () => Data.PurchaseTimestamp));
    }

    protected override void OnInitialize()
    {
        BattlepassGlobalManager.Model = this;
        if (Countdown > 0)
            Dispatcher.Dispatch(new WidgetProviderEvent(WidgetProviderEvent.REGISTERED, this));
    }

    protected override void OnActivate() => TryDisplay();

    protected override void OnComplete()
    {
        if (LCModel is { } campaign)
            KorvaneManager.AcknowledgeCampaign(campaign.ID).Forget();
        Dispatcher.Dispatch(new WidgetProviderEvent(WidgetProviderEvent.UNREGISTERED, _widget));
        ClearManagerModel();
    }

    protected override void OnConclude() => ClearManagerModel();

    protected override void OnDispose()
    {
        Dispatcher.Dispatch(new WidgetProviderEvent(WidgetProviderEvent.UNREGISTERED, _widget));
        ClearManagerModel();
    }

    protected override void OnItemChanged(Transaction transaction)
    {
        if (!IsDisposed && BattlepassGlobalManager.Model is { } current
            && (Data.FirstPurchaseEvent is null || Data.FirstPurchaseEvent == current.ID)
            && transaction.Packs.FirstOrDefault(pack => Config.Balance.PassItems.Contains(pack.Reference)) is PermanentPack pass
            && pass.Status.HasFlag(PermanentStatus.Acquired))
        {
            Data.FirstPurchaseEvent = current.ID;
            Data.PurchaseTimestamp = TimeMachine.NowUnixSeconds();
        }

        base.OnItemChanged(transaction);
    }

    protected override void OnDisplayed()
    {
        if (Status > BattlepassStatus.Unknown)
            Data.LevelAutoShow = GetCurrentProgress().Level + 2;
    }

    private bool HasPass(ItemReference? item) =>
        item is not null && ItemManager.IsRegistered(item) && ItemManager.Get<PermanentPack>(item).Status.HasFlag(PermanentStatus.Acquired);

    private void ClearManagerModel()
    {
        if (ReferenceEquals(BattlepassGlobalManager.Model, this))
            BattlepassGlobalManager.Model = null;
    }

    // A new state gets a new screen, and may be the gallery that the pass shows itself in.
    [EventHandler(GameStateEvent.CHANGED)]
    private void OnGameStateChanged()
    {
        MainScreen = null;
        TryDisplay();
        Dispatcher.Dispatch(new WidgetProviderEvent(WidgetProviderEvent.REGISTERED, this));
    }
}
