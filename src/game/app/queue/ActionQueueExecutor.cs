namespace Core.Queueing;

/// <summary>One turn of the queue: the dequeued action, and those that join it while it runs.</summary>
internal sealed class ActionQueueExecutor(CancellationToken token)
{
    private readonly LinkedList<IQueueAction> _actions = [];
    private readonly CompletionSource<bool> _completion = new();
    private bool _failed;

    /// <summary>Ends with the last of the actions, and answers whether they all succeeded.</summary>
    public Task<bool> Completion => _completion.NewWaiter();

    public async Task Run(IQueueAction action)
    {
        var entry = _actions.AddLast(action);
        // Each action's windows share a flow, so that one it opens after the player has answered another counts as asked.
        EventSystem.Current.BeginFlow();
        try
        {
            Inject(action);
            await action.Execute(token);
        }
        catch (OperationCanceledException)
        {
            _failed = true;
            Log.Warning($"[ActionQueue] {action} is CANCELLED!");
        }
        catch (Exception exception)
        {
            _failed = true;
            Log.Error($"[ActionQueue] Executor exception: {action}\n{string.Join("\n - ", _actions)}");
            Log.Exception(exception);
        }

        _actions.Remove(entry);
        if (_actions.Count == 0)
            _completion.TrySetResult(!_failed);
    }

    private static void Inject(IQueueAction action)
    {
        try
        {
            DiContext.Inject(action);
        }
        catch
        {
            // It will never start, and whoever waits for it has to hear that.
            action.Terminate();
            throw;
        }
    }
}
