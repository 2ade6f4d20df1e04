using System.Diagnostics.CodeAnalysis;

namespace Core.Queueing;

/// <inheritdoc cref="IActionQueue"/>
internal sealed class ActionQueue(IGameStateHolder stateHolder, ActionPriorityConfig config, ProfileManager? profiles = null)
    : IActionQueue, IActionQueueExecutor, ILateTickable, IDisposable
{
    private readonly SortedList<int, QueueActionGroup> _collection = [];

    // Until the profile is read, and where there is none, the memory lasts as long as the queue.
    private readonly QueueProfile _unsaved = new();
    private ActionQueueExecutor? _executor;
    private (ActionPriority Entry, IQueueAction Action)? _running;
    private CancellationTokenSource? _cancellation;
    private int _executed;
    private int _executionLimit;
    private bool _executionBlock = true;
    private bool _executionQueue = true;
    private bool _disposed;

    private string? StateName => stateHolder.CurrState?.Name;

    // The counted entries that lost their turn to the limit, with the visit in which that first happened. With a limit
    // of one, the highest entry would otherwise take every visit, and an event ranked below it would never be shown.
    // It is saved, since a player who opens the game once a day may make no more than one or two visits a launch. The
    // record is asked for each time: restoring a profile replaces it.
    private QueueProfile PassedOver => profiles is { IsLoaded: true } ? profiles.Get<QueueProfile>() : _unsaved;

    // Actions take their services from the current scene: once that is torn down, as on quitting, nothing more starts.
    private bool MayRun => !_disposed && !_executionQueue && DiContext.IsValid;

    public void Enqueue(string priority, QueueAction action)
    {
        if (_executionBlock)
            Refuse(action, "ActionQueue is blocked!");
        else if (config.GetActionPriority(StateName, priority) is not { } entry)
            Refuse(action, $"Action Priority is not defined for {priority} on {StateName}!");
        else if (config.GetGroup(entry.Group) is not { } group)
            Refuse(action, $"Action Group \"{entry.Group}\" is not defined for {priority}!");
        else
            QueueOf(group).Enqueue(entry, action);
    }

    public void Execute(string priority, QueueAction action)
    {
        if (MayRun && _executor is not null)
            _executor.Run(action).Forget();
        else
            Enqueue(priority, action);
    }

    public void PutOffUnasked()
    {
        // The announcement whose turn has come but which still waits for a free screen would take that screen from where
        // the player is going: it gives way too, keeping its claim on a later visit.
        if (_running is var (running, runningAction) && config.GetGroup(running.Group) is { Limitless: false }
            && runningAction is IGivesWayQueueAction announcement && announcement.GiveWay())
        {
            Log.Info($"[ActionQueue] {runningAction} waits for a later visit: the player has gone somewhere");
            PassedOver.PassOver(KeyOf(running, runningAction), PassedOver.Visit);
        }

        foreach (var (rank, group) in _collection.Where(pair => !pair.Value.Limitless).ToList())
        {
            while (group.Dequeue(out var entry, out var action))
            {
                Log.Info($"[ActionQueue] {action} waits for a later visit: the player has gone somewhere");
                PassedOver.PassOver(KeyOf(entry, action), PassedOver.Visit);
                action.Terminate();
            }

            _collection.Remove(rank);
        }
    }

    public void Terminate()
    {
        Log.Info($"[ActionQueue] Terminate at {StateName}");
        _executionBlock = true;
        _executionQueue = true;

        var groups = _collection.Values.ToList();
        _collection.Clear();
        if (groups.Sum(group => group.Count) is > 0 and var waiting)
            Log.Warning($"[ActionQueue] Terminate: clear {waiting} action(s) from queue!");
        foreach (var group in groups)
        {
            while (group.Dequeue(out _, out var action))
                action.Terminate();
        }

        CancellationUtil.CancelAndDispose(ref _cancellation);
    }

    public void Prepare()
    {
        Log.Info($"[ActionQueue] Prepare at {StateName}");
        _executionLimit = config.GetLimit(initial: stateHolder.PrevState == typeof(InitState));
        _executionBlock = false;
        _executed = 0;
        PassedOver.NextVisit();
    }

    public void Execute()
    {
        // Released even while an action of the old state is still winding down, or the queue would stay held for good.
        _executionQueue = false;
        if (_executor is null)
            RunWaiting().Forget();
    }

    public void LateTick()
    {
        if (MayRun && _executor is null && _collection.Count > 0)
            RunWaiting().Forget();
    }

    [EventHandler(ApplicationEventSignal.RESTART)]
    public void Clear() => _collection.Clear();

    public void Dispose() => _disposed = true;

    public override string ToString() => _collection.Count == 0 ? "EMPTY!" : string.Join('\n', _collection.Values);

    private static void Refuse(IQueueAction action, string reason)
    {
        Log.Warning($"[ActionQueue] Enqueue: {reason}");
        action.Terminate();
    }

    private QueueActionGroup QueueOf(ActionPriorityGroup group)
    {
        var rank = config.GetGroupPriority(group.ID);
        if (!_collection.TryGetValue(rank, out var queue))
            _collection.Add(rank, queue = new QueueActionGroup(group.ID, group.Limitless));
        return queue;
    }

    private async Task RunWaiting()
    {
        Log.Info($"[ActionQueue] Execute at {StateName}. Queue:\n{this}");
        while (MayRun && Dequeue(out var entry, out var action))
        {
            var token = CancellationUtil.CancelAndRenew(ref _cancellation);
            var executor = _executor = new ActionQueueExecutor(token);
            _running = (entry, action);
            executor.Run(action).Forget();

            // An action that outlived its state does not count against the next one.
            if (!await executor.Completion)
                _cancellation?.Cancel();
            else if (entry.Countable && !token.IsCancellationRequested)
                _executed++;

            _cancellation?.Dispose();
            _cancellation = null;
            _executor = null;
            _running = null;
            Log.Info($"[ActionQueue] {action} executed - {_executed}/{_executionLimit}. Queue:\n{this}");
        }

        Log.Info($"[ActionQueue] Execute at {StateName} is COMPLETE - {_executed}/{_executionLimit}!");
    }

    private bool Dequeue([NotNullWhen(true)] out ActionPriority? entry, [NotNullWhen(true)] out IQueueAction? action)
    {
        while (_collection.Count > 0)
        {
            var group = _collection.Values[0];
            if (!group.Limitless && _executed < _executionLimit && TakeLongestPassedOver(group, out entry, out action))
                return true;

            var found = group.Dequeue(out entry, out action);
            if (group.Count == 0)
                _collection.RemoveAt(0);
            if (!found)
                continue;
            if (group.Limitless || _executed < _executionLimit)
            {
                PassedOver.TakeTurn(KeyOf(entry!, action!));
                return action is not null;
            }

            Log.Warning($"[ActionQueue] Dequeue: {action} is SKIPPED due to execution limit!");
            PassedOver.PassOver(KeyOf(entry!, action!), PassedOver.Visit);
            action!.Terminate();
        }

        (entry, action) = (null, null);
        return false;
    }

    /// <summary>
    /// Takes, out of its turn, the group's waiting action that was passed over the longest ago; among equals the one that
    /// would have run first. Groups keep their order: only the turns inside one are shared out.
    /// </summary>
    private bool TakeLongestPassedOver(QueueActionGroup group, [NotNullWhen(true)] out ActionPriority? entry, [NotNullWhen(true)] out IQueueAction? action)
    {
        (entry, action) = (null, null);
        var since = int.MaxValue;
        var passedOver = PassedOver;
        foreach (var (waiting, candidate) in group.Waiting)
        {
            if (passedOver.TryGetPassedOver(KeyOf(waiting, candidate), out var visit) && visit < since)
                (entry, action, since) = (waiting, candidate, visit);
        }

        if (entry is null || action is null || !group.Take(entry, action))
        {
            (entry, action) = (null, null);
            return false;
        }

        if (group.Count == 0)
            _collection.RemoveAt(0);
        passedOver.TakeTurn(KeyOf(entry, action));
        Log.Info($"[ActionQueue] Dequeue: {action} takes its turn, passed over since visit {since}");
        return true;
    }

    // The memory is kept for each entry and the action's own text: two events that announce themselves under one entry,
    // each naming its run, wait their turns apart, rather than the one enqueued first taking every turn of the entry.
    private static string KeyOf(ActionPriority entry, IQueueAction action) => $"{entry.Action}/{action}";
}
