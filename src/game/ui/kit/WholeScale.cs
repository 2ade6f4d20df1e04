namespace Core.UI;

/// <summary>
/// Marks a node whose scale belongs to the whole view rather than to its parts: a window shrunk to the screen it
/// opens on, popping in, or a shop spread over a wide window. Lettering that chooses its look by its size reads it
/// without this scale, so that one view has one look at every window size and through its motion.
/// </summary>
internal sealed class WholeScale : Component
{
    /// <summary>The scale of a node in units of the canvas it stands on, less the whole-view scales above it.</summary>
    public static float Within(Node node)
    {
        var scale = node.LossyScale.Y;
        for (var at = node.Parent; at is not null; at = at.Parent)
        {
            if (at.Get<WholeScale>() is not null)
                scale /= Math.Max(at.LocalScale.Y, float.Epsilon);
        }

        return node.GetInParent<Canvas>()?.Root is { HasNode: true } canvas
            ? scale / Math.Max(canvas.Node.LossyScale.Y, float.Epsilon)
            : scale;
    }
}
