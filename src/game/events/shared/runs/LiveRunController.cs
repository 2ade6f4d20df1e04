namespace Game.Events;

/// <summary>
/// Stands for one registered configuration of a live feature: finds or makes its current run, drives the run up its
/// ladder of statuses while telling each step on the event bus, completes it when its time is over, and disposes it at
/// the end. The feature's controller says where its runs are kept, how they are made and what its ladder is.
/// </summary>
internal abstract class LiveRunController<TRecord, TModel>
    where TRecord : class
    where TModel : class, ILiveRun
{
    private const double ObservePeriod = 1;

    [Inject] protected EventDispatcher Dispatcher { get; private set; } = null!;

    /// <summary>The run being processed.</summary>
    public TModel? Model { get; private set; }

    /// <summary>The event type told when a run's processing starts.</summary>
    protected abstract string Instanced { get; }

    /// <summary>The event type told when the controller ends a run before its time.</summary>
    protected abstract string Destroyed { get; }

    /// <summary>Whether the controller can still make runs; a disposed one cannot.</summary>
    protected virtual bool CanProduce => true;

    /// <summary>
    /// Whether the controller lets go of a finished run before the run is disposed rather than after, so that a new run
    /// can be made while the old one still holds its disposal.
    /// </summary>
    protected virtual bool LetsGoBeforeDisposal => false;

    /// <summary>The name that the controller's log lines give it.</summary>
    protected abstract string LogName { get; }

    public void Initialize()
    {
        Restore();
        OnInstall();
    }

    /// <summary>Resumes the run an earlier start left unfinished.</summary>
    public void Restore()
    {
        if (FindUnfinished() is { } record)
            Produce(record);
    }

    public void Install() => OnInstall();

    /// <summary>The run being processed, or a new one; null when the player fits no segment.</summary>
    public TModel? Produce(TRecord? record)
    {
        if (Model is not null)
            return Model;
        if (!CanProduce)
            return null;

        var initial = record is null;
        record ??= FindLeftover() ?? CreateRecord();
        var model = CreateModel(record);
        if (!model.Initialize())
            return null;

        Process(model).Forget();
        Observe(model).Forget();
        if (initial)
            OnCreate(model);
        OnProduce(initial);
        return Model;
    }

    /// <summary>Stops the run; its record stays, so the next registration resumes it.</summary>
    public void Dispose()
    {
        if (Model is { } model)
        {
            model.Destroy();
            Announce(Destroyed, model);
        }

        OnDispose();
        Log.Info($"{LogName} controller is disposed!");
        OnDisposed();
    }

    /// <summary>The oldest run of this configuration that is not yet fulfilled.</summary>
    protected abstract TRecord? FindUnfinished();

    /// <summary>A run whose start failed and left its record behind; the next try takes it rather than piling up more.</summary>
    protected abstract TRecord? FindLeftover();

    protected abstract TRecord CreateRecord();

    protected abstract TModel CreateModel(TRecord record);

    /// <summary>The steps of a run after its start, in order.</summary>
    protected abstract IReadOnlyList<RunStep> Ladder(TModel run);

    protected abstract void Announce(string type, TModel run);

    protected virtual void OnInstall()
    {
    }

    /// <summary>A run has just been made, not restored.</summary>
    protected virtual void OnCreate(TModel run)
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

    /// <summary>The controller is disposed and has said so.</summary>
    protected virtual void OnDisposed()
    {
    }

    // A resumed run passes at once the steps it has already reached, but still tells every one of them in order.
    private async Task Process(TModel run)
    {
        Model = run;
        try
        {
            OnProcessStart();
            Announce(Instanced, run);
            foreach (var step in Ladder(run))
            {
                if (step.IsAhead())
                    await step.Reached();
                Announce(step.Announcement, run);
            }
        }
        catch (OperationCanceledException)
        {
            // Disposed or destroyed: the run ends here, without its later steps.
        }
        finally
        {
            OnProcessFinal();
            if (LetsGoBeforeDisposal)
                LetGo(run);

            // However the run ends, its model stops listening, scoring and refreshing.
            await run.Dispose().SuppressCancellation();
            LetGo(run);
        }
    }

    private void LetGo(TModel run)
    {
        if (ReferenceEquals(Model, run))
            Model = null;
    }

    private async Task Observe(TModel run)
    {
        if (!IsWatchOver(run))
            await Wait.UntilPolled(() => IsWatchOver(run), ObservePeriod);
    }

    // A look at the run, which completes an active one whose time is up: true when there is nothing more to watch. A
    // run the controller has let go of is not watched any longer, even while its disposal waits.
    private bool IsWatchOver(TModel run)
    {
        if (run is not { IsBeforeResult: true, IsDisposed: false } || !ReferenceEquals(Model, run))
            return true;

        OnObserve();
        if (run is not { IsExpired: true, IsActive: true })
            return false;

        run.Complete();
        return true;
    }

    /// <summary>
    /// One step of a run's ladder: whether the run has yet to reach it (asked just before the step, once the earlier
    /// ones are done), the signal that it has, and the event type that tells of it.
    /// </summary>
    protected readonly record struct RunStep(Func<bool> IsAhead, Func<Task> Reached, string Announcement);
}
