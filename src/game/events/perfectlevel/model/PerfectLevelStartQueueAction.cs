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

            // A trial stopped while its invitation is up takes the invitation with it, and is neither started nor opened.
            var start = new PerfectLevelStartWindowModel(model, model.Visual.Start?.AssetId ?? "");
            using (model.CancellationToken.Register(() => WindowManager.HideOrDrop(start)))
                await WindowManager.Show(start).HideCompletion.WithCancellation(token);
            if (model.IsDisposed)
                return;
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
