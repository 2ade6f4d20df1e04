namespace Core.Reporting;

/// <summary>A timed part of the start. Times are milliseconds since the process began.</summary>
internal sealed class StartupStage(string name, double start, StartupStage? parent = null)
{
    private bool _completed;

    /// <summary>A stage that is recorded after the fact, outside the tree.</summary>
    public StartupStage(string name, double start, double end) : this(name, start)
    {
        Depth = 0;
        Finish(end);
    }

    public string Name => name;

    /// <summary>1 at the top level.</summary>
    public int Depth { get; } = (parent?.Depth ?? 0) + 1;

    public StartupStage? Parent { get; } = parent;

    public double Start => start;

    public double End { get; private set; }

    public double Duration => End - Start;

    /// <summary>Only the first call counts.</summary>
    public void Finish(double end)
    {
        if (_completed)
            return;

        _completed = true;
        End = end;
    }
}
