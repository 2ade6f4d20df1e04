namespace Game.LavaQuest;

/// <summary>The start window when no round runs; Start in it begins the round and opens the race screen.</summary>
internal sealed class LavaQuestStartQueueAction(LoadableLavaQuestModel model) : QueueAction
{
    protected override async Task Execute(CancellationToken token)
    {
        try
        {
            if (model.Started)
                throw new OperationCanceledException();

            var window = new LavaQuestStartWindowModel(model, fromQueue: true, model.Visual.Start.AssetId);
            await model.ShowWindow(window).WithCancellation(token);
            if (!window.StartClicked)
                return;

            model.Start("auto", showWindow: false);
            await model.ShowMainWindow("auto").WithCancellation(token);
        }
        finally
        {
            model.CompleteStartQueueAction();
        }
    }

    protected override void OnTerminated() => model.CompleteStartQueueAction();
}
