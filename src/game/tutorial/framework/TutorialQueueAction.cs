namespace Game.Tutorials;

[ActionPriority]
internal static class TutorialActionPriorities
{
    public const string Tutorial = "Tutorial";
}

/// <summary>Holds the action queue for as long as a foreground tutorial runs.</summary>
internal sealed class TutorialQueueAction(ITutorialScript tutorial) : QueueAction, IQueueActionSingleton
{
    protected override Task Execute(CancellationToken token) => tutorial.Run(token);

    // Left queued, it would keep every other foreground tutorial of the scene from starting.
    protected override void OnTerminated() => tutorial.Abort();
}
