namespace Core.Queueing;

/// <summary>
/// A step that runs through the action queue. The queue injects it from the current scene just before it starts,
/// and its event handlers are live only while it runs.
/// </summary>
internal abstract class QueueAction : IQueueAction, IEventListener
{
    private readonly CompletionSource _initiationSource = new();
    private readonly CompletionSource _completionSource = new();

    /// <summary>The queue has started the action. Cancelled if it never will.</summary>
    public Task Initiation => _initiationSource.NewWaiter();

    /// <summary>Ends as the action's work does. Cancelled if the action never starts.</summary>
    public Task Completion => _completionSource.NewWaiter();

    public virtual bool IsListenerActive => _initiationSource.IsCompleted && Initiation.IsCompletedSuccessfully;

    public virtual bool IsListenerKilled => _completionSource.IsCompleted;

    /// <summary>Abandons the action: whoever awaits it sees a cancellation.</summary>
    public void Stop()
    {
        Log.Warning($"[ActionQueue] Terminate: {this}");
        _initiationSource.TrySetCanceled();
        _completionSource.TrySetCanceled();
    }

    public override string ToString() => GetType().Name;

    async Task IQueueAction.Execute(CancellationToken token)
    {
        // Stopped while it waited.
        if (_completionSource.IsCompleted)
            await Completion;

        Log.Info($"[ActionQueue] Execute: {this}");
        _initiationSource.TrySetResult();
        try
        {
            await Execute(token);
            _completionSource.TrySetResult();
        }
        catch (OperationCanceledException cancellation)
        {
            _completionSource.TrySetCanceled(cancellation.CancellationToken);
            throw;
        }
        catch (Exception exception)
        {
            _completionSource.TrySetException(exception);
            throw;
        }
    }

    void IQueueAction.Terminate()
    {
        Stop();
        OnTerminated();
    }

    /// <summary>The action's work. The queue is held until it ends; the token is cancelled when the state is left.</summary>
    protected abstract Task Execute(CancellationToken token);

    /// <summary>The queue refused, skipped or drained the action.</summary>
    protected virtual void OnTerminated() { }
}
