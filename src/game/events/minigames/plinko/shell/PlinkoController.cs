/*
 * Drives a model through its life by awaiting its Activation, Completion and Conclusion in turn
 * and dispatching a PlinkoEvent at each stage. Produce starts two tasks for an instance: Process,
 * which owns Model from setting to clearing, and Watch, which completes an active instance once it
 * expires. Initialize resumes saved work before it calls the install hook. Status comparisons rely
 * on the order Unknown, Active, Result, Fulfill.
 */
namespace Game.MiniGames.Plinko;

/// <summary>
/// Stands for one registered Plinko event and runs its instances, one at a time, through Unknown, Active, Result and
/// Fulfill. A subclass decides when to produce, activate and show.
/// </summary>
internal class PlinkoController(PlinkoProfile profile, PlinkoConfig config, PlinkoParams plinkoParams)
{
    private const double ExpiryPollSeconds = 1;

    /// <summary>
    /// Null marks the controller as disposed, after which Config throws and Produce makes nothing
    /// new.
    /// </summary>
    private PlinkoConfig? _config = config;

    [Inject] private ItemManager _itemManager = null!;

    public PlinkoProfile Profile => profile;

    public PlinkoConfig Config => _config ?? throw new ObjectDisposedException(nameof(PlinkoController));

    public PlinkoParams Params => plinkoParams;

    public PlinkoModel? Model { get; private set; }

    public bool IsDisposed => _config is null;

    [Inject]
    protected EventDispatcher Dispatcher { get; private set; } = null!;

    [Inject]
    protected PlinkoFactory Factory { get; private set; } = null!;

    public void Initialize()
    {
        Restore();
        OnInstall();
    }

    /// <summary>
    /// Runs the hook alone, without restoring a saved instance.
    /// </summary>
    public void Install() => OnInstall();

    /// <summary>Resumes the instance that an earlier run left unfinished, without showing it.</summary>
    public void Restore()
    {
        if (Profile.Plinko.FirstOrDefault(record => record.Reference == Config.Reference && record.Status < PlinkoStatus.Fulfill) is { } saved)
            Produce(saved);
    }

    /// <summary>The running instance, or a new one; a new record when none is given.</summary>
    public PlinkoModel? Produce(PlinkoRecord? record)
    {
        if (Model is not null || IsDisposed)
            return Model;

        // Noted before the record is filled in, as a restored instance must not get the starting
        // score again.
        var initial = record is null;
        record ??= Profile.Create(Config.Reference, Config.Retention);
        var model = Factory.Create(Config, record, Params);
        model.Initialize(initial);
        // Runs synchronously up to its first pending await, so Model is already set when OnProduce
        // uses it below.
        Process(model).Forget();
        Watch(model).Forget();
        OnProduce(initial);
        return Model;
    }

    public void Activate()
    {
        if (Model is { Status: PlinkoStatus.Unknown } model)
            model.Activate();
    }

    public void Display()
    {
        // An instance in Fulfill is no longer shown.
        if (Model is { Status: <= PlinkoStatus.Result } model)
            model.Display();
    }

    public void Dispose()
    {
        if (Model is { } model)
        {
            model.Destroy();
            Dispatcher.Dispatch(new PlinkoEvent(PlinkoEvent.DESTROYED, model));
        }

        // The hook runs before the config is cleared, so a subclass can still read Config in it.
        OnDispose();
        Log.Info($"[Plinko] {_config?.AssetName} controller is disposed!");
        _config = null;
    }

    protected virtual void OnInstall() { }

    protected virtual void OnProduce(bool initial)
    {
        if (!initial)
            return;

        // Grants the starting balance, then tells the model of it; this comes after INSTANCED has
        // been dispatched.
        var transaction = new Transaction(TransactionType.Game, new ConsumablePack(Config.Balance.ScoreReference, Config.Balance.StartScore), TransactionSource.INITIAL);
        _itemManager.Apply(transaction);
        Model?.OnCurrencyChanged(transaction);
    }

    /// <summary><see cref="Model"/> has just been set.</summary>
    protected virtual void OnProcessStart() { }

    /// <summary><see cref="Model"/> is about to be cleared.</summary>
    protected virtual void OnProcessFinal() { }

    protected virtual void OnDispose() { }

    /// <summary>
    /// Stages already passed skip their wait but not their event: an instance restored in Result
    /// dispatches INSTANCED, ACTIVATED and COMPLETED at once, then waits for Conclusion.
    /// </summary>
    private async Task Process(PlinkoModel model)
    {
        try
        {
            Model = model;
            OnProcessStart();
            Dispatcher.Dispatch(new PlinkoEvent(PlinkoEvent.INSTANCED, model));
            if (model.Status == PlinkoStatus.Unknown)
                await model.Activation;
            Dispatcher.Dispatch(new PlinkoEvent(PlinkoEvent.ACTIVATED, model));
            if (model.Status < PlinkoStatus.Result)
                await model.Completion;
            Dispatcher.Dispatch(new PlinkoEvent(PlinkoEvent.COMPLETED, model));
            if (model.Status < PlinkoStatus.Fulfill)
                await model.Conclusion;
            Dispatcher.Dispatch(new PlinkoEvent(PlinkoEvent.CONCLUDED, model));
        }
        finally
        {
            // Runs on failure or cancellation too. Model stays set until disposal has finished, so
            // until then Produce returns the old instance.
            OnProcessFinal();
            await model.Dispose();
            Model = null;
        }
    }

    private static async Task Watch(PlinkoModel model)
    {
        // Polling covers Unknown as well, so that a later activation is noticed; expiry counts
        // only once Active, and may be seen about a second late.
        while (!model.IsDisposed && model.Status is PlinkoStatus.Unknown or PlinkoStatus.Active)
        {
            if (model.Status == PlinkoStatus.Active && model.IsExpired)
            {
                model.Complete();
                return;
            }

            // A cancelled wait ends the watch quietly instead of throwing.
            if (!await Wait.Seconds(ExpiryPollSeconds, model.CancellationToken).RanToCompletion())
                return;
        }
    }
}
