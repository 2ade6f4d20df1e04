namespace Gemlace.Engine;

/// <summary>
/// Work on other threads: files, requests, heavy pixels. Start it from the loop; its task ends on the loop, at the
/// start of a later frame. Under a virtual clock that frame waits for it, which makes tests repeatable.
/// </summary>
public static class Background
{
    private static readonly TimeSpan JoinLimit = TimeSpan.FromSeconds(3);
    private static readonly RunLocal<CallList<Job>> Jobs = new(() => new CallList<Job>());

    public static bool IsBusy => Jobs.Value.Count > 0;

    public static Task Run(Action work) => Run(() =>
    {
        work();
        return true;
    });

    public static Task<T> Run<T>(Func<T> work) => Track(Task.Run(work));

    public static Task<T> Run<T>(Func<Task<T>> work) => Track(Task.Run(work));

    /// <summary>
    /// Begins work on a worker whose result the loop needs later, and then at once: whoever asks first waits for it if it
    /// is not done yet, and is given any failure of it. It is not a tracked job, as it hands nothing back to the loop.
    /// </summary>
    public static Lazy<T> Ahead<T>(Func<T> work)
    {
        var result = new Lazy<T>(work, LazyThreadSafetyMode.ExecutionAndPublication);
        ThreadPool.QueueUserWorkItem(static result =>
        {
            try
            {
                _ = result.Value;
            }
            catch (Exception)
            {
                // Kept by the result, and thrown again at the first asking.
            }
        }, result, preferLocal: false);
        return result;
    }

    internal static void DeliverFinished()
    {
        Jobs.Value.ForEach(static job =>
        {
            if (Engine.Run.Options.Clock is VirtualClock)
                Task.WaitAny(job.Work);
            if (!job.Work.IsCompleted)
                return;

            Jobs.Value.Remove(job);
            job.Deliver();
        });
    }

    /// <summary>Gives unfinished work a moment to end, so that it doesn't write into the next run's files.</summary>
    internal static void Join()
    {
        var work = new List<Task>();
        Jobs.Value.ForEach(job => work.Add(job.Work));
        Task.WaitAny([Task.WhenAll(work)], JoinLimit);
    }

    private static Task<T> Track<T>(Task<T> work)
    {
        var onLoop = new TaskCompletionSource<T>();
        Jobs.Value.Add(new Job(work, () => onLoop.TrySetFromTask(work)));
        return onLoop.Task;
    }

    private sealed record Job(Task Work, Action Deliver);
}
