/*
 * Picks what the pointer meets first at a screen point. Front walks the draw items from the last
 * drawn and stops at the first hit, then lets each running collider replace that candidate if it
 * lies in front. A collider is first given a camera, then tested in world space. Candidates
 * compare by camera depth, layer and order, and on a tie by their nodes' places in the tree.
 */
namespace Gemlace.Engine;

/// <summary>Finds the graphics and colliders at a screen point, in the reverse of the order in which things are drawn.</summary>
internal static class HitTest
{
    /// <summary>Runs in every frame, so it allocates nothing.</summary>
    public static PointerHit? Front(Vector2 screen)
    {
        Candidate? front = null;
        var items = DrawOrder.Items;
        for (var i = items.Length - 1; i >= 0 && front is null; i--)
            front = Try(items[i], screen);

        // Colliders are listed as they were enabled, not as drawn, so a first hit settles nothing
        // and all are tested.
        foreach (var collider in Collider.Running)
        {
            if (Try(collider, screen) is { } candidate && (front is null || candidate.IsInFrontOf(front.Value)))
                front = candidate;
        }

        return front?.Hit;
    }

    private static Candidate? Try(in DrawItem item, Vector2 screen) =>
        item.IsHit(screen) ? new Candidate(new PointerHit(item.Drawable, item.Camera, item.ScreenToWorld(screen)), item.Key) : null;

    private static Candidate? Try(Collider collider, Vector2 screen)
    {
        if (collider.Node.GetInParent<Canvas>()?.Root is { IsWorldSpace: false } canvas)
            return Try(collider, canvas.Camera, screen);

        var cameras = Camera.All;
        for (var i = cameras.Count - 1; i >= 0; i--)
        {
            // The last camera that sees the layer decides alone: if the point misses there,
            // earlier cameras are not tried.
            if (cameras[i].Sees(collider.Node.Layer))
                return Try(collider, cameras[i], screen);
        }

        return null;
    }

    private static Candidate? Try(Collider collider, Camera? camera, Vector2 screen)
    {
        var world = camera?.ScreenToWorld(screen) ?? screen;
        return collider.Contains(world) ? new Candidate(new PointerHit(collider, camera, world), collider.Key) : null;
    }

    private static bool IsLaterInTree(Node node, Node other)
    {
        if (other.IsChildOf(node))
            return false;
        if (node.IsChildOf(other))
            return true;

        // Climbs both to siblings under their nearest shared parent, or to roots: for A/B/C and
        // A/D/E, B and D are compared.
        while (node.Parent is { } parent && !other.IsChildOf(parent))
            node = parent;
        while (other.Parent != node.Parent)
            other = other.Parent!;
        return node.Parent is null ? RootIndex(node) > RootIndex(other) : node.SiblingIndex > other.SiblingIndex;
    }

    private static int RootIndex(Node root)
    {
        // The node must be in Scene.Roots, as nothing else ends the search.
        var index = 0;
        while (Scene.Roots[index] != root)
            index++;
        return index;
    }

    private readonly record struct Candidate(PointerHit Hit, SortKey Key)
    {
        // A canvas without a camera lies on the screen itself, above all that cameras see.
        private (float Depth, int Layer, int Order) Rank => (Hit.Camera?.Depth ?? float.PositiveInfinity, Key.Layer, Key.Order);

        public bool IsInFrontOf(Candidate other) =>
            Rank == other.Rank ? IsLaterInTree(Hit.Node, other.Hit.Node) : Rank.CompareTo(other.Rank) > 0;
    }
}
