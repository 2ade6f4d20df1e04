namespace Core.Queueing;

/// <summary>A band of the action queue.</summary>
internal sealed class ActionPriorityGroup
{
    public required string ID { get; init; }

    /// <summary>Its actions still run once the state's limit has been reached.</summary>
    public bool Limitless { get; init; }
}
