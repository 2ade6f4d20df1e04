namespace Gemlace.Platform;

/// <param name="Unit">Null for a plain number.</param>
public readonly record struct Measurement(double Value, string? Unit = null)
{
    public static Measurement Milliseconds(double value) => new(value, "millisecond");
}

/// <summary>The root of a tree of spans. Finishing it sends the tree, if it was sampled.</summary>
public sealed class TraceTransaction : TraceSpan, IReport
{
    private readonly Action<TraceTransaction> _send;

    public TraceTransaction(string name, string operation, Action<TraceTransaction> send)
        : base(operation) => (Name, _send) = (name, send);

    private TraceTransaction(TraceTransaction original)
        : base(original)
    {
        (Id, Name, Description, IsSampled) = (original.Id, original.Name, original.Description, original.IsSampled);
        (Release, Environment, UserId) = (original.Release, original.Environment, original.UserId);
        Tags = new Dictionary<string, string>(original.Tags);
        Measurements = new Dictionary<string, Measurement>(original.Measurements);
        Breadcrumbs = [.. original.Breadcrumbs];
        _send = static _ => { };
    }

    public Guid Id { get; } = Guid.NewGuid();

    public string Name { get; set; }

    public string? Description { get; init; }

    /// <summary>Null while undecided.</summary>
    public bool? IsSampled { get; init; }

    public string? Release { get; set; }

    public string? Environment { get; set; }

    public string? UserId { get; set; }

    public Dictionary<string, string> Tags { get; } = [];

    public Dictionary<string, Measurement> Measurements { get; } = [];

    public List<Breadcrumb> Breadcrumbs { get; } = [];

    /// <summary>
    /// A copy of the tree as it stands, to be read away from the thread that still changes it: spans below may finish,
    /// or gain spans of their own, after the transaction itself has finished. The copy sends nothing.
    /// </summary>
    public TraceTransaction Snapshot() => new(this);

    private protected override void OnFinished() => _send(this);
}
