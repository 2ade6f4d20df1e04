namespace Game.Battlepass;

/// <summary>
/// Stands for one registered pass: finds or makes its current run, drives the run through its statuses while telling
/// each step on the event bus, completes it when its time is over, and disposes it at the end.
/// </summary>
internal class BattlepassController(BattlepassProfile profile, BattlepassConfig config, BattlepassParams battlepassParams)
{
    private const double ObservePeriod = 1;

    [Inject] protected EventDispatcher Dispatcher { get; private set; } = null!;

    [Inject] protected BattlepassFactory Factory { get; private set; } = null!;

    public BattlepassProfile Profile { get; private set; } = profile;

    public BattlepassConfig? Config { get; private set; } = config;

    public BattlepassParams Params { get; private set; } = battlepassParams;

    /// <summary>The run being processed.</summary>
    public BattlepassModel? Model { get; private set; }

    public bool IsDisposed => Config is null;

    public string AssetName => Config?.AssetName ?? "";

    public void Initialize()
    {
        Restore();
        OnInstall();
    }

    /// <summary>Resumes the run an earlier start left unfinished.</summary>
    public void Restore()
    {
        if (Config is { } config
            && Profile.Battlepass.FirstOrDefault(record => record.Reference == config.Reference && record.Status < BattlepassStatus.Fulfill) is { } record)
            Produce(record);
    }

    public void Install() => OnInstall();

    /// <summary>The run being processed, or a new one; null when the player fits no segment.</summary>
    public BattlepassModel? Produce(BattlepassRecord? record)
    {
        if (Model is not null)
            return Model;
        if (Config is not { } config)
            return null;

        var initial = record is null;
        record ??= Leftover(config) ?? Profile.Create(config.Reference, config.Retention);
        var model = Factory.Create(config, record, Params);
        if (!model.Initialize())
            return null;

        Process(model).Forget();
        Observe(model).Forget();
        if (initial)
            model.Produced();
        OnProduce(initial);
        return Model;
    }

    public void Activate()
    {
        if (Model is { Status: BattlepassStatus.Unknown } model)
            model.Activate();
    }

    public void Display()
    {
        if (Model is { Status: <= BattlepassStatus.Result } model)
            model.Display();
    }

    /// <summary>Stops the run; its record stays, so the next registration resumes it.</summary>
    public void Dispose()
    {
        if (Model is { } model)
        {
            model.Destroy();
            Dispatcher.Dispatch(new BattlepassEvent(BattlepassEvent.DESTROYED, model));
        }

        OnDispose();
        Log.Info($"[Battlepass] {AssetName} controller is disposed!");
        Config = null;
    }

    protected virtual void OnInstall()
    {
    }

    protected virtual void OnProduce(bool initial)
    {
    }

    protected virtual void OnProcessStart()
    {
    }

    protected virtual void OnProcessFinal()
    {
    }

    protected virtual void OnDispose()
    {
    }

    // A run whose segment could not be chosen leaves its record unknown; the next try takes that one rather than piling up more.
    private BattlepassRecord? Leftover(BattlepassConfig config) =>
        Profile.Get(config.Reference, record => record is { Status: < BattlepassStatus.Fulfill, ActivateTimestamp: 0 });

    private async Task Process(BattlepassModel battlepass)
    {
        Model = battlepass;
        try
        {
            OnProcessStart();
            Announce(BattlepassEvent.INSTANCED, battlepass);
            if (battlepass.Status == BattlepassStatus.Unknown)
                await battlepass.Activation;
            Announce(BattlepassEvent.ACTIVATED, battlepass);
            if (battlepass.Status <= BattlepassStatus.Active)
                await battlepass.Completion;
            Announce(BattlepassEvent.COMPLETED, battlepass);
            if (battlepass.Status <= BattlepassStatus.Result)
                await battlepass.Conclusion;
            Announce(BattlepassEvent.CONCLUDED, battlepass);
        }
        catch (OperationCanceledException)
        {
            // Disposed or destroyed: the run ends here, without its later steps.
        }
        finally
        {
            OnProcessFinal();
            await battlepass.Dispose().SuppressCancellation();
            if (ReferenceEquals(Model, battlepass))
                Model = null;
        }
    }

    private async Task Observe(BattlepassModel battlepass)
    {
        if (!IsWatchOver(battlepass))
            await Wait.UntilPolled(() => IsWatchOver(battlepass), ObservePeriod);
    }

    // A look at the pass, which completes an active one whose time is up: true when there is nothing more to watch.
    private bool IsWatchOver(BattlepassModel battlepass)
    {
        if (battlepass is not { Status: <= BattlepassStatus.Active, IsDisposed: false } || !ReferenceEquals(Model, battlepass))
            return true;

        if (battlepass.Timer is { IsExpired: false } || battlepass.Status != BattlepassStatus.Active)
            return false;

        battlepass.Complete();
        return true;
    }

    private void Announce(string type, BattlepassModel battlepass) => Dispatcher.Dispatch(new BattlepassEvent(type, battlepass));
}
