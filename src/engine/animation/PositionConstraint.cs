namespace Gemlace.Engine;

public readonly record struct ConstraintSource(Node Node, float Weight = 1);

/// <summary>Keeps its node at the weighted middle of other nodes, without being their child. It acts once layout is final.</summary>
public sealed class PositionConstraint : Component
{
    private IDisposable? _following;

    public List<ConstraintSource> Sources { get; } = [];

    /// <summary>The share of the way to the sources that the node covers each frame.</summary>
    public float Weight { get; set; } = 1;

    protected override void OnEnable() => _following = Loop.Subscribe(LoopPhase.BeforeRender, Follow);

    protected override void OnDisable() => _following?.Dispose();

    private void Follow()
    {
        var sum = Vector2.Zero;
        var total = 0f;
        foreach (var source in Sources)
        {
            if (!source.Node.IsAlive())
                continue;

            sum += source.Node.Position * source.Weight;
            total += source.Weight;
        }

        if (total > 0)
            Node.Position = Vector2.Lerp(Node.Position, sum / total, Weight);
    }
}
