namespace Core.Triggers;

/// <summary>The triggers by name.</summary>
internal sealed class TriggerManager
{
    private readonly Dictionary<string, Trigger> _triggers = [];

    public void Register(string triggerID, Trigger trigger)
    {
        if (!_triggers.TryAdd(triggerID, trigger))
            Log.Warning($"[Trigger] Register: {triggerID} is already registered!");
    }

    public void Unregister(string triggerID) => _triggers.Remove(triggerID);

    public void Bind<T>(string triggerID, T target, Action callback) where T : notnull => Find(triggerID)?.Bind(target, callback);

    public void Unbind<T>(string triggerID, T target) where T : notnull => Find(triggerID)?.Unbind(target);

    /// <summary>Binds each configured entry, handing it to the callback when its trigger fires.</summary>
    public void Bind(IEnumerable<TriggerData> entries, object target, Action<TriggerData> callback)
    {
        foreach (var entry in entries)
            Bind(entry.Trigger, target, () => callback(entry));
    }

    public void Unbind(IEnumerable<TriggerData> entries, object target)
    {
        foreach (var entry in entries)
            Unbind(entry.Trigger, target);
    }

    /// <summary>
    /// For a target bound after the game has started: runs its callbacks of the start's trigger, which fires once a
    /// run and so would never reach it. Other triggers fire again, and their entries wait for that.
    /// </summary>
    public void CatchUp(IEnumerable<TriggerData> entries, object target)
    {
        if (entries.Any(entry => entry.Trigger == nameof(ApplicationStartedTrigger))
            && _triggers.GetValueOrDefault(nameof(ApplicationStartedTrigger)) is ApplicationStartedTrigger started)
            started.CatchUp(target);
    }

    // Not the constructor: a trigger may need a service that itself binds to triggers.
    [Inject]
    private void Inject(List<Trigger> triggers)
    {
        foreach (var trigger in triggers)
            Register(trigger.ID, trigger);
    }

    private Trigger? Find(string triggerID)
    {
        if (!_triggers.TryGetValue(triggerID, out var trigger))
            Log.Warning($"[Trigger] Bind: {triggerID} is not registered!");
        return trigger;
    }
}
