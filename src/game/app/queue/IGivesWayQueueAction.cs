namespace Core.Queueing;

/// <summary>
/// A queued action that has its turn but waits for a free screen before it shows anything, as an event's announcement
/// does: when the player sets off somewhere of their own accord it can give up the turn, as one still waiting would.
/// </summary>
internal interface IGivesWayQueueAction
{
    /// <summary>
    /// Gives up the turn if nothing has been shown yet, ending as skipped so that its feature asks again at a later visit.
    /// Answers whether it did.
    /// </summary>
    bool GiveWay();
}
