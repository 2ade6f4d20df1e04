namespace Core;

/// <summary>Combinators, per-frame loops and shared triggers for tasks on the frame loop.</summary>
public static class TaskExtensions
{
    public static Task WhenAll(this IEnumerable<Task> tasks) => Task.WhenAll(tasks);

    public static Task<T[]> WhenAll<T>(this IEnumerable<Task<T>> tasks) => Task.WhenAll(tasks);

    /// <summary>Awaits the tasks one after another and adds each result; the first failure ends it.</summary>
    public static async Task WhenAll<T>(this IEnumerable<Task<T>> tasks, ICollection<T> results)
    {
        foreach (var task in tasks)
            results.Add(await task);
    }

    /// <summary>Reports the finished fraction. The first frame that sees failures throws them together.</summary>
    public static async Task WhenAll(this IEnumerable<Task> tasks, IProgress<float> progress)
    {
        var all = tasks.ToList();
        var current = 0;
        var failures = new List<Exception>();
        foreach (var task in all)
            ContinueWith(task, () => progress.Report((float)++current / all.Count), failures.Add).Forget();

        await Wait.Until(() => current >= all.Count || failures.Count > 0);
        if (failures.Count > 0)
            throw new AggregateException(failures);
    }

    /// <summary>The index of the first task to end. If that one failed or was cancelled, so is this.</summary>
    public static async Task<int> WhenAny(this IEnumerable<Task> tasks)
    {
        var all = tasks.ToList();
        var first = await Task.WhenAny(all);
        await first;
        return all.IndexOf(first);
    }

    /// <inheritdoc cref="WhenAny(IEnumerable{Task})"/>
    public static async Task<(int Index, T Result)> WhenAny<T>(this IEnumerable<Task<T>> tasks)
    {
        var all = tasks.ToList();
        var first = await Task.WhenAny(all);
        return (all.IndexOf(first), await first);
    }

    /// <summary>Runs the action in that phase of every frame, until the token is cancelled or the action fails.</summary>
    public static void RunContinuously(this Action action, LoopPhase phase, CancellationToken token)
    {
        Wait.Until(RunOnce, phase, token).Forget();

        bool RunOnce()
        {
            action();
            return false;
        }
    }

    /// <summary>Waits for the end of the holder's current cycle. Any one waiter's token cancels the cycle for all.</summary>
    public static Task GetAsyncTrigger(ref CompletionSource? holder, CancellationToken token)
    {
        if (token.IsCancellationRequested)
            return Task.FromCanceled(token);

        var source = holder ??= new CompletionSource();
        token.Register(() => source.TrySetCanceled());
        return source.NewWaiter();
    }

    /// <inheritdoc cref="GetAsyncTrigger(ref CompletionSource?, CancellationToken)"/>
    public static Task<T> GetAsyncTrigger<T>(ref CompletionSource<T>? holder, CancellationToken token)
    {
        if (token.IsCancellationRequested)
            return Task.FromCanceled<T>(token);

        var source = holder ??= new CompletionSource<T>();
        token.Register(() => source.TrySetCanceled(token));
        return source.NewWaiter();
    }

    /// <summary>Ends the holder's cycle. A waiter that waits again at once joins the next one.</summary>
    public static void SetCompletionSource(ref CompletionSource? holder) => CompletionSourceUtil.SafeSetResult(ref holder);

    // Called from any thread, where the engine's completion source, which belongs to the loop, cannot be.
#pragma warning disable RS0030
    /// <summary>Runs the action on the loop's thread: at once when called there, else at the start of the next frame.</summary>
    public static Task RunOnMainThread(this Action? action)
    {
        var done = new TaskCompletionSource();
        if (Loop.IsLoopThread)
            RunAction();
        else
            Loop.Post(RunAction);
        return done.Task;

        void RunAction()
        {
            try
            {
                action?.Invoke();
                done.SetResult();
            }
            catch (Exception exception)
            {
                done.SetException(exception);
            }
        }
    }
#pragma warning restore RS0030

    private static async Task ContinueWith(Task task, Action continuation, Action<Exception> onFailure)
    {
        try
        {
            await task;
            continuation();
        }
        catch (Exception exception)
        {
            onFailure(exception);
        }
    }
}
