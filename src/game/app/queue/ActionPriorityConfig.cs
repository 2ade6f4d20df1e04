namespace Core.Queueing;

/// <summary>The order of everything that interrupts the player, and how much of it one state may show.</summary>
internal sealed class ActionPriorityConfig : DataAsset
{
    public const string GLOBAL = "GLOBAL";

    private readonly int _startupLimit = 3;
    private readonly int _runtimeLimit = 3;
    private readonly List<ActionPriorityGroup> _groups = [];
    private readonly List<ActionPriority> _priorities = [];

    public IReadOnlyList<ActionPriority> Priorities => _priorities;

    public int GetLimit(bool initial) => initial ? _startupLimit : _runtimeLimit;

    public ActionPriority? GetActionPriority(string? scope, string action) =>
        _priorities.Find(entry => (entry.Scope == GLOBAL || entry.Scope == scope) && entry.Action == action);

    public ActionPriorityGroup? GetGroup(string id) => _groups.Find(group => group.ID == id);

    /// <summary>Earlier groups run first; -1 for an unknown one.</summary>
    public int GetGroupPriority(string id) => _groups.FindIndex(group => group.ID == id);
}
