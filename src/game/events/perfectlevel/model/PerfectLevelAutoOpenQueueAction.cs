namespace Game.PerfectLevel;

/// <summary>Opens the trial by itself after a new best time or after leaving an attempt.</summary>
internal sealed class PerfectLevelAutoOpenQueueAction(PerfectLevelModel model) : QueueAction
{
    public PerfectLevelModel Model => model;

    protected override async Task Execute(CancellationToken token)
    {
        if (!model.Record.IsActive)
            throw new OperationCanceledException("The trial is not active.");

        model.Record.ShouldAutoOpen = false;
        await Wait.Seconds(0.5, token);
        await model.OpenFromHub(token);
    }
}
