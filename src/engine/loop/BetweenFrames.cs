namespace Gemlace.Engine;

/// <summary>
/// Reads of the game's state that need not hold up the frame that asks for them: each begins once that frame's last
/// phase has run, on a worker while the window draws and waits, and the next frame, or whatever else runs game code
/// before it, first waits for it to end. No game code runs in that gap, so the read sees the state as the frame left
/// it. Under <see cref="RunOptions.ReadsBetweenFramesOnWorkers"/> off, as in tests, or when asked outside a frame, the
/// read runs on the loop's thread: as the frame ends, or at once.
/// </summary>
public static class BetweenFrames
{
    private static readonly RunLocal<State> Cell = new(() => new State());

    /// <summary>
    /// Asks from the loop for a read between this frame and the next. Its result may be awaited on any thread, and
    /// taken on the loop's, where it is read at once if no worker has begun it.
    /// </summary>
    public static Read<T> Ask<T>(Func<T> read)
    {
        var asked = new Read<T>(read);
        if (Cell.Value.Depth > 0)
            Cell.Value.Pending.Add(asked);
        else
            asked.Finish();
        return asked;
    }

    /// <summary>Called by the loop as a frame begins to run its phases.</summary>
    internal static void BeginFrame()
    {
        Join();
        Cell.Value.Depth++;
    }

    /// <summary>Called by the loop once a frame's phases have all run: the reads it asked for may begin.</summary>
    internal static void EndFrame()
    {
        var state = Cell.Value;
        if (--state.Depth > 0)
            return;

        foreach (var read in state.Pending)
        {
            if (Run.Options.ReadsBetweenFramesOnWorkers)
                read.Release();
            else
                read.Finish();
        }
    }

    /// <summary>Waits for the reads begun after the last frame; before anything runs game code outside a frame.</summary>
    public static void Join()
    {
        var state = Cell.Value;
        if (state.Depth > 0 || state.Pending.Count == 0)
            return;

        foreach (var read in state.Pending)
            read.Finish();
        state.Pending.Clear();
    }

    /// <summary>Something to finish between frames.</summary>
    internal interface IRead
    {
        void Release();

        void Finish();
    }

    /// <summary>One read: it runs once, on whichever thread comes to it first once it may.</summary>
    public sealed class Read<T> : IRead
    {
        private readonly Lazy<T> _result;
        private readonly TaskCompletionSource<T> _done = new(TaskCreationOptions.RunContinuationsAsynchronously);

        internal Read(Func<T> read) => _result = new Lazy<T>(read, LazyThreadSafetyMode.ExecutionAndPublication);

        /// <summary>Whether the read has ended, with a result or a failure.</summary>
        public bool IsDone => _done.Task.IsCompleted;

        /// <summary>Ends with the read, off the loop's thread; what waits for it holds no thread meanwhile.</summary>
        public Task<T> Done => _done.Task;

        /// <summary>The read's result, or what it threw; on the loop's thread it is read now if no worker has begun it.</summary>
        public T Value
        {
            get
            {
                if (Loop.IsLoopThread)
                    Finish();
                return _done.Task.GetAwaiter().GetResult();
            }
        }

        void IRead.Release() => Reader.Take(this);

        void IRead.Finish() => Finish();

        // Reads now if no thread has begun, else waits for the one that has.
        internal void Finish()
        {
            try
            {
                _done.TrySetResult(_result.Value);
            }
            catch (Exception exception)
            {
                _done.TrySetException(exception);
            }
        }
    }

    /// <summary>
    /// The thread that makes the reads: one of its own, since at a start the shared workers are queued up with other work,
    /// behind which a read would begin only as the next frame already waits for it.
    /// </summary>
    private static class Reader
    {
        private static readonly System.Collections.Concurrent.BlockingCollection<IRead> Queue = [];
        private static readonly Lazy<Thread> Worker = new(Begin);

        public static void Take(IRead read)
        {
            _ = Worker.Value;
            Queue.Add(read);
        }

        private static Thread Begin()
        {
            var thread = new Thread(static () =>
            {
                foreach (var read in Queue.GetConsumingEnumerable())
                    read.Finish();
            })
            {
                IsBackground = true,
                Name = "Between frames",
            };
            thread.Start();
            return thread;
        }
    }

    private sealed class State
    {
        public readonly List<IRead> Pending = [];

        // Frames run inside frames, as a wait for the last saves may, count as one: only the outermost's end lets reads begin.
        public int Depth;
    }
}
