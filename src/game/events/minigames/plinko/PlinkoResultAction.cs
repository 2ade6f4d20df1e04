namespace Game.MiniGames.Plinko;

/// <summary>
/// Ends the event: pays the thresholds that the tokens reached and no bar has shown yet, concludes it, and shows the
/// finish window over whatever is open.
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
        model.Conclude();
        await _windowManager.Show(new PlinkoFinishWindowModel(model, model.Config.Visual.Finish!.AssetId)).HideInitiation;
        if (model.Hide() is { } main)
            await main.HideInitiation;
    }
}
