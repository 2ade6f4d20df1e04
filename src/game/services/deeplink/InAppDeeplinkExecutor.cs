namespace Game.Deeplinks;

/// <summary>Shows the message of an in-app link: at once while the game runs, or once the first screen is entered.</summary>
internal sealed class InAppDeeplinkExecutor(IActionQueue queue) : IDeeplinkExecutor
{
    private const string Name = nameof(InAppDeeplinkExecutor);

    // The link that the game was started with, until its window's turn has come.
    private InAppDeeplink? _deeplink;

    public Task<bool> Execute(IDeeplinkCommand command, bool isCold)
    {
        Log.Info($"[{Name}] Execute cold: {isCold}");
        if (command is not InAppDeeplink deeplink)
            return Task.FromResult(false);

        if (isCold)
        {
            _deeplink = deeplink;
            return Task.FromResult(true);
        }

        Log.Info($"[{Name}] ShowWindow {deeplink.HeaderKey} {deeplink.DescriptionKey}");
        queue.Execute(WindowActionPriorities.WindowRuntimeDisplay, Display(deeplink));
        return Task.FromResult(true);
    }

    public string Generate() =>
        DeeplinkGenerator.Generate(new InAppDeeplink { HeaderKey = "deeplink.global.header", DescriptionKey = "deeplink.global.text" });

    [EventHandler(GameStateEvent.CHANGED)]
    public void StageChanged(GameStateEvent change)
    {
        if (_deeplink is not { } deeplink)
            return;

        Log.Info($"[{Name}] StageChanged _deeplink {deeplink.ID} {change.PrevState?.Name} -> {change.CurrState?.Name}");
        var action = Display(deeplink);
        queue.Enqueue(WindowActionPriorities.WindowRuntimeDisplay, action);
        ForgetOnceBegun(action).Forget();
    }

    private static WindowDisplayAction<InAppEventWindowModel> Display(InAppDeeplink deeplink) =>
        new(new InAppEventWindowModel(deeplink.HeaderKey, deeplink.DescriptionKey));

    // Until its window begins, every entered screen queues the message again.
    private async Task ForgetOnceBegun(QueueAction action)
    {
        try
        {
            await action.Initiation;
            _deeplink = null;
        }
        catch (OperationCanceledException)
        {
        }
    }
}
