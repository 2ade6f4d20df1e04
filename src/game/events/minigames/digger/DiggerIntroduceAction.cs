/*
 * Plays the model's introduction as a queue step, and reports the activation step complete whether
 * it finishes, throws, is cancelled or is terminated.
 */
namespace Game.MiniGames.Digger;

internal sealed class DiggerIntroduceAction(DiggerModel model) : QueueAction
{
    public DiggerModel Model => model;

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
