/*
 * Runs the event's introduction as a queued action and reports the activation complete whether it
 * succeeds, fails or is cancelled, and likewise when the action is terminated.
 */
namespace Game.MiniGames.Plinko;

internal sealed class PlinkoIntroduceAction(PlinkoModel model) : QueueAction
{
    public PlinkoModel Model => model;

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
