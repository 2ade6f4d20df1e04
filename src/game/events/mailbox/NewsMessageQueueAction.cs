namespace Game.MailBox;

/// <summary>Opens a special message by itself, and holds the queue until it has closed.</summary>
internal sealed class NewsMessageQueueAction(LoadableNewsMessageModel model) : QueueAction
{
    [Inject] private WindowManager _windowManager = null!;

    protected override async Task Execute(CancellationToken token)
    {
        // A message read meanwhile shows nothing, and the queue must not count it as a window shown.
        if (token.IsCancellationRequested || model.Record.MessageSeen || model.IsCompleted)
            throw new OperationCanceledException();

        model.Mutex |= ContentMutex.UI;
        try
        {
            var window = new NewsMessageWindowModel(model.NewsMessageConfig.NewsMessageWindow.AssetId, model);
            await _windowManager.Show(window).HideCompletion.WithCancellation(token);
        }
        finally
        {
            model.Mutex &= ~ContentMutex.UI;
        }
    }
}
