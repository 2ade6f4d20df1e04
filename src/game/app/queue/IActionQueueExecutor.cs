namespace Core.Queueing;

/// <summary>The action queue as the state machine drives it.</summary>
internal interface IActionQueueExecutor
{
    /// <summary>A state is being left: drops what waits, cancels what runs and refuses what comes.</summary>
    void Terminate();

    /// <summary>A state is about to be entered: takes actions again, under a fresh limit, but holds them.</summary>
    void Prepare();

    /// <summary>The state is ready: runs what waits.</summary>
    void Execute();
}
