namespace Game.Museum;

/// <summary>Lets a museum tutorial start when the queue comes to it.</summary>
internal sealed class StartTutorialAction(IQueueControlledTutorial tutorial) : QueueAction
{
    [Inject] private EventDispatcher _dispatcher = null!;

    protected override Task Execute(CancellationToken token)
    {
        tutorial.CanExecute = true;
        _dispatcher.Dispatch(new MuseumEvent(MuseumEvent.START_TUTORIAL));
        return Task.CompletedTask;
    }
}
