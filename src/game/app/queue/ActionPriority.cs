namespace Core.Queueing;

/// <summary>The place of one priority name in the action queue.</summary>
internal sealed class ActionPriority : IComparable<ActionPriority>
{
    /// <summary>The name that callers pass.</summary>
    public required string Action { get; init; }

    /// <summary>The simple name of the state in which the entry applies, or "GLOBAL".</summary>
    public string Scope { get; init; } = ActionPriorityConfig.GLOBAL;

    public required string Group { get; init; }

    /// <summary>The order inside the group; smaller runs first.</summary>
    public int Priority { get; init; }

    /// <summary>Whether the action uses up one of those that a state allows.</summary>
    public bool Countable { get; init; }

    public int CompareTo(ActionPriority? other) => other is null ? 1 : Priority.CompareTo(other.Priority);

    public override string ToString() => $"{Action}:{Priority}";
}
