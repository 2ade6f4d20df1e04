namespace Core.Triggers;

/// <summary>
/// A named moment of the game to which features bind callbacks. Every concrete trigger exists once, in the project
/// container, with no binding of its own; it fires from its own event handlers.
/// </summary>
internal abstract class Trigger
{
    private readonly Dictionary<object, List<Action>> _actions = [];

    public string ID => GetType().Name;

    public void Bind(object target, Action callback)
    {
        if (!_actions.TryGetValue(target, out var callbacks))
            _actions.Add(target, callbacks = []);
        callbacks.Add(callback);
    }

    public void Unbind(object target) => _actions.Remove(target);

    public void Fire() => ExecuteAll(_actions.Values.SelectMany(callbacks => callbacks));

    /// <summary>Fires for one bound target only.</summary>
    public void Fire<T>(T target) where T : notnull
    {
        if (_actions.TryGetValue(target, out var callbacks))
            ExecuteAll(callbacks);
    }

    protected virtual void Execute(Action callback) => callback();

    private void ExecuteAll(IEnumerable<Action> callbacks)
    {
        // A snapshot, because a callback may bind or unbind.
        using var _ = ListScope<Action>.Create(out var snapshot);
        snapshot.AddRange(callbacks.OfType<Action>());
        foreach (var callback in snapshot)
            Execute(callback);
    }
}
