using System.Numerics;
using Game.CoreKernel.AnimationsGraph.Extensions;

namespace Game.CoreKernel.AnimationsGraph.Animations;

/// <summary>Curves, the turn at a path's middle point, and moving objects between the gameplay, UI and overlay layers.</summary>
internal static class AnimationsHelper
{
    private const int RaisedOrder = 5;

    private static readonly RunLocal<(int Gameplay, int UI, int Overlay)> Layers =
        new(() => (LayerNumber("Gameplay"), LayerNumber("UI"), LayerNumber("Overlay")));

    public enum Layer
    {
        Gameplay = 0,
        UI = 1,
        Overlay = 2,
    }

    public static int LAYER_GAMEPLAY => Layers.Value.Gameplay;

    public static int LAYER_UI_CAMERA => Layers.Value.UI;

    public static int LAYER_OVERLAY => Layers.Value.Overlay;

    public static float InOutCubic(float t) => MathAlgorithms.InOutCubic(t);

    public static float SmoothStep(float min, float max, float value) => MathAlgorithms.SmoothStep(min, max, value);

    /// <inheritdoc cref="GetMiddleRotation(Vector3, Vector3, Vector3, out float)"/>
    public static Quaternion GetMiddleRotation(Vector3 a, Vector3 b, Vector3 c) => GetMiddleRotation(a, b, c, out _);

    /// <summary>The turn about z of something at <paramref name="b"/> that points up along a→b and then along b→c.</summary>
    /// <param name="weight">The first leg's share of the way; 0 when both legs have no length.</param>
    public static Quaternion GetMiddleRotation(Vector3 a, Vector3 b, Vector3 c, out float weight)
    {
        var degrees = Core.UI.AnimationsHelper.GetMiddleRotation(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y), new Vector2(c.X, c.Y), out weight);
        return AboutZ(degrees);
    }

    /// <summary>
    /// Moves the object's whole hierarchy onto the layer. Raised from the gameplay layer it sorts 5 higher, and 5
    /// lower back there; between UI and overlay its order stays.
    /// </summary>
    public static void SwitchLayer(Node node, Layer layer)
    {
        var group = node.Get<SortingGroup>();
        var fromGameplay = node.Layer == LAYER_GAMEPLAY;
        var (target, change) = layer switch
        {
            Layer.Gameplay => (LAYER_GAMEPLAY, fromGameplay ? 0 : -RaisedOrder),
            Layer.Overlay => (LAYER_OVERLAY, fromGameplay ? RaisedOrder : 0),
            _ => (LAYER_UI_CAMERA, fromGameplay ? RaisedOrder : 0),
        };
        if (node.Layer == target)
            return;

        node.SetLayer(target, recursive: true);
        if (change != 0 && group is not null)
            group.SortingOrder += change;
    }

    /// <summary>The render layer of a canvas's name, -1 for a name that names none.</summary>
    public static int LayerNumber(string name) =>
        Enum.TryParse<UILayer>(name, ignoreCase: false, out var layer) && Enum.IsDefined(layer) ? (int)layer : (int)UILayer.None;

    /// <summary>The kernel turns in quaternions and the engine in degrees about z: these two cross between them.</summary>
    public static Quaternion AboutZ(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, float.DegreesToRadians(degrees));

    public static float AngleAboutZ(Quaternion rotation) => float.RadiansToDegrees(2 * MathF.Atan2(rotation.Z, rotation.W));
}
