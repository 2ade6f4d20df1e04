namespace Gemlace.Platform;

/// <param name="Unit">Null for a plain number.</param>
public readonly record struct Measurement(double Value, string? Unit = null)
{
    public static Measurement Milliseconds(double value) => new(value, "millisecond");
}

/// <summary>The root of a tree of spans. Finishing it sends the tree, if it was sampled.</summary>
public sealed class TraceTransaction(string name, string operation, Action<TraceTransaction> send) : TraceSpan(operation), IReport
{
    public Guid Id { get; } = Guid.NewGuid();

    public string Name { get; set; } = name;

    public string? Description { get; init; }

    /// <summary>Null while undecided.</summary>
    public bool? IsSampled { get; init; }

    public string? Release { get; set; }

    public string? Environment { get; set; }

    public string? UserId { get; set; }

    public Dictionary<string, string> Tags { get; } = [];

    public Dictionary<string, Measurement> Measurements { get; } = [];

    public List<Breadcrumb> Breadcrumbs { get; } = [];

    private protected override void OnFinished() => send(this);
}
