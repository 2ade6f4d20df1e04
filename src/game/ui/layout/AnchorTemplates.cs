namespace Core.UI;

internal static class AnchorTemplates
{
    /// <summary>Makes the node a point that flights and hands can look up by id.</summary>
    public static Targets.Anchor AddAnchor(this Node node, string? id = null) => node.Add(new Targets.Anchor { _id = id });
}
