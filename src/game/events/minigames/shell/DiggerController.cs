/*
 * Drives a Digger instance from creation to disposal. Produce makes the model and starts two
 * background tasks: Process awaits the model's stages and dispatches an event for each, while
 * Watch completes an active model once it expires. Both work through the model's status, which
 * must only move forward in the order Unknown, Active, Result, Fulfill. Model is set for as long
 * as Process runs, and that is what limits the controller to one instance.
 */
namespace Game.MiniGames.Digger;

/// <summary>
/// Stands for one registered Digger event and runs its instances, one at a time, through Unknown, Active, Result and
/// Fulfill. A subclass decides when to produce, activate and show.
/// </summary>
internal class DiggerController(DiggerProfile profile, DiggerConfig config, DiggerParams diggerParams)
{
    private const double ExpiryPollSeconds = 1;

    /// <summary>
    /// Null marks the controller as disposed; Config then throws and Produce makes nothing new.
    /// </summary>
    private DiggerConfig? _config = config;

    [Inject] private ItemManager _itemManager = null!;

    public DiggerProfile Profile => profile;

    public DiggerConfig Config => _config ?? throw new ObjectDisposedException(nameof(DiggerController));

    public DiggerParams Params => diggerParams;

    public DiggerModel? Model { get; private set; }

    public bool IsDisposed => _config is null;

    [Inject]
    protected EventDispatcher Dispatcher { get; private set; } = null!;

    [Inject]
    protected DiggerFactory Factory { get; private set; } = null!;

    public void Initialize()
    {
        Restore();
        OnInstall();
    }

    public void Install() => OnInstall();

    /// <summary>Resumes the instance that an earlier run left unfinished, without showing it.</summary>
    public void Restore()
    {
        // Records are kept oldest first, so the oldest unfinished one for this reference is
        // resumed.
        if (Profile.Digger.FirstOrDefault(record => record.Reference == Config.Reference && record.Status < DiggerStatus.Fulfill) is { } saved)
            Produce(saved);
    }

    /// <summary>The running instance, or a new one; a new record when none is given.</summary>
    public DiggerModel? Produce(DiggerRecord? record)
    {
        if (Model is not null || IsDisposed)
            return Model;

        var initial = record is null;
        record ??= Profile.Create(Config.Reference, Config.Retention);
        var model = Factory.Create(Config, record, Params);
        model.Initialize(initial);
        // Process runs synchronously up to its first unfinished await, so Model is set and
        // INSTANCED dispatched before Watch and OnProduce run.
        Process(model).Forget();
        Watch(model).Forget();
        OnProduce(initial);
        return Model;
    }

    public void Activate()
    {
        if (Model is { Status: DiggerStatus.Unknown } model)
            model.Activate();
    }

    public void Display()
    {
        if (Model is { Status: <= DiggerStatus.Result } model)
            model.Display();
    }

    public void Dispose()
    {
        if (Model is { } model)
        {
            model.Destroy();
            // The event goes out while Config is still readable; _config is cleared last because
            // OnDispose and the log line may need it.
            Dispatcher.Dispatch(new DiggerEvent(DiggerEvent.DESTROYED, model));
        }

        OnDispose();
        Log.Info($"[Digger] {_config?.AssetName} controller is disposed!");
        _config = null;
    }

    protected virtual void OnInstall() { }

    protected virtual void OnProduce(bool initial)
    {
        // Only a new record earns the start score, so resuming a saved instance does not grant it
        // again. An override that skips the base call grants none.
        if (initial)
            _itemManager.Apply(new Transaction(TransactionType.Game, new ConsumablePack(Config.Balance.ScoreReference, Config.Balance.StartScore), TransactionSource.INITIAL));
    }

    /// <summary><see cref="Model"/> has just been set.</summary>
    protected virtual void OnProcessStart() { }

    /// <summary><see cref="Model"/> is about to be cleared.</summary>
    protected virtual void OnProcessFinal() { }

    protected virtual void OnDispose() { }

    private async Task Process(DiggerModel model)
    {
        try
        {
            Model = model;
            OnProcessStart();
            Dispatcher.Dispatch(new DiggerEvent(DiggerEvent.INSTANCED, model));
            // Stages already passed are not awaited, but their events are still dispatched. A
            // record restored in Result sends INSTANCED, ACTIVATED and COMPLETED in a row, then
            // waits for Conclusion.
            if (model.Status == DiggerStatus.Unknown)
                await model.Activation;
            Dispatcher.Dispatch(new DiggerEvent(DiggerEvent.ACTIVATED, model));
            if (model.Status < DiggerStatus.Result)
                await model.Completion;
            Dispatcher.Dispatch(new DiggerEvent(DiggerEvent.COMPLETED, model));
            if (model.Status < DiggerStatus.Fulfill)
                await model.Conclusion;
            Dispatcher.Dispatch(new DiggerEvent(DiggerEvent.CONCLUDED, model));
        }
        finally
        {
            // Model stays set until its disposal has finished, so OnProcessFinal can still read it
            // and Produce cannot start another instance meanwhile. This also runs when an await
            // above throws.
            OnProcessFinal();
            await model.Dispose();
            Model = null;
        }
    }

    private static async Task Watch(DiggerModel model)
    {
        while (!model.IsDisposed && model.Status is DiggerStatus.Unknown or DiggerStatus.Active)
        {
            // An Unknown model is left alone even when expired; it is completed at the first poll
            // after its activation.
            if (model.Status == DiggerStatus.Active && model.IsExpired)
            {
                model.Complete();
                return;
            }

            if (!await Wait.Seconds(ExpiryPollSeconds, model.CancellationToken).RanToCompletion())
                return;
        }
    }
}
