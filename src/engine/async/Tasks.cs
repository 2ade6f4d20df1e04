namespace Gemlace.Engine;

public static class Tasks
{
    /// <summary>Lets the task run on its own. A failure is logged; a cancellation is not.</summary>
    public static void Forget(this Task task)
    {
        if (!task.IsCompletedSuccessfully)
            _ = LogFailure(task);
    }

    /// <summary>
    /// A task that ends when this one does, and ends well when it is cancelled. A failure is still thrown. To learn which
    /// way it went, await <see cref="RanToCompletion"/> instead.
    /// </summary>
    public static async Task SuppressCancellation(this Task task) => await task.RanToCompletion();

    /// <inheritdoc cref="QuietAwaitable"/>
    public static QuietAwaitable RanToCompletion(this Task task) => new(task);

    /// <summary>Stops waiting the moment the token is cancelled. The task itself goes on.</summary>
    public static Task WithCancellation(this Task task, CancellationToken token) => task.WaitAsync(token);

    /// <inheritdoc cref="WithCancellation(Task, CancellationToken)"/>
    public static Task<T> WithCancellation<T>(this Task<T> task, CancellationToken token) => task.WaitAsync(token);

    private static async Task LogFailure(Task task)
    {
        try
        {
            await task.SuppressCancellation();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
