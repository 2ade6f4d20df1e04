namespace Core.Queueing;

/// <summary>Runs pop-ups and other interruptions one at a time, in the order that <see cref="ActionPriorityConfig"/> gives.</summary>
internal interface IActionQueue
{
    /// <summary>The action waits for its turn.</summary>
    void Enqueue(string priority, QueueAction action);

    /// <summary>The action joins the one that is running; if none is, it waits for its turn.</summary>
    void Execute(string priority, QueueAction action);

    /// <summary>
    /// The player sets off somewhere of their own accord, as with a tap on a tab: what waits to come unasked would open
    /// over where they are going, so it gives up this visit's turn and goes first at a later visit.
    /// </summary>
    void PutOffUnasked();
}
