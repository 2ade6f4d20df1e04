using Game.PerfectLevel.UI;

namespace Game.PerfectLevel;

/// <summary>The invitation: closing it in any way starts the trial; its play button also opens the trial's window.</summary>
internal sealed class PerfectLevelStartQueueAction(PerfectLevelModel model) : QueueAction
{
    [Inject] private WindowManager WindowManager { get; set; } = null!;

    public PerfectLevelModel Model => model;

    protected override async Task Execute(CancellationToken token)
    {
        try
        {
            if (model.Record.IsActive)
                throw new OperationCanceledException("The trial is already active.");

            var start = new PerfectLevelStartWindowModel(model, model.Visual.Start?.AssetId ?? "");
            await WindowManager.Show(start).HideCompletion.WithCancellation(token);
            model.Activate();
            if (!start.NeedShowMainWindow)
                return;

            await Wait.Seconds(0.5, token);
            await model.OpenFromHub(token);
        }
        finally
        {
            model.CompleteStartQueueAction();
        }
    }

    protected override void OnTerminated() => model.CompleteStartQueueAction();
}
