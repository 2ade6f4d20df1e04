/*
 * Starts registered services once their dependencies are ready, and lets a caller wait for a set
 * of ids. Register stores a service with what it grants and needs; the public Setup starts
 * whatever can start and waits; each success scans the list again and so releases the next
 * services. Reset returns all to waiting and raises the generation, by which a setup still under
 * way learns that its result no longer counts.
 */
using System.Reflection;

namespace Core.Startup;

/// <inheritdoc cref="ISetupManager"/>
internal sealed class SetupManager(EventDispatcher dispatcher) : ISetupManager
{
    /// <summary>
    /// Caps only the lists in a snapshot; the counts beside them stay complete.
    /// </summary>
    private const int SnapshotLimit = 32;

    private readonly List<(ISetupable Service, SetupData Data)> _setupables = [];
    /// <summary>
    /// Parent of the component scopes while a Setup call waits; when null, services run without
    /// one.
    /// </summary>
    private IScope? _componentScope;
    /// <summary>
    /// While false, Register only stores a service and leaves its start to the next Setup.
    /// </summary>
    private bool _initialized;
    private int _generation;

    /// <summary>
    /// The attribute is read from the type argument, not from the object, so T must be the
    /// service's class. Without an attribute it grants and needs nothing.
    /// </summary>
    public void Register<T>(T setupable) where T : ISetupable
    {
        var declared = typeof(T).GetCustomAttribute<SetupAttribute>(inherit: true);
        Register(setupable, new SetupData(declared?.Grant, declared?.Dependency));
    }

    public void Register(ISetupable setupable, SetupData data)
    {
        _setupables.Add((setupable, data));
        // The scan in Setup may already be over, so a late service whose dependencies are ready
        // starts here.
        if (_initialized && IsReady(data.Dependencies))
            Setup(setupable, data).Forget();
        WriteSnapshot();
    }

    public async Task Setup(IReadOnlyList<SetupID> ids, IScope? scope)
    {
        _initialized = true;
        WriteSnapshot();
        using (scope?.StartChild("Setup.Catalog"))
            Assets.Initialize();

        using var components = _componentScope = scope?.StartChild("Setup.Components");
        StartWaiting();
        // An id that no service grants, or whose only service has failed, keeps this waiting.
        await Wait.Until(() => IsReady(ids));
        // A restart may have begun another Setup during the wait, whose scope must stay in place.
        if (_componentScope == components)
            _componentScope = null;
    }

    public bool IsReady(SetupID id) =>
        _setupables.Exists(entry => entry.Data.Status == SetupStatus.Success && entry.Data.Grant.Contains(id));

    /// <summary>
    /// Null and an empty list both count as ready, so a service without dependencies can start at
    /// once.
    /// </summary>
    public bool IsReady(IReadOnlyList<SetupID>? ids) => ids is null || ids.All(IsReady);

    public float Progress(IReadOnlyList<SetupID> ids)
    {
        var (done, total) = (0, 0);
        foreach (var id in ids)
        {
            if (_setupables.Find(entry => entry.Data.Grant.Contains(id)) is not ({ } service, var data))
                continue;

            // Success counts in full, whatever the service reports. One finished service of 4 and
            // another at 1 of 4 give 5 / 8 = 0.625. Ids without a service are skipped, and a
            // service found for two ids counts twice.
            done += data.Status == SetupStatus.Success ? service.TotalProgress : service.Progress;
            total += service.TotalProgress;
        }

        return total == 0 ? 0 : (float)done / total;
    }

    /// <summary>Puts every service back to waiting. Setups under way go on, but their results are ignored.</summary>
    [EventHandler(ApplicationEventSignal.RESTART)]
    public void Reset()
    {
        _initialized = false;
        _generation++;
        foreach (var (_, data) in _setupables)
            data.Status = SetupStatus.Waiting;
    }

    private void StartWaiting()
    {
        // By index: a setup may register further services.
        for (var i = 0; i < _setupables.Count; i++)
        {
            var (service, data) = _setupables[i];
            if (data.Status == SetupStatus.Waiting && IsReady(data.Dependencies))
                Setup(service, data).Forget();
        }
    }

    private async Task Setup(ISetupable service, SetupData data)
    {
        var generation = _generation;
        var name = service.GetType().Name;
        var stage = $"Setup.{name}";
        // Set before the first await, so that a scan during the setup does not start the service
        // again.
        data.Status = SetupStatus.Loading;
        StartupJournal.Write("setup_started", stage);
        WriteSnapshot();

        var started = Time.RealtimeSinceStartup;
        bool success;
        try
        {
            using (_componentScope?.StartChild($"Setup.Component:{name}"))
                success = await service.Setup();
        }
        catch (Exception exception)
        {
            // After a reset a cancellation is not logged; other exceptions still are, though they
            // no longer change the status.
            if (generation == _generation || exception is not OperationCanceledException)
                Log.Exception(exception);
            if (generation != _generation)
                return;

            StartupJournal.LogException(stage, exception, interrupted: true);
            Finish(data, success: false);
            return;
        }

        if (generation != _generation)
            return;

        var milliseconds = Math.Round((Time.RealtimeSinceStartup - started) * 1000, 1);
        Log.Info($"[Loading] {name}: {(success ? "success!" : "failure!")} ({milliseconds}ms)");
        StartupAPI.Record(name, milliseconds);
        StartupJournal.Write(success ? "setup_completed" : "setup_failed", stage);
        Finish(data, success);
    }

    private void Finish(SetupData data, bool success)
    {
        // The status changes before the dispatch, so listeners already find the granted ids ready.
        // Only a success can release waiting services, hence the scan.
        data.Status = success ? SetupStatus.Success : SetupStatus.Failure;
        dispatcher.Dispatch(new SetupEvent(success ? SetupEvent.SUCCESS : SetupEvent.FAILURE, data.Grant));
        if (success)
            StartWaiting();
        WriteSnapshot();
    }

    // If the start never completes, the last of these tells which services held it up.
    private void WriteSnapshot()
    {
        // Leaves early because the lists below take a pass over the services for each required id.
        if (!StartupJournal.Active)
            return;

        var missing = RequiredSetup.ID_LIST.Where(id => !IsReady(id));
        var pending = _setupables.FindAll(entry => entry.Data.Status != SetupStatus.Success);
        StartupJournal.Write("setup_snapshot", StartSequence.RequiredSetupStage, new Dictionary<string, object?>
        {
            ["required_count"] = RequiredSetup.ID_LIST.Count,
            ["missing_ids"] = missing.Take(SnapshotLimit).Select(id => id.ToString()).ToArray(),
            ["pending_count"] = pending.Count,
            ["pending_setup"] = pending.Take(SnapshotLimit)
                .Select(entry => $"{entry.Service.GetType().Name}:{entry.Data.Status}")
                .ToArray(),
        });
    }
}
