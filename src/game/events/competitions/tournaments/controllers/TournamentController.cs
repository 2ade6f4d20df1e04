namespace Game.Tournaments;

/// <summary>
/// Stands for one registered tournament: finds or makes its current run, drives the run through its statuses while
/// telling each step on the event bus, completes it when its time is over, and disposes it at the end.
/// </summary>
internal class TournamentController(TournamentProfile profile, TournamentConfig config, TournamentParams tournamentParams)
{
    private const double ObservePeriod = 1;

    [Inject] protected EventDispatcher Dispatcher { get; private set; } = null!;

    [Inject] protected TournamentFactory Factory { get; private set; } = null!;

    public TournamentProfile Profile { get; private set; } = profile;

    public TournamentConfig Config { get; private set; } = config;

    public TournamentParams Params { get; private set; } = tournamentParams;

    /// <summary>The run being processed.</summary>
    public TournamentModel? Model { get; private set; }

    public void Initialize()
    {
        Restore();
        OnInstall();
    }

    /// <summary>Resumes the run an earlier start left unfinished.</summary>
    public void Restore()
    {
        if (Profile.Tournaments.FirstOrDefault(record => record.Reference == Config.Reference && record.Status < TournamentStatus.Fulfill) is { } record)
            Produce(record);
    }

    public void Install() => OnInstall();

    /// <summary>The run being processed, or a new one; null when the player fits no segment.</summary>
    public TournamentModel? Produce(TournamentRecord? record)
    {
        if (Model is not null)
            return Model;

        var initial = record is null;
        record ??= Leftover() ?? Profile.Create(Config.Reference, Config.Retention);
        var model = Factory.Create(Config, record, Params);
        if (!model.Initialize())
            return null;

        Process(model).Forget();
        Observe(model).Forget();
        OnProduce(initial);
        return Model;
    }

    public void Prepare()
    {
        if (Model is { Status: TournamentStatus.Unknown } model)
            model.Initiate();
    }

    public void Qualify()
    {
        if (Model is { Status: TournamentStatus.Initial } model)
            model.Activate();
    }

    public void Display()
    {
        if (Model is { Status: <= TournamentStatus.Result } model)
            model.Display();
    }

    /// <summary>Ends the run without a result, as if it had never been.</summary>
    public void Cleanup()
    {
        if (Model is not { } model)
            return;
        model.Destroy();
        Profile.Erase(model.Record);
        Dispatcher.Dispatch(new TournamentEvent(TournamentEvent.DESTROYED, model));
    }

    /// <summary>Stops the run; its record stays, so the next registration resumes it.</summary>
    public void Dispose()
    {
        if (Model is { } model)
        {
            model.Destroy();
            Dispatcher.Dispatch(new TournamentEvent(TournamentEvent.DESTROYED, model));
        }

        OnDispose();
        Log.Info($"[Tournament] {Config.AssetName} controller is disposed!");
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

    protected virtual void OnObserve()
    {
    }

    protected virtual void OnDispose()
    {
    }

    // A run that could not start leaves its record unknown; the next try takes that one rather than piling up more.
    private TournamentRecord? Leftover() =>
        Profile.Get(Config.Reference, record => record is { Status: TournamentStatus.Unknown, InitiateTimestamp: 0 });

    private async Task Process(TournamentModel tournament)
    {
        Model = tournament;
        try
        {
            OnProcessStart();
            Announce(TournamentEvent.INSTANCED, tournament);
            if (tournament.Status == TournamentStatus.Unknown)
                await tournament.Initiation;
            Announce(TournamentEvent.INITIATED, tournament);
            if (tournament.Status <= TournamentStatus.Initial)
                await tournament.Activation;
            Announce(TournamentEvent.ACTIVATED, tournament);
            if (tournament.Status <= TournamentStatus.Active)
                await tournament.Completion;
            Announce(TournamentEvent.COMPLETED, tournament);
            if (tournament.Status <= TournamentStatus.Result)
                await tournament.Conclusion;
            Announce(TournamentEvent.CONCLUDED, tournament);
        }
        catch (OperationCanceledException)
        {
            // Destroyed or cleaned up: the run ends here, without its later steps.
        }
        finally
        {
            OnProcessFinal();
            if (ReferenceEquals(Model, tournament))
                Model = null;

            // However the run ends, its model stops listening, scoring and refreshing.
            await tournament.Dispose();
        }
    }

    private async Task Observe(TournamentModel tournament)
    {
        if (!IsWatchOver(tournament))
            await Wait.UntilPolled(() => IsWatchOver(tournament), ObservePeriod);
    }

    // A look at the run, which completes it once it has expired: true when there is nothing more to watch.
    private bool IsWatchOver(TournamentModel tournament)
    {
        if (tournament is not { Status: < TournamentStatus.Result, IsDisposed: false })
            return true;

        OnObserve();
        if (tournament is not { IsExpired: true, Status: TournamentStatus.Active })
            return false;

        tournament.Complete();
        return true;
    }

    private void Announce(string type, TournamentModel tournament) => Dispatcher.Dispatch(new TournamentEvent(type, tournament));
}
