namespace Gemlace.Engine;

/// <summary>A <see cref="CompletionSource{T}"/> without a value.</summary>
public sealed class CompletionSource
{
    private readonly CompletionSource<bool> _source = new();

    /// <inheritdoc cref="CompletionSource{T}.NewWaiter"/>
    public Task NewWaiter() => _source.NewWaiter();

    public bool IsCompleted => _source.IsCompleted;

    public bool TrySetResult() => _source.TrySetResult(true);

    public bool TrySetCanceled(CancellationToken token = default) => _source.TrySetCanceled(token);

    public bool TrySetException(Exception exception) => _source.TrySetException(exception);
}

/// <summary>
/// A result that arrives later. Completing it resumes every waiter at once, in the order they began to wait;
/// completing it again does nothing.
/// </summary>
public sealed class CompletionSource<T>
{
    private readonly TaskCompletionSource<T> _outcome = new();
    private List<TaskCompletionSource<T>>? _waiters;

    /// <summary>
    /// Registers one more waiter and gives it a task of its own. A .NET task resumes only its first awaiter inline, so
    /// each wait calls this instead of sharing what an earlier call returned. Once the result is in, it registers
    /// nothing and gives the finished task.
    /// </summary>
    public Task<T> NewWaiter()
    {
        if (IsCompleted)
            return _outcome.Task;

        var waiter = new TaskCompletionSource<T>();
        (_waiters ??= []).Add(waiter);
        return waiter.Task;
    }

    public bool IsCompleted => _outcome.Task.IsCompleted;

    public bool TrySetResult(T result) => _outcome.TrySetResult(result) && ResumeWaiters();

    public bool TrySetCanceled(CancellationToken token = default) => _outcome.TrySetCanceled(token) && ResumeWaiters();

    public bool TrySetException(Exception exception) => _outcome.TrySetException(exception) && ResumeWaiters();

    private bool ResumeWaiters()
    {
        var waiters = _waiters ?? [];
        _waiters = null;
        foreach (var waiter in waiters)
            waiter.TrySetFromTask(_outcome.Task);
        return true;
    }
}
