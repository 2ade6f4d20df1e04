namespace Game.MiniGames.Plinko;

/// <summary>Opens the hub and the event's main window, and waits until the player has left it.</summary>
internal sealed class PlinkoDisplayAction(PlinkoModel plinko, string source) : QueueAction
{
    public PlinkoModel Plinko => plinko;

    public string Source => source;

    protected override async Task Execute(CancellationToken token)
    {
        if (plinko.IsExpired || plinko.Status > MiniGameStatus.Result)
            throw new OperationCanceledException();

        if (plinko.ShowEventHub() is { } hub)
            await hub.ShowCompletion;
        await plinko.ShowMainWindow(source).HideCompletion;
        plinko.Record.DisplayTimestamp = TimeMachine.NowUnixSeconds();
    }
}
