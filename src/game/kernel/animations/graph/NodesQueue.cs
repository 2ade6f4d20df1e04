namespace Game.CoreKernel.AnimationsGraph;

/// <summary>The animations of one object, in batches that play one after another, oldest first.</summary>
internal sealed class NodesQueue
{
    public List<ConcurrentNodes> Batches { get; } = [];

    /// <summary>Takes the node out of the first batch that holds it, and drops that batch once it is empty.</summary>
    public bool Remove(GraphAnimationNode node)
    {
        for (var i = 0; i < Batches.Count; i++)
        {
            if (!Batches[i].Nodes.Remove(node))
                continue;

            if (Batches[i].Nodes.Count == 0)
                Batches.RemoveAt(i);
            return true;
        }

        return false;
    }
}
