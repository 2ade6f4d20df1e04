namespace Core;

/// <summary>Moving between the screen and the worlds that different cameras show.</summary>
public static class CameraExtensions
{
    /// <summary>The camera of the node's canvas, else the first one that sees the node's layer.</summary>
    public static Camera GetCamera(this Node node) =>
        node.GetInParent<Canvas>()?.Root.Camera
        ?? Camera.All.FirstOrDefault(camera => camera.Sees(node.Layer))
        ?? throw new InvalidOperationException($"Failed to find camera for object name: {node.Name} layer: {node.Layer}");

    /// <summary>Shows the whole rectangle, touching the screen's edges in the tighter direction.</summary>
    public static void FitOrthographicCameraWithWorldRect(this Camera camera, Rect rect)
    {
        camera.Size = MathF.Max(rect.Height, rect.Width / Screen.Aspect) / 2;
        camera.Node.Position = rect.Center;
    }

    public static Rect ScreenToWorldRect(this Camera camera, Rect rect)
    {
        var min = camera.ScreenToWorld(rect.Min);
        return new Rect(min, camera.ScreenToWorld(rect.Max) - min);
    }

    /// <summary>The point in the target's world that appears where the position does in the source's.</summary>
    public static Vector2 ConvertWorldPosition(this Vector2 position, Node source, Node target) =>
        target.GetCamera().ViewportToWorld(source.GetCamera().WorldToViewport(position));

    public static Vector2 GetViewportPosition(this Node node) => node.GetCamera().WorldToViewport(node.Position);

    /// <summary>Tests against the node's upright world rectangle, edges included.</summary>
    public static bool ContainsScreenPoint(this Node node, Vector2 screenPoint) =>
        node.WorldRect.Contains(new Rect(node.GetCamera().ScreenToWorld(screenPoint), Vector2.Zero));
}
