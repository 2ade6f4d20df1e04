/*
 * Runs the introduction as a queued action: it checks again that the race can still be introduced,
 * awaits the model's introduction, and clears the model's queued flag whether that succeeds, fails
 * or is cancelled.
 */
namespace Game.CoinsRush;

/// <summary>Introduces the race with its start window, once, when its turn comes.</summary>
internal sealed class CoinsRushTournamentStartAction(CoinsRushTournamentModel model) : QueueAction
{
    public CoinsRushTournamentModel Model => model;

    protected override async Task Execute(CancellationToken token)
    {
        try
        {
            if (!model.CanIntroduce)
                throw new OperationCanceledException("The race can no longer be introduced.");
            await model.Introduce(token);
        }
        finally
        {
            model.CompleteIntroduceQueueAction();
        }
    }

    protected override void OnTerminated() => model.CompleteIntroduceQueueAction();
}
