namespace Gemlace.Engine;

public static class Tasks
{
    /// <summary>Lets the task run on its own. A failure is logged; a cancellation is not.</summary>
    public static void Forget(this Task task)
    {
        if (!task.IsCompletedSuccessfully)
            _ = LogFailure(task);
    }

    /// <summary>Waits for the task and answers whether it was cancelled, instead of throwing.</summary>
    public static async Task<bool> SuppressCancellation(this Task task) => !await task.Quietly();

    /// <inheritdoc cref="QuietAwaitable"/>
    public static QuietAwaitable Quietly(this Task task) => new(task);

    /// <summary>Stops waiting the moment the token is cancelled. The task itself goes on.</summary>
    public static Task WithCancellation(this Task task, CancellationToken token) => task.WaitAsync(token);

    /// <inheritdoc cref="WithCancellation(Task, CancellationToken)"/>
    public static Task<T> WithCancellation<T>(this Task<T> task, CancellationToken token) => task.WaitAsync(token);

    private static async Task LogFailure(Task task)
    {
        try
        {
            await task.Quietly();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
