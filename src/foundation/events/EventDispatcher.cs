namespace Core;

/// <summary>
/// The event bus. It calls the handlers of an event's type at once, by ascending priority and then in order of
/// registration. Containers register the handlers of what they inject; nobody subscribes by hand.
/// </summary>
public sealed class EventDispatcher
{
    private readonly Dictionary<string, Audience> _listeners = [];
    private readonly Dictionary<EventHandler, LinkedListNode<EventHandler>> _register = [];

    /// <summary>False when the same registration exists already.</summary>
    public bool AddListener(EventHandler handler)
    {
        if (HasListener(handler))
            return false;

        if (!_listeners.TryGetValue(handler.MethodInfo.Type, out var audience))
            _listeners[handler.MethodInfo.Type] = audience = new Audience();
        _register[handler] = audience.Add(handler);
        return true;
    }

    public bool HasListener(EventHandler handler) => _register.ContainsKey(handler);

    /// <summary>The registrations held, a figure that must not grow as scenes come and go.</summary>
    public int ListenerCount => _register.Count;

    public void RemoveListener(EventHandler handler)
    {
        if (_register.Remove(handler, out var entry))
            _listeners[handler.MethodInfo.Type].Remove(entry);
    }

    /// <summary>Registrations added or removed by a handler take effect from the next dispatch.</summary>
    public void Dispatch(Event? e)
    {
        if (e is null)
        {
            Log.Error("[EventDispatcher] Trying to dispatch null event");
            return;
        }

        if (!_listeners.TryGetValue(e.Type, out var audience))
            return;

        foreach (var handler in audience.Snapshot)
        {
            if (Deliver(handler, e) && e.IsPropagationStopped)
                return;
        }
    }

    /// <summary>Removes the registrations of destroyed and killed listeners.</summary>
    public void Clear()
    {
        foreach (var handler in _register.Keys.ToArray())
        {
            try
            {
                if (IsDead(handler.Target))
                    RemoveListener(handler);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    private static bool IsDead(object target) =>
        target is IDestroyable { IsDestroyed: true } or IEventListener { IsListenerKilled: true };

    /// <summary>False when the listener was passed over.</summary>
    private bool Deliver(EventHandler handler, Event e)
    {
        try
        {
            if (IsDead(handler.Target))
            {
                RemoveListener(handler);
                return false;
            }

            if (handler.Target is IEventListener { IsListenerActive: false })
                return false;

            handler.MethodInfo.Invoker.Invoke(handler.Target, e);
        }
        catch (Exception exception)
        {
            Log.Error($"[EventDispatcher] Exception while dispatching event: \"{e.Type}\"");
            Log.Exception(exception);
        }

        return true;
    }

    /// <summary>The handlers of one event type. A change replaces the snapshot, so a dispatch needs no copy of its own.</summary>
    private sealed class Audience
    {
        private readonly LinkedList<EventHandler> _handlers = [];
        private EventHandler[]? _snapshot;

        public EventHandler[] Snapshot => _snapshot ??= [.. _handlers.OrderBy(handler => handler.MethodInfo.Priority)];

        public LinkedListNode<EventHandler> Add(EventHandler handler)
        {
            _snapshot = null;
            return _handlers.AddLast(handler);
        }

        public void Remove(LinkedListNode<EventHandler> entry)
        {
            _snapshot = null;
            _handlers.Remove(entry);
        }
    }
}
