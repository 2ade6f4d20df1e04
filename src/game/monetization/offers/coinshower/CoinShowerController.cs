using Game.Meta;

namespace Game.Offers;

/// <summary>Watches the clock, and in the gallery opens each window of the coin shower and announces each phase once.</summary>
internal sealed class CoinShowerController(OfferConfig config, OfferParams offerParams, IGameStateHolder gameState)
    : TriggerOfferController(config, offerParams)
{
    private const double PollSeconds = 1;

    private CancellationTokenSource? _lifetime = new();
    private bool _displayQueued;
    private bool _produceQueued;

    // Set when the queue let a phase window go unshown, as when another window took the visit's one turn. Asking
    // again every second would only have it dropped again; the next visit to the gallery gives it its turn.
    private bool _displayPassedOver;

    public bool IsMeta => gameState.CurrState == typeof(MetaState);

    private CoinShowerOfferModel? Shower => Model as CoinShowerOfferModel;

    // Asked before producing, because a production that fails would leave a record that can never be resumed.
    private bool IsScheduleValid =>
        Config is { Timing: CoinShowerTiming timing, Balance: CoinShowerBalance balance }
        && CoinShowerSchedule.IsValid(
            timing.WindowSeconds, timing.ActiveSeconds, timing.CooldownSeconds, timing.RestartSeconds, balance.CoinMultiplier);

    public override bool CanProduce() =>
        IsMeta
        && base.CanProduce()
        && IsScheduleValid
        && Params is LoadableOfferParams { LCModel.IsExpired: false }
        && (Profile.Get(Config.Reference)?.Data is not CoinShowerData last || TimeMachine.NowUnixSeconds() >= last.NextStartTimestamp);

    public override bool CanDisplay() => IsMeta && base.CanDisplay();

    public override void EnqueueProduce(string source)
    {
        if (_produceQueued || !CanProduce())
            return;

        _produceQueued = true;
        var action = new CoinShowerProduceAction(this, source, () => _produceQueued = false);
        ActionQueue.Enqueue(OfferQueueActionPriorities.OfferEnqueueProduce, action);
    }

    public override void ExecuteProduce(string source) => EnqueueProduce(source);

    public override void EnqueueDisplay(string source) => EnqueuePhase(source, null);

    protected override void ExecuteAutomaticDisplay(string source, Func<bool>? isTriggerValid) => EnqueuePhase(source, isTriggerValid);

    protected override void OnInstall()
    {
        if (!IsScheduleValid)
            Log.Error($"[Offer] {Config.AssetName} - {CoinShowerSchedule.InvalidMessage}");

        base.OnInstall();
        ObserveSchedule(_lifetime!.Token).Forget();
    }

    protected override void OnProduce(string source, bool initial) => EnqueueDisplay(source);

    protected override void OnProcessFinal()
    {
        Shower?.Deactivate();
        base.OnProcessFinal();
    }

    protected override void OnDispose()
    {
        CancellationUtil.CancelAndDispose(ref _lifetime);
        base.OnDispose();
    }

    private void EnqueuePhase(string source, Func<bool>? isTriggerValid)
    {
        if (_displayQueued || _displayPassedOver || !Settings.AutoDisplay || !CanDisplay() || Shower is not { } offer)
            return;

        var index = offer.Phase.Index;
        if (index < 0 || index == offer.Data.LastShownPhase)
            return;

        // The test of validity is asked only when the action's turn comes, so an action that ends without it never had one.
        var hadItsTurn = false;
        _displayQueued = true;
        ActionQueue.Enqueue(CoinShowerActionPriorities.CoinShowerDisplay, new DisplayOfferAction(this, offer, source)
        {
            IsTriggerValid = () =>
            {
                hadItsTurn = true;
                return Model == offer && offer.Phase.Index == index && offer.Data.LastShownPhase != index && isTriggerValid?.Invoke() != false;
            },
            OnComplete = () =>
            {
                _displayQueued = false;
                _displayPassedOver |= !hadItsTurn;
            },
        });
    }

    [EventHandler(GameStateEvent.CHANGED)]
    private void OnGameStateChanged() => _displayPassedOver = false;

    private async Task ObserveSchedule(CancellationToken token)
    {
        while (!token.IsCancellationRequested)
        {
            Shower?.TrackCurrentPhase();
            if (Settings.AutoProduce && CanProduce())
                EnqueueProduce("CoinShowerSchedule");
            else
                EnqueueDisplay("CoinShowerPhase");

            await Wait.UnscaledSeconds(PollSeconds, token);
        }
    }
}
