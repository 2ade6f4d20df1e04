using Game.Purchasing;

namespace Game.Offers;

/// <summary>One running instance of an offer: its segment, its timer, its window and its end. Kinds derive from it.</summary>
internal partial class OfferModel : IInventoryHandler, IEventListener
{
    private const string UnknownSegment = "Unknown";

    private readonly CompletionSource _completion = new();

    [Inject] private IReadOnlyList<IOfferWidgetFactory> _widgetFactories = [];
    [Inject] private IReadOnlyList<IOfferWindowFactory> _windowFactories = [];

    private CancellationTokenSource? _cancellation = new();
    private OfferTimer _timer = null!;
    private IUILifecycle? _lifecycle;

    public OfferModel(OfferConfig config, OfferRecord record, OfferParams offerParams)
    {
        (Config, Record, Params) = (config, record, offerParams);
        CancellationToken = _cancellation.Token;
        CancellationToken.Register(() => _completion.TrySetCanceled(CancellationToken));
    }

    public OfferConfig Config { get; }

    public OfferRecord Record { get; }

    public OfferParams Params { get; }

    public string Type => Config.AssetName;

    public string ID => $"{Type}_{Record.Number}";

    /// <summary>Never null in an offer that has been initialised.</summary>
    public OfferSegment? Segment => Config.Balance.Segmentation.FirstOrDefault(segment => segment.GUID == Record.SegmentGUID);

    public string SegmentID => Segment?.ID ?? UnknownSegment;

    public IReadOnlyList<OfferProduct> SegmentProducts => Segment?.Products ?? [];

    /// <summary>The id of the campaign that delivered the offer, if one did.</summary>
    public string? Campaign => (Params as ILiveopsOfferParams)?.Campaign;

    public OfferStatus Status => Record.Status;

    public bool IsProduce => Record.IsProduce;

    public bool IsFulfill => Record.IsFulfill;

    public bool IsDispose { get; private set; }

    public long Countdown => _timer.Countdown;

    public bool IsExpired => _timer.IsExpired;

    /// <summary>Set while a window or the bank shows the offer. Disposal and re-registration wait for it.</summary>
    public bool Mutex
    {
        get => _timer.Mutex;
        set => _timer.Mutex = value;
    }

    /// <summary>Ends with the final status; cancelled if the offer is destroyed first. Each call registers a waiter.</summary>
    public Task Completion => _completion.NewWaiter();

    /// <summary>Whether <see cref="Completion"/> has ended, asked without registering a waiter that nobody awaits.</summary>
    public bool IsCompleted => _completion.IsCompleted;

    /// <summary>Keeps the campaign that delivered the offer from expiring until the offer is disposed.</summary>
    public virtual bool Guaranteed => false;

    public virtual bool IsListenerActive => !IsDispose && IsProduce;

    public virtual bool IsListenerKilled => IsDispose || IsFulfill;

    /// <summary>Cancelled when the offer is destroyed or disposed.</summary>
    protected CancellationToken CancellationToken { get; }

    [Inject]
    protected OfferManager OfferManager { get; private set; } = null!;

    [Inject]
    protected EventDispatcher Dispatcher { get; private set; } = null!;

    [Inject]
    protected WindowManager WindowManager { get; private set; } = null!;

    [Inject]
    protected OfferTracker Tracker { get; private set; } = null!;

    [Inject]
    protected RequirementChecker Checker { get; private set; } = null!;

    [Inject]
    protected Container Instantiator { get; private set; } = null!;

    /// <summary>False when the player fits no segment.</summary>
    public bool Initialize(string source)
    {
        if ((string.IsNullOrEmpty(Record.SegmentGUID) || Segment is null) && !TryUpdateSegment())
        {
            Log.Error($"[Offer] {ID} - Initialize - segment NOT determined!");
            return false;
        }

        if (!IsProduce)
        {
            Log.Info($"[Offer] {ID} - Produce with status {OfferStatus.Initial} - {source}");
            Record.ProduceTimestamp = TimeMachine.NowUnixSeconds();
            Record.Status = OfferStatus.Initial;
            OnProduce(source);
            Tracker.Track(OfferTracker.Produce, this, source);
        }

        Log.Info($"[Offer] {ID} - Initialize with {SegmentID} ({Record.SegmentGUID}) segment - {source}");
        OnInitialize();
        return true;
    }

