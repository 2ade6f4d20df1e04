/*
 * Decides when each registered pass gets its controller, and answers lookups over the runs those
 * controllers hold. Register creates the controller at once if the manager is ready and nothing
 * blocks it; otherwise the registration waits in _queue and its task stays pending.
 * TryProcessQueue retries the waiting entries after start-up, after each new entry, after
 * Unregister and when a run concludes. Leaving InitState registers the catalogue and opens the
 * gate, and Restart closes it and empties both lists.
 */
using System.Diagnostics.CodeAnalysis;
using Game.MailBox;

namespace Game.Battlepass;

/// <summary>
/// The registry of passes, one controller each. At most one pass runs at a time: further registrations wait in a queue
/// until the running one has concluded, and passes with a started run always come first.
/// </summary>
internal sealed class BattlepassManager(IProfileManager profileManager, BattlepassCatalog catalog, BattlepassFactory factory)
    : ICheatProvider, IInjectionProvider, INewsMessageHandler
{
    private readonly List<(string ID, BattlepassController Controller)> _controllers = [];
    private readonly List<(string ID, BattlepassQueue Entry)> _queue = [];

    /// <summary>
    /// False until the game first leaves InitState, and again after Restart. Meanwhile
    /// registrations only queue, so that those with a started run can be picked first once they are
    /// all in.
    /// </summary>
    private bool _ready;

    public IReadOnlyList<BattlepassController> Controllers => _controllers.ConvertAll(entry => entry.Controller);

    public int Priority => BattlepassModel.CheatPriority;

    public IEnumerable<CheatList> Cheats =>
        CheatList.OfRuns("Battlepass", _controllers.Select(entry => entry.Controller), controller => controller.AssetName, BuildCheats, Priority);

    public Task<bool> Register(BattlepassProfile profile, BattlepassConfig config) => Register(config.AssetId, profile, config, null);

    /// <summary>
    /// Gives false at once for an id that is already registered or queued. A registration that has
    /// to wait gives a task that ends with its creation, or is cancelled by Unregister or Restart.
    /// </summary>
    public Task<bool> Register(string id, BattlepassProfile profile, BattlepassConfig config, BattlepassParams? battlepassParams)
    {
        if (Find(id) is not null)
        {
            Log.Warning($"{Name(id, config)} is already registered!");
            return Task.FromResult(false);
        }

        return _ready && !HasBlockingBattlepass(id, profile, config, battlepassParams)
            ? Task.FromResult(TryCreateController(id, profile, config, battlepassParams))
            : RegisterToQueue(id, profile, config, battlepassParams);
    }

    /// <summary>A waiting registration is cancelled; a created one has its controller disposed, and the next may start.</summary>
    public void Unregister(string id)
    {
        var index = _queue.FindIndex(queued => queued.ID == id);
        if (index >= 0)
        {
            var entry = _queue[index].Entry;
            // Taken out before it is cancelled, so that code reacting to the cancellation finds
            // the id no longer queued.
            _queue.RemoveAt(index);
            entry.Cancel();
        }

        if (Find(id) is { } controller)
        {
            _controllers.RemoveAll(entry => entry.ID == id);
            controller.Dispose();
        }

        // The controller just removed may have been the one that held the others back.
        TryProcessQueue();
    }

    /// <summary>
    /// Fails for an unknown id, for a pass that has no run at the moment, and for a run whose model
    /// is not a T.
    /// </summary>
    public bool TryGet<T>(string id, [NotNullWhen(true)] out T? model) where T : BattlepassModel => (model = Find(id)?.Model as T) is not null;

    public T? GetModel<T>(Func<T, bool>? predicate = null) where T : BattlepassModel =>
        Controllers.Select(controller => controller.Model).OfType<T>().FirstOrDefault(model => predicate is null || predicate(model));

    public bool TryGetModel<T>(Func<T, bool>? predicate, [NotNullWhen(true)] out T? model) where T : BattlepassModel =>
        (model = GetModel(predicate)) is not null;

    public IEnumerable<IUIModuleInjection> GetInjections(string context) =>
        Controllers.Select(controller => controller.Model).OfType<BattlepassModel>().SelectMany(model => model.GetInjections(context)).ToList();

    public bool CanShow(string eventId) =>
        Controllers.Any(controller => controller.Model is { Status: BattlepassStatus.Active } model && model.ID == eventId);

    public IUILifecycle? Show(string eventId)
    {
        Controllers.Select(controller => controller.Model).FirstOrDefault(model => model?.ID == eventId)?.Display();
        return null;
    }

    private static List<CheatItem> BuildCheats(BattlepassController controller) =>
        controller.Model is { } model ? [.. model.Cheats.SelectMany(list => list.Cheats)] : [];

    private static string Name(string id, BattlepassConfig config) =>
        $"[Battlepass] ({id}) {(string.IsNullOrWhiteSpace(config.AssetName) ? "unknown" : config.AssetName)} ({config.Reference})";

    /// <summary>
    /// A record that is still Unknown was produced but not activated, so it gives its pass no
    /// precedence in the queue.
    /// </summary>
    private static bool HasStartedBattlepass(BattlepassRecord record) => record.Status is BattlepassStatus.Active or BattlepassStatus.Result;

    private static bool HasRestorableBattlepass(BattlepassProfile profile, BattlepassConfig config) =>
        profile.Battlepass.Any(record => record.Reference == config.Reference && HasStartedBattlepass(record));

    private static bool IsStartedBattlepassQueue(BattlepassQueue entry) => HasRestorableBattlepass(entry.Profile, entry.Config);

    /// <summary>
    /// For an unknown id the list's Find gives a default tuple, whose Controller is null.
    /// </summary>
    private BattlepassController? Find(string id) => _controllers.Find(entry => entry.ID == id).Controller;

    private Task<bool> RegisterToQueue(string id, BattlepassProfile profile, BattlepassConfig config, BattlepassParams? battlepassParams)
    {
        if (_queue.Exists(queued => queued.ID == id))
        {
            Log.Warning($"{Name(id, config)} is already queued to register!");
            return Task.FromResult(false);
        }

        Log.Info($"{Name(id, config)} is queued to register!");
        var entry = new BattlepassQueue(profile, config, battlepassParams);
        _queue.Add((id, entry));
        // The waiter is taken before the queue is processed, because that call may settle and
        // dispose this very entry.
        var answer = entry.Result.NewWaiter();
        TryProcessQueue();
        return answer;
    }

    /// <summary>
    /// The order of the tests sets the precedence. A registration that asks to wait is held by any
    /// other unfinished run, even one not yet activated. Next, a pass with a started record goes
    /// through, even beside a running pass. A fresh pass then yields to started ones still in the
    /// queue, and last to a run that is Active or in Result. So with A active, B with a saved
    /// Active record is created, while a fresh C waits.
    /// </summary>
    private bool HasBlockingBattlepass(string id, BattlepassProfile profile, BattlepassConfig config, BattlepassParams? battlepassParams)
    {
        if (battlepassParams?.WaitForActiveBattlepass == true
            && _controllers.Exists(entry => entry.ID != id && entry.Controller.Model is { Status: < BattlepassStatus.Fulfill }))
            return true;
        if (HasRestorableBattlepass(profile, config))
            return false;
        if (_queue.Exists(queued => queued.ID != id && IsStartedBattlepassQueue(queued.Entry)))
            return true;
        return _controllers.Exists(entry => entry.ID != id && entry.Controller.Model is { Status: BattlepassStatus.Active or BattlepassStatus.Result });
    }

    private bool TryCreateController(string id, BattlepassProfile profile, BattlepassConfig config, BattlepassParams? battlepassParams)
    {
        // Checked again because the id may have been registered while this entry waited in the
        // queue.
        if (Find(id) is not null)
        {
            Log.Warning($"{Name(id, config)} is already registered!");
            return false;
        }

        Log.Info($"{Name(id, config)} is registered!");
        if (factory.Create(profile, config, battlepassParams) is not { } controller)
        {
            Log.Error("[Battlepass] Can not create " + id);
            return false;
        }

        // Listed before it is restored and installed, so that anything those steps set off can
        // already find the controller by its id. Restore goes first because Install may produce a
        // new run.
        _controllers.Add((id, controller));
        controller.Restore();
        controller.Install();
        return true;
    }

    private void TryProcessQueue()
    {
        if (!_ready)
            return;

        // The sort is stable, so each group keeps its order of arrival: fresh A, started B, fresh
        // C are tried as B, A, C. The copy lets entries leave _queue during the loop.
        var snapshot = _queue.OrderBy(queued => IsStartedBattlepassQueue(queued.Entry) ? 0 : 1).ToList();
        foreach (var (id, entry) in snapshot)
        {
            // Asked anew for each entry, since one created earlier in this loop may have started a
            // run that now blocks the rest.
            if (HasBlockingBattlepass(id, entry.Profile, entry.Config, entry.Params))
                continue;

            _queue.RemoveAll(queued => queued.ID == id);
            CreateFromQueue(id, entry);
            // After an entry that asked to wait for the others, the remaining ones stay queued
            // until the next call.
            if (entry.Params?.WaitForActiveBattlepass == true)
                break;
        }
    }

    private void CreateFromQueue(string id, BattlepassQueue entry)
    {
        // Cancelling has already settled the result and disposed the entry.
        if (entry.CancellationToken.IsCancellationRequested)
            return;
        try
        {
            entry.Result.TrySetResult(TryCreateController(id, entry.Profile, entry.Config, entry.Params));
        }
        catch (Exception exception)
        {
            // The failure goes to whoever awaits the registration, and the loop carries on with
            // the other entries.
            entry.Result.TrySetException(exception);
        }
        finally
        {
            entry.Dispose();
        }
    }

    [EventHandler(GameStateEvent.CHANGED, priority: int.MinValue)]
    private void Initialize(Type? prevState)
    {
        // Only the first departure from InitState counts, until Restart clears _ready.
        if (prevState != typeof(InitState) || _ready)
            return;

        foreach (var config in catalog.Battlepass)
            Log.Guard(() => Register(profileManager.Get<BattlepassProfile>(), config).Forget());
        // Set after the loop, so that the whole catalogue is queued before the first pass is
        // chosen.
        _ready = true;
        TryProcessQueue();
    }

    [EventHandler(ApplicationEventSignal.RESTART, priority: -1000)]
    private void Restart()
    {
        // Cleared first, so that a run concluding or a pass being unregistered during the teardown
        // starts nothing from the queue.
        _ready = false;
        foreach (var (_, entry) in _queue.ToList())
            entry.Cancel();
        _queue.Clear();
        foreach (var (_, controller) in _controllers.ToList())
            controller.Dispose();
        _controllers.Clear();
    }

    [EventHandler(BattlepassEvent.CONCLUDED)]
    private void OnBattlepassConcluded() => TryProcessQueue();
}
