namespace Game.MiniGames;

/// <summary>Introduces an event once it is its turn, and lets its model know when the turn is over.</summary>
internal sealed class MiniGameIntroduceAction(IMiniGameModel model) : QueueAction
{
    public IMiniGameModel Model => model;

    protected override async Task Execute(CancellationToken token)
    {
        try
        {
            await model.Introduce(token);
        }
        finally
        {
            model.CompleteActivationQueueAction();
        }
    }

    protected override void OnTerminated() => model.CompleteActivationQueueAction();
}
