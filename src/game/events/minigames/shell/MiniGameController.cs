namespace Game.MiniGames;

/// <summary>
/// Stands for one registered event and runs its instances, one at a time, through Unknown, Active, Result and
/// Fulfill. A subclass decides when to produce, activate and show.
/// </summary>
internal class MiniGameController<TModel, TRecord>(MiniGameProfile<TRecord> profile, IMiniGameConfig config, MiniGameParams gameParams)
    where TModel : class, IMiniGameModel
    where TRecord : class, IMiniGameRecord
{
    private const double ExpiryPollSeconds = 1;

    private IMiniGameConfig? _config = config;

    [Inject] private ItemManager _itemManager = null!;

    public MiniGameProfile<TRecord> Profile => profile;

    public IMiniGameConfig Config => _config ?? throw new ObjectDisposedException(GetType().Name);

    public MiniGameParams Params => gameParams;

    public TModel? Model { get; private set; }

    public bool IsDisposed => _config is null;

    [Inject]
    protected EventDispatcher Dispatcher { get; private set; } = null!;

    [Inject]
    protected MiniGameFactory Factory { get; private set; } = null!;

    [Inject]
    protected MiniGameKind<TModel> Kind { get; private set; } = null!;

    public void Initialize()
    {
        Restore();
        OnInstall();
    }

    public void Install() => OnInstall();

    /// <summary>Resumes the instance that an earlier run left unfinished, without showing it.</summary>
    public void Restore()
    {
        if (LiveRecord() is { } saved)
            Produce(saved);
    }

    /// <summary>The running instance, or a new one; a new record when none is given.</summary>
    public TModel? Produce(TRecord? record)
    {
        if (Model is not null || IsDisposed)
            return Model;

        var initial = record is null;
        record ??= Profile.Create(Config);
        var model = Factory.CreateModel<TModel>(Config, record, Params);
        model.Initialize(initial);
        Process(model).Forget();
        Watch(model).Forget();
        OnProduce(initial);
        return Model;
    }

    public void Activate()
    {
        if (Model is { Status: MiniGameStatus.Unknown } model)
            model.Activate();
    }

    public void Display()
    {
        if (Model is { Status: <= MiniGameStatus.Result } model)
            model.Display();
    }

    public void Dispose()
    {
        if (Model is { } model)
        {
            model.Destroy();
            Dispatcher.Dispatch(Kind.Lifecycle(MiniGamePhase.DESTROYED, model));
        }

        OnDispose();
        Log.Info($"{Kind.Tag} {_config?.AssetName} controller is disposed!");
        _config = null;
    }

    /// <summary>The saved instance of this configuration that has not yet been played out.</summary>
    protected TRecord? LiveRecord() =>
        Profile.Instances.FirstOrDefault(record => record.EventReference.AssetId == Config.EventReference.AssetId && record.Status < MiniGameStatus.Fulfill);

    protected virtual void OnInstall() { }

    protected virtual void OnProduce(bool initial)
    {
        if (!initial)
            return;

        var transaction = new Transaction(TransactionType.Game, new ConsumablePack(Config.ScoreReference, Config.StartScore), TransactionSource.INITIAL);
        _itemManager.Apply(transaction);
        // A game that reports its currency hears of the grant before the bus could tell it.
        if (Model is ICurrencyReporter reporter)
            reporter.OnCurrencyChanged(transaction);
    }

    /// <summary><see cref="Model"/> has just been set.</summary>
    protected virtual void OnProcessStart() { }

    /// <summary><see cref="Model"/> is about to be cleared.</summary>
    protected virtual void OnProcessFinal() { }

    protected virtual void OnDispose() { }

    private async Task Process(TModel model)
    {
        try
        {
            Model = model;
            OnProcessStart();
            Dispatcher.Dispatch(Kind.Lifecycle(MiniGamePhase.INSTANCED, model));
            if (model.Status == MiniGameStatus.Unknown)
                await model.Activation;
            Dispatcher.Dispatch(Kind.Lifecycle(MiniGamePhase.ACTIVATED, model));
            if (model.Status < MiniGameStatus.Result)
                await model.Completion;
            Dispatcher.Dispatch(Kind.Lifecycle(MiniGamePhase.COMPLETED, model));
            if (model.Status < MiniGameStatus.Fulfill)
                await model.Conclusion;
            Dispatcher.Dispatch(Kind.Lifecycle(MiniGamePhase.CONCLUDED, model));
        }
        finally
        {
            OnProcessFinal();
            await model.Dispose();
            Model = null;
        }
    }

    private static async Task Watch(TModel model)
    {
        if (!IsWatchOver(model))
            await Wait.UntilPolled(() => IsWatchOver(model), ExpiryPollSeconds, model.CancellationToken).RanToCompletion();
    }

    // A look at the game, which completes an active one that has expired: true when there is nothing more to watch.
    private static bool IsWatchOver(TModel model)
    {
        if (model.IsDisposed || model.Status is not (MiniGameStatus.Unknown or MiniGameStatus.Active))
            return true;

        if (model.Status != MiniGameStatus.Active || !model.IsExpired)
            return false;

        model.Complete();
        return true;
    }
}
