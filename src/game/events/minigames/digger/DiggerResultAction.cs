namespace Game.MiniGames.Digger;

/// <summary>Ends the event: shows the final window, concludes the event once it stands, and closes the main window behind it.</summary>
internal sealed class DiggerResultAction(DiggerModel model) : QueueAction
{
    [Inject] private WindowManager _windowManager = null!;

    public DiggerModel Model => model;

    protected override async Task Execute(CancellationToken token)
    {
        if (model.Status >= MiniGameStatus.Fulfill)
            return;

        // Concluded only once the end stands on screen: a turn of the queue cut short before it, as by a level that
        // starts in that moment, leaves the dig to say its end at the next visit to the gallery rather than never.
        var final = _windowManager.Show(new DiggerFinalWindowModel(model, model.Config.Visual.FinalWindow!.AssetId));
        await final.ShowCompletion;
        model.Conclude();
        await final.HideInitiation;
        if (model.Hide() is { } main)
            await main.HideInitiation;
    }
}
