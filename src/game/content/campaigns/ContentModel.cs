namespace Game.ExportedContent;

/// <summary>
/// Registers a campaign's atlases, texts and sounds, activates its record, times it out and tears it down. A feature
/// fills in the hooks. Its event handlers hear nothing before activation or after the end.
/// </summary>
internal abstract class ContentModel<TConfig, TRecord> : IContentModel, IEventListener
    where TConfig : ContentConfig
    where TRecord : ContentRecord
{
    private const double ExpiryPollSeconds = 1;

    private readonly CompletionSource _initiation = new();
    private readonly CompletionSource _completion = new();
    private CancellationTokenSource? _cancellation = new();
    private LocalizationProvider? _localizationProvider;
    private bool _disposeStarted;
    private int _uiHolds;

    protected ContentModel(Campaign campaign, TConfig config, TRecord record)
    {
        (Campaign, Config, Record) = (campaign, config, record);
        CancellationToken = _cancellation.Token;
        CancellationToken.Register(() =>
        {
            _initiation.TrySetCanceled(CancellationToken);
            _completion.TrySetCanceled(CancellationToken);
        });
    }

    public Campaign Campaign { get; private set; }

    public TConfig Config { get; }

    public string ID => Record.ID;

    public string Type => Campaign.Type;

    public string Content => Campaign.Content;

    public int Generation => Campaign.Generation;

    public int Version => Campaign.Version;

    public Distribution Distribution => Campaign.Distribution;

    public ContentStatus Status => Record.Status;

    public virtual long Countdown => Math.Max(Distribution.MainTill - TimeMachine.NowUnixSeconds(), 0);

    public virtual bool IsExpired => Distribution.MainTill < TimeMachine.NowUnixSeconds();

    public bool IsEternal => Config.Eternal;

    public bool IsArchaic { get; private set; }

    public bool IsDispose { get; private set; }

    public ContentMutex Mutex { get; set; }

    // Content that a window or a level holds runs on past its end until they let it go.
    private bool IsDueToTimeOut => IsExpired && Mutex == ContentMutex.None;

    public bool IsActivated => Record.IsActivated;

    public bool IsCompleted => Record.IsCompleted;

    public Task Initiation => _initiation.NewWaiter();

    public Task Completion => _completion.NewWaiter();

    bool IEventListener.IsListenerActive => IsActivated && !CancellationToken.IsCancellationRequested;

    bool IEventListener.IsListenerKilled => IsCompleted || IsDispose;

    protected TRecord Record { get; }

    /// <summary>Cancelled when the model is destroyed or disposed.</summary>
    protected CancellationToken CancellationToken { get; }

    [Inject]
    protected ILocalizationManager LocalizationManager { get; private set; } = null!;

    [Inject]
    protected IAudioManager AudioManager { get; private set; } = null!;

    protected abstract ContentTracker Tracker { get; }

    private static SpriteAtlasProvider? AtlasProvider => SpriteAtlasProvider.Instance;

    public virtual async Task<bool> Initialize()
    {
        CancellationToken.ThrowIfCancellationRequested();
        await RegisterAssets(CancellationToken);

        var success = await OnInitialize().WithCancellation(CancellationToken);
        CancellationToken.ThrowIfCancellationRequested();
        if (!success)
        {
            LogWarning($"{this} - Initialization failure!");
            return false;
        }

        Log($"{this} - Initialization success!");
        if (!IsActivated)
        {
            Record.Activate(ContentStatus.Initial);
            OnActivate();
            Tracker.Track("activate", this);
        }

        _initiation.TrySetResult();
        Observe(CancellationToken).Forget();
        return true;
    }

    public bool Validate(Campaign campaign)
    {
        if (_disposeStarted)
            return false;

        switch (campaign.Status)
        {
            case KorvaneStatus.DEACTIVATED:
                Complete(ContentStatus.Failure);
                return false;
            case KorvaneStatus.HIDDEN:
                Destroy();
                return false;
        }

        var isNewer = Version < campaign.Version;
        if (isNewer)
            IsArchaic = true;
        else
            Campaign = campaign;

        OnValidate();
        return isNewer;
    }

    public void Complete(ContentStatus status)
    {
        if (IsCompleted)
            return;

        Record.Complete(status);
        OnComplete(status);
        Tracker.Track("complete", this);
        _completion.TrySetResult();
    }

    public void Destroy() => _cancellation?.Cancel();

    public async Task Dispose()
    {
        if (_disposeStarted)
        {
            if (!IsDispose)
                await Wait.Until(() => IsDispose);
            return;
        }

        _disposeStarted = true;
        if (Mutex != ContentMutex.None)
            await Wait.Until(() => Mutex == ContentMutex.None);

        // Disposed last to first, each even when the hook or one before it has failed.
        using var finished = new Disposable(FinishDisposal);
        using var config = new Disposable(() => Assets.ReleaseAsset(Config));
        using var sounds = new Disposable(() => AudioManager.Unregister(ID));
        using var texts = new Disposable(UnregisterTexts);
        using var atlases = new Disposable(() => AtlasProvider?.Unregister(ID));
        Destroy();
        OnDispose();
    }

    public override string ToString() => $"{ID} (v{Version})";

    /// <summary>
    /// Keeps the campaign from being disposed under a window of its own until the hold is let go. Windows may overlap,
    /// so the flag goes only with the last hold.
    /// </summary>
    protected IDisposable HoldUI()
    {
        _uiHolds++;
        Mutex |= ContentMutex.UI;
        return new Disposable(() =>
        {
            if (--_uiHolds == 0)
                Mutex &= ~ContentMutex.UI;
        });
    }

    /// <summary>Runs whenever the campaign is loaded. False rolls the load back until the next manifest.</summary>
    protected virtual Task<bool> OnInitialize() => Task.FromResult(true);

    /// <summary>Runs once in the life of the record, after its first successful initialisation.</summary>
    protected virtual void OnActivate() { }

    protected virtual void OnComplete(ContentStatus status) { }

    /// <summary>A new manifest has announced the campaign again.</summary>
    protected virtual void OnValidate() { }

    /// <summary>Also runs after an initialisation that failed or was cancelled.</summary>
    protected virtual void OnDispose() { }

    protected abstract void Log(string message);

    protected abstract void LogWarning(string message);

    private async Task RegisterAssets(CancellationToken token)
    {
        if (AssetCatalogToolkit.Locate<SpriteAtlas>(Content) is { } atlases)
            AtlasProvider?.Register(new AtlasProvider(ID, [.. atlases.Select(atlas => atlas.InternalId)]));

        if (Config.LocalizationConfig is { } texts)
        {
            _localizationProvider = new LocalizationProvider(ID, texts);
            await LocalizationManager.Register(_localizationProvider).WithCancellation(token);
            token.ThrowIfCancellationRequested();
        }

        if (Config.AudioConfig is { } sounds)
        {
            await AudioManager.Register(ID, sounds, token);
            token.ThrowIfCancellationRequested();
        }
    }

    private async Task Observe(CancellationToken token)
    {
        if (!IsCompleted && !IsDueToTimeOut)
            await Wait.UntilPolled(() => IsCompleted || IsDueToTimeOut, ExpiryPollSeconds, token);

        if (!IsCompleted)
            Complete(ContentStatus.Timeout);
    }

    private void UnregisterTexts()
    {
        if (_localizationProvider is not null)
            LocalizationManager.Unregister(_localizationProvider);
        _localizationProvider = null;
    }

    private void FinishDisposal()
    {
        CancellationUtil.CancelAndDispose(ref _cancellation);
        IsDispose = true;
        Log($"{this} - Disposed!");
    }
}
