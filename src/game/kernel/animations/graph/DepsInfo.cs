namespace Game.CoreKernel.AnimationsGraph;

/// <summary>One kind of link of a node: the nodes that wait for it, and the nodes it waits for.</summary>
internal readonly record struct DepsInfo(HashSet<GraphAnimationNode> Children, HashSet<GraphAnimationNode> Parents)
{
    public DepsInfo()
        : this([], [])
    {
    }
}
