using System.Diagnostics.CodeAnalysis;
using Game.EventLocations;
using Module.Game.EventsHub;

namespace Game.Events;

/// <summary>
/// The running controllers of one kind of live event, by id. Registrations that arrive before the game has left its
/// start and the hub is open wait in a queue and are answered once it is; a restart cancels what waits and takes every
/// controller away. Event locations and dress-up events keep theirs here, and say how a controller is made, named,
/// started and announced.
/// </summary>
internal abstract class LiveEventRegistry<TController, TRequest>(string tag, EventsHubManager eventsHubManager)
    where TController : class
{
    private readonly Dictionary<string, TController> _controllers = [];
    private readonly RegistrationQueue<TRequest> _queue = new(tag);
    private bool _ready;
    private bool _stateReady;

    public IEnumerable<TController> Controllers => _controllers.Values;

    public abstract bool IsDisabled { get; }

    public bool IsActive => !IsDisabled && eventsHubManager.IsUnlocked;

    protected IReadOnlyDictionary<string, TController> Registered => _controllers;

    protected EventsHubManager EventsHub => eventsHubManager;

    public bool TryGet(string id, [NotNullWhen(true)] out TController? controller) => _controllers.TryGetValue(id, out controller);

    /// <summary>Takes an event away, or a registration that still waits; its requester then sees a cancellation.</summary>
    public void Unregister(string id)
    {
        _queue.Withdraw(id);

        if (!_controllers.Remove(id, out var controller))
            return;

        Dispose(controller);
        Log.Warning(tag + " (" + id + ") " + NameOf(controller) + " is unregistered!");
        OnUnregistered(controller);
    }

    /// <summary>
    /// Makes and keeps the controller of a request, or holds the request back while the registry is not ready. The
    /// first registration of an id stands; <paramref name="key"/> tells the event's content apart in the log.
    /// </summary>
    protected Task<bool> Admit(string id, TRequest request, string name, string key, Func<TController?> create)
    {
        if (!_ready)
            return _queue.Enqueue(id, request, $"{name} ({key})");

        if (_controllers.ContainsKey(id))
        {
            Log.Warning(tag + " (" + id + ") " + name + " is already registered!");
            return Task.FromResult(false);
        }

        Log.Info($"{tag} ({id}) {name} ({key}) is registered!");
        if (create() is not { } controller)
        {
            Log.Error(tag + " Can not create " + id);
            return Task.FromResult(false);
        }

        _controllers[id] = controller;
        OnRegistered(controller);
        return Task.FromResult(true);
    }

    /// <summary>
    /// Becomes ready once the game has left its start, registering first what <paramref name="first"/> brings and then
    /// what waits, in the order it came. Answers whether it became ready now.
    /// </summary>
    protected bool Release(Func<TRequest, Task<bool>> register, Action? first = null)
    {
        if (!_stateReady || _ready)
            return false;

        _ready = true;
        first?.Invoke();
        _queue.Release(register);
        return true;
    }

    /// <summary>Follows the game's state; answers whether the change should wake the registry: a real change past the start while it is active.</summary>
    protected bool Follow(GameStateEvent change)
    {
        _stateReady = change.CurrState != typeof(InitState);
        return change.PrevState is not null && _stateReady && IsActive;
    }

    protected abstract string NameOf(TController controller);

    protected abstract void Dispose(TController controller);

    /// <summary>The controller has just been kept: it starts its life here.</summary>
    protected abstract void OnRegistered(TController controller);

    protected abstract void OnUnregistered(TController controller);

    [EventHandler(ApplicationEventSignal.RESTART, priority: -1000)]
    private void Restart()
    {
        _ready = false;
        _stateReady = false;
        _queue.CancelAll();
        foreach (var id in _controllers.Keys.ToList())
            Unregister(id);
    }
}
