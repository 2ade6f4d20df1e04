namespace Core;

/// <summary>Registers the handlers of every injected object, and removes them with the container that injected it.</summary>
internal sealed class EventHandlerRegistrar(EventDispatcher dispatcher) : IInjectionObserver
{
    private readonly Dictionary<Container, HashSet<EventHandler>> _eventHandlers = [];

    public void OnInjected(Container container, object target) => AddHandleMethodsTopDown(container, target);

    public void OnDisposed(Container container)
    {
        if (_eventHandlers.Remove(container, out var handlers))
        {
            foreach (var handler in handlers)
                dispatcher.RemoveListener(handler);
        }

        dispatcher.Clear();

        // Otherwise the project's container would keep every dead view it ever injected.
        foreach (var remaining in _eventHandlers.Values)
            remaining.RemoveWhere(handler => !dispatcher.HasListener(handler));
    }

    private void AddHandleMethodsTopDown(Container container, object target)
    {
        foreach (var method in HandleMethodInfo.Of(target.GetType()))
        {
            var handler = new EventHandler(target, container.Id, method);
            if (!dispatcher.AddListener(handler))
                continue;

            if (!_eventHandlers.TryGetValue(container, out var handlers))
                _eventHandlers[container] = handlers = [];
            handlers.Add(handler);
        }
    }
}
