namespace Core.UI;

/// <summary>Puts nodes on a fixed set of points, in order.</summary>
internal sealed class PatternLayout : Component
{
    internal required IReadOnlyList<Node> _points;

    /// <summary>Moves nothing and returns false if there are too few points or, when asked to be accurate, too many.</summary>
    public bool TryApply(IReadOnlyList<Node> transforms, bool accurately)
    {
        if (accurately ? transforms.Count != _points.Count : transforms.Count > _points.Count)
            return false;

        foreach (var (node, point) in transforms.Zip(_points).ToList())
        {
            node.SetParent(point);
            node.LocalPosition = Vector2.Zero;
            node.LocalScale = Vector2.One;
        }

        return true;
    }
}
