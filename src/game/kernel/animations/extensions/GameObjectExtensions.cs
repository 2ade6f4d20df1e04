using System.Globalization;

namespace Game.CoreKernel.AnimationsGraph.Extensions;

internal static class GameObjectExtensions
{
    private const int MaskBits = 32;

    /// <summary>Puts the node on the layer, and with <paramref name="recursive"/> everything below it, depth first.</summary>
    public static void SetLayer(this Node node, int layer, bool recursive)
    {
        node.Layer = layer;
        if (!recursive)
            return;

        foreach (var child in node.Children)
            child.SetLayer(layer, recursive: true);
    }

    /// <summary>
    /// The world camera of the canvas the node lies on, else the first enabled camera that renders its layer; none,
    /// with an error, when no camera shows it.
    /// </summary>
    public static Camera? GetCamera(this Node target)
    {
        if (target.GetInParent<Canvas>() is { Camera: { } canvasCamera })
            return canvasCamera;

        var bit = (target.Layer % MaskBits + MaskBits) % MaskBits;
        foreach (var camera in Camera.All)
        {
            if (camera.Enabled && camera.Node.ActiveInHierarchy && camera.Sees(bit))
                return camera;
        }

        Log.Error(string.Format(CultureInfo.InvariantCulture, "Failed to find camera for object name: {0} layer: {1}", target.Name, target.Layer));
        return null;
    }
}
