namespace Core.Queueing;

/// <summary>Runs pop-ups and other interruptions one at a time, in the order that <see cref="ActionPriorityConfig"/> gives.</summary>
internal interface IActionQueue
{
    /// <summary>The action waits for its turn.</summary>
    void Enqueue(string priority, QueueAction action);

    /// <summary>The action joins the one that is running; if none is, it waits for its turn.</summary>
    void Execute(string priority, QueueAction action);
}
