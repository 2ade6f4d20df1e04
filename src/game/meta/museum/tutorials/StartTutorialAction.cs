namespace Game.Museum;

/// <summary>Lets a museum tutorial start when the queue comes to it.</summary>
internal sealed class StartTutorialAction(IQueueControlledTutorial tutorial) : QueueAction
{
    [Inject] private EventDispatcher _dispatcher = null!;

    /// <summary>The queue refused or dropped it before its turn, so the tutorial must ask again.</summary>
    public bool Dropped { get; private set; }

    protected override Task Execute(CancellationToken token)
    {
        tutorial.CanExecute = true;
        _dispatcher.Dispatch(new MuseumEvent(MuseumEvent.START_TUTORIAL));
        return Task.CompletedTask;
    }

    protected override void OnTerminated() => Dropped = !tutorial.CanExecute;
}
