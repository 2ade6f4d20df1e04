namespace Game.MiniGames;

/// <summary>Opens the hub and the event's main window, and waits until the player has left it.</summary>
internal sealed class MiniGameDisplayAction(IMiniGameModel model, string source) : QueueAction
{
    public IMiniGameModel Model => model;

    public string Source => source;

    protected override async Task Execute(CancellationToken token)
    {
        if (model.IsExpired || model.Status > MiniGameStatus.Result)
            throw new OperationCanceledException();

        if (model.ShowEventHub() is { } hub)
            await hub.ShowCompletion;
        await model.ShowMainWindow(source).HideCompletion;
        model.MarkDisplayed();
    }
}