    /// <summary>Takes the first segment whose requirements hold. If none does, the present one stays.</summary>
    public virtual bool TryUpdateSegment()
    {
        if (Config.Balance.Segmentation.FirstOrDefault(segment => Checker.Check(segment.Requirements)) is not { } chosen)
            return false;

        Record.SegmentGUID = chosen.GUID;
        return true;
    }

    /// <param name="unchecked">Ignores the widget's requirements, to find one that may be on screen.</param>
    public OfferWidgetModel? GetWidget(bool @unchecked) =>
        _widgetFactories.FirstOrDefault(factory => factory.CanCreate(this))?.Create(this, @unchecked);

    public OfferWindowModel? GetWindow(string source, bool @unchecked) =>
        _windowFactories.FirstOrDefault(factory => factory.CanCreate(this))?.Create(this, @unchecked)?.WithSource(source);

    public virtual bool CanDisplay(string source) => GetWindow(source, false) is not null;

    /// <summary>False once the offer has ended. True does not promise a window.</summary>
    public virtual bool TryDisplay(string source, out IUILifecycle? lifecycle)
    {
        var isRunning = !IsFulfill && !IsDispose;
        lifecycle = isRunning ? Display(source) : null;
        return isRunning;
    }

    /// <summary>The open window, from its display until its scene goes.</summary>
    public IUILifecycle? Window => _lifecycle;

    /// <summary>Opens the window at once, past the action queue, unless it is open already.</summary>
    public IUILifecycle? Display(string source)
    {
        if (_lifecycle is not null)
            return _lifecycle;
        if (GetWindow(source, false) is not { } window)
            return null;

        var lifecycle = WindowManager.ShowImmediate(window);
        Observe(lifecycle, source).Forget();
        return lifecycle;
    }

    /// <summary>Ends the offer. Only the first status counts.</summary>
    public void Fulfill(OfferStatus status, string source)
    {
        if (!IsFulfill)
        {
            Log.Info($"[Offer] {ID} - Fulfill with status {status} - {source}");
            Record.FulfillTimestamp = _timer.DoFulfill(status);
            Record.Status = status;
            Record.SeenInBank = true;
            OnFulfill(source);
            Tracker.Track(OfferTracker.Fulfill, this, source);
        }

        _completion.TrySetResult();
    }

    /// <summary>Stops the offer without a final status.</summary>
    public void Destroy() => _cancellation?.Cancel();

    public async Task Dispose()
    {
        if (Mutex)
            await Wait.While(() => Mutex);

        Log.Info($"[Offer] {ID} - Dispose!");
        CancellationUtil.CancelAndDispose(ref _cancellation);
        OnDispose();
        IsDispose = true;
    }

    /// <summary>Runs once in the life of the record, before <see cref="OnInitialize"/>.</summary>
    protected virtual void OnProduce(string source) { }

    /// <summary>Runs for a new offer and for a restored one.</summary>
    protected virtual void OnInitialize() { }

    protected virtual void OnDisplay(string source) { }

    protected virtual void OnFulfill(string source) { }

    protected virtual void OnDispose() { }

    [Inject]
    private void Inject() => _timer = Config.Timing.TimerType is { } type
        ? (OfferTimer)Instantiator.Instantiate(type, Config, Record, Params)
        : new DummyTimer(Config, Record, Params);

    private async Task Observe(IUILifecycle lifecycle, string source)
    {
        Mutex = true;
        _lifecycle = lifecycle;
        try
        {
            await lifecycle.ShowCompletion;
            Record.DisplayTimestamp = TimeMachine.NowUnixSeconds();
            OnDisplay(source);
            Tracker.Track(OfferTracker.Display, this, source);
            Tracker.ProductsShown(this, source);

            await lifecycle.HideCompletion;
            Record.DisplayTimestamp = TimeMachine.NowUnixSeconds();
        }
        finally
        {
            _lifecycle = null;
            Mutex = false;
        }
    }
}
