namespace Game.MiniGames.Digger;

/// <summary>Opens the hub and the event's main window, and waits until the player has left it.</summary>
internal sealed class DiggerDisplayAction(DiggerModel digger, string source) : QueueAction
{
    public DiggerModel Digger => digger;

    public string Source => source;

    protected override async Task Execute(CancellationToken token)
    {
        if (digger.IsExpired || digger.Status > MiniGameStatus.Result)
            throw new OperationCanceledException();

        if (digger.ShowEventHub() is { } hub)
            await hub.ShowCompletion;
        await digger.ShowMainWindow(source).HideCompletion;
        digger.Record.DisplayTimestamp = TimeMachine.NowUnixSeconds();
    }
}
