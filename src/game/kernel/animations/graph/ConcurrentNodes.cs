namespace Game.CoreKernel.AnimationsGraph;

/// <summary>Nodes that play side by side on one object; whether later ones may join is the first one's choice.</summary>
internal sealed class ConcurrentNodes(bool allowConcurrent)
{
    public bool AllowConcurrent => allowConcurrent;

    public List<GraphAnimationNode> Nodes { get; } = [];
}
