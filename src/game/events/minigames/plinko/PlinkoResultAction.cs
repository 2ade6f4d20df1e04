namespace Game.MiniGames.Plinko;

/// <summary>
/// Ends the event: pays the thresholds that the tokens reached and no bar has shown yet, shows the finish window over
/// whatever is open, and concludes the event once that window stands.
/// </summary>
internal sealed class PlinkoResultAction(PlinkoModel model) : QueueAction
{
    [Inject] private WindowManager _windowManager = null!;

    public PlinkoModel Model => model;

    protected override async Task Execute(CancellationToken token)
    {
        if (model.Status >= MiniGameStatus.Fulfill)
            return;

        // A window that closed, or a game that was killed, before its bar had paid them must not lose them.
        await model.GrantReachedThresholds();
        // Concluded only once the finish stands on screen: a turn of the queue cut short before it, as by a level that
        // starts in that moment, leaves the board to say its end at the next visit to the gallery rather than never.
        var finish = _windowManager.Show(new PlinkoFinishWindowModel(model, model.Config.Visual.Finish!.AssetId));
        await finish.ShowCompletion;
        model.Conclude();
        await finish.HideInitiation;
        if (model.Hide() is { } main)
            await main.HideInitiation;
    }
}
