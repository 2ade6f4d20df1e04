namespace Game.MiniGames.Digger;

/// <summary>Ends the event: concludes it, shows the final window, and closes the main window behind it.</summary>
internal sealed class DiggerResultAction(DiggerModel model) : QueueAction
{
    [Inject] private WindowManager _windowManager = null!;

    public DiggerModel Model => model;

    protected override async Task Execute(CancellationToken token)
    {
        if (model.Status >= MiniGameStatus.Fulfill)
            return;

        model.Conclude();
        await _windowManager.Show(new DiggerFinalWindowModel(model, model.Config.Visual.FinalWindow!.AssetId)).HideInitiation;
        if (model.Hide() is { } main)
            await main.HideInitiation;
    }
}
