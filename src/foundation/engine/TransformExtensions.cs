using System.Numerics;

namespace Core;

/// <summary>Conveniences for a node's place in the tree and in the world.</summary>
public static class TransformExtensions
{
    /// <summary>Whether <paramref name="parent"/> is the node itself or one of its ancestors.</summary>
    public static bool HasParent(this Node transform, Node parent)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return transform.IsChildOf(parent);
    }

    public static IEnumerable<Node> ActiveChildren(this Node node)
    {
        // By index, so that the caller may add children as it goes.
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i].ActiveSelf)
                yield return node.Children[i];
        }
    }

    // A loop rather than a query: layouts ask on every frame.
    public static int GetActiveChildCount(this Node node, bool recursive = false)
    {
        var count = 0;
        for (var i = 0; i < node.Children.Count; i++)
        {
            var child = node.Children[i];
            if (child.ActiveSelf)
                count += 1 + (recursive ? child.GetActiveChildCount(recursive) : 0);
        }

        return count;
    }

    public static int GetActiveSiblingIndex(this Node node) =>
        node is { ActiveSelf: true, Parent: { } parent }
            ? parent.ActiveChildren().TakeWhile(sibling => sibling != node).Count()
            : throw new InvalidOperationException("Can't find active sibling " + node.Name);

    /// <summary>The first descendant of that name, depth first.</summary>
    public static Node? FindChildren(this Node node, string name) =>
        node.SelfAndDescendants().Skip(1).FirstOrDefault(child => child.Name == name);

    public static void SetY(this Node node, float y) => node.Position = node.Position.WithY(y);

    public static Node Reset(this Node node)
    {
        node.LocalPosition = Vector2.Zero;
        node.LocalScale = Vector2.One;
        node.LocalRotation = 0;
        return node;
    }

    public static Node SetParentAndReset(this Node node, Node? parent)
    {
        node.SetParent(parent, keepWorldPose: true);
        return node.Reset();
    }

    public static void DestroyChildren(this Node holder, IEnumerable<Node>? excludeList, bool updateCanvases = false)
    {
        foreach (var child in holder.Children.Except(excludeList ?? []).ToList())
            child.DestroyNow();
        if (updateCanvases)
            Layout.Flush();
    }

    /// <summary>Makes a bar whose anchors span its parent as wide as that fraction of the parent.</summary>
    public static void SetHorizontalProgress(this Node bar, float value)
    {
        var parent = bar.Parent ?? throw new InvalidOperationException($"Parent of {bar.Name} is null.");
        bar.SizeDelta = bar.SizeDelta.WithX((Mathf.Clamp01(value) - 1) * parent.Width);
    }

    /// <summary>The upright rectangle around the source's corners, in the target's own space.</summary>
    public static Rect TransformBoundsTo(this Node? source, Node target) =>
        source.IsAlive() && Matrix3x2.Invert(target.LocalToWorld, out var worldToTarget)
            ? source.Rect.Transform(source.LocalToWorld * worldToTarget)
            : default;
}
