namespace Game.Offers;

/// <summary>A step of an offer in the action queue. If its conditions have lapsed by its turn, it ends as cancelled.</summary>
internal abstract class OfferQueueAction(OfferController controller, string source) : QueueAction
{
    public OfferController Controller => controller;

    public string Source => source;

    /// <summary>It has run to its end, or never will.</summary>
    public bool IsOver => IsListenerKilled;

    /// <summary>It waits in the queue: not started, and not dropped.</summary>
    public bool IsWaiting => !IsListenerActive && !IsListenerKilled;

    protected string Describe(string subject) => $"{GetType().Name} -> {Controller.GetType().Name} [{subject}]";
}
