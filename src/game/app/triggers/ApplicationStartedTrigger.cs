namespace Core.Triggers;

/// <summary>The first state after start-up has been entered.</summary>
internal sealed class ApplicationStartedTrigger : ActionQueueTrigger
{
    /// <summary>Whether this run's first state has been entered, so that what binds from now on has missed the moment.</summary>
    public bool HasFired { get; private set; }

    /// <summary>
    /// Fires for a target that was bound only after the start, such as a campaign that a slow server delivered once the
    /// first screen was up: it meets the start in its own turn, as it would have had it come in time.
    /// </summary>
    public void CatchUp(object target)
    {
        if (HasFired)
            Fire(target);
    }

    [EventHandler(GameStateEvent.CHANGED)]
    private void OnStateChanged(GameStateEvent change)
    {
        if (change.CurrState == typeof(InitState))
            HasFired = false;
        if (change.PrevState != typeof(InitState))
            return;

        HasFired = true;
        Fire();
    }
}
