namespace Gemlace.Platform;

public enum SpanStatus
{
    Ok,
    InternalError,
}

/// <summary>A timed piece of work, with the pieces it is made of.</summary>
public class TraceSpan
{
    private readonly double _started = Time.RealtimeSinceStartup;
    private readonly List<TraceSpan> _children = [];

    internal TraceSpan(string operation) => Operation = operation;

    /// <summary>A copy of the span and of all below it as they stand, which later changes leave alone.</summary>
    private protected TraceSpan(TraceSpan original)
    {
        (Operation, _started, Status, Milliseconds) = (original.Operation, original._started, original.Status, original.Milliseconds);
        lock (original._children)
            _children.AddRange(original._children.Select(static child => new TraceSpan(child)));
    }

    public string Operation { get; }

    /// <summary>Null until it is finished.</summary>
    public SpanStatus? Status { get; private set; }

    public double Milliseconds { get; private set; }

    public IReadOnlyList<TraceSpan> Children => _children;

    /// <summary>How many spans lie below it, at any depth.</summary>
    public int SpanCount => _children.Sum(child => 1 + child.SpanCount);

    public TraceSpan StartChild(string operation)
    {
        var child = new TraceSpan(operation);
        lock (_children)
            _children.Add(child);
        return child;
    }

    /// <summary>Only the first call counts.</summary>
    public void Finish(SpanStatus status = SpanStatus.Ok)
    {
        if (Status is not null)
            return;

        Status = status;
        Milliseconds = (Time.RealtimeSinceStartup - _started) * 1000;
        OnFinished();
    }

    private protected virtual void OnFinished() { }
}
