namespace Gemlace.Engine;

/// <summary>
/// One life of the application, from launch to exit. A process holds one run at a time; the next one starts with
/// every <see cref="RunLocal{T}"/> empty.
/// </summary>
public sealed class Run : IDisposable
{
    private static readonly Lock CellsLock = new();
    private static readonly List<Action> CellResets = [];

    private readonly SynchronizationContext? _outerContext = SynchronizationContext.Current;

    private Run(RunOptions options) => Options = options;

    /// <summary>The current run's options; the defaults when no run has begun.</summary>
    public static RunOptions Options { get; private set; } = new();

    public static Run? Current { get; private set; }

    /// <summary>Ends the current run, if any, and makes the calling thread the loop's thread of a new one.</summary>
    public static Run Begin(RunOptions? options = null)
    {
        Current?.Dispose();
        ResetCells();
        Current = new Run(options ?? new RunOptions());
        SynchronizationContext.SetSynchronizationContext(Loop.Context);
        return Current;
    }

    public void Dispose()
    {
        if (Current != this)
            return;

        Scene.DestroyEverything();
        Background.Join();
        ResetCells();
        Current = null;
        Options = new RunOptions();
        SynchronizationContext.SetSynchronizationContext(_outerContext);
    }

    internal static void OnEnd(Action reset)
    {
        lock (CellsLock)
            CellResets.Add(reset);
    }

    // Newest first, so that a value is disposed while the cells it was built on still hold theirs.
    private static void ResetCells()
    {
        while (TakeNewestReset() is { } reset)
            reset();
    }

    private static Action? TakeNewestReset()
    {
        lock (CellsLock)
        {
            if (CellResets.Count == 0)
                return null;

            var reset = CellResets[^1];
            CellResets.RemoveAt(CellResets.Count - 1);
            return reset;
        }
    }
}
