namespace Gemlace.Engine;

/// <summary>What a cancelled token does to a tween and to the one who waits for it.</summary>
public enum TweenCancel
{
    KillAndThrow,

    /// <summary>The tween stops where it is and the wait ends normally.</summary>
    Kill,

    CompleteAndThrow,

    /// <summary>The tween jumps to its end and the wait ends normally.</summary>
    Complete,

    /// <summary>The wait ends as cancelled and the tween plays on.</summary>
    StopWaiting,
}

public abstract partial class Tween
{
    private CompletionSource? _ended;

    /// <summary>Ends normally when the tween is over, whether completed or killed. Read it anew for each waiter.</summary>
    public Task Task => IsActive ? (_ended ??= new CompletionSource()).NewWaiter() : Task.CompletedTask;

    /// <summary>Waits until the tween is over. A cancellation acts at once, inside the call that cancels.</summary>
    public async Task WaitAsync(CancellationToken token, TweenCancel onCancel = TweenCancel.KillAndThrow)
    {
        if (!IsActive)
            return;

        var wake = new TaskCompletionSource();
        WakeWhenOver().Forget();
        using (token.Register(() => wake.TrySetResult()))
            await wake.Task;
        if (!token.IsCancellationRequested)
            return;

        if (onCancel != TweenCancel.StopWaiting)
            Kill(complete: onCancel is TweenCancel.Complete or TweenCancel.CompleteAndThrow);
        if (onCancel is not (TweenCancel.Kill or TweenCancel.Complete))
            token.ThrowIfCancellationRequested();

        async Task WakeWhenOver()
        {
            await Task;
            wake.TrySetResult();
        }
    }
}
