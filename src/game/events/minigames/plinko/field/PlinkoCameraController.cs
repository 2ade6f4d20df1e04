using System.Globalization;

namespace Game.MiniGames.Plinko;

/// <summary>
/// Fits the board into its area of the window, whatever the window's size. The board is drawn with the window, so its
/// own node is its camera: the fit scales it and centres its world rectangle in the area.
/// </summary>
internal sealed class PlinkoCameraController : Component
{
    /// <summary>The fit as an orthographic camera would take it: half the height it shows, and where it looks.</summary>
    public readonly record struct Fit(float Size, Vector2 Center, float SizeByWidth, float SizeByHeight);

    /// <summary>Null when nothing can be fitted: no area or no canvas height.</summary>
    public static Fit? FitOrthographicCameraWithWorldRectIntoUIRect(Rect worldRect, Vector2 area, float canvasHeight)
    {
        if (area.X <= 0 || area.Y <= 0 || canvasHeight <= 0)
            return null;

        var byHeight = worldRect.Height * canvasHeight / (area.Y * 2);
        var byWidth = worldRect.Width * canvasHeight / (area.X * 2);
        return new Fit(Math.Max(byHeight, byWidth), worldRect.Center, byWidth, byHeight);
    }

    public void FitOrthographicCameraWithWorldRectIntoUIRect(Rect worldRect, Node rectTransform, Canvas? canvas)
    {
        if (canvas?.Root is not { HasNode: true } rootCanvas || rootCanvas.Node.Rect.Height <= 0)
            return;

        var root = rootCanvas.Node;
        // Measured in the area's own units, as the canvas would be if the area stood at its root.
        var units = rectTransform.LossyScale.Y / Math.Max(0.0001f, root.LossyScale.Y);
        var canvasHeight = root.Rect.Height / units;
        var area = rectTransform.Rect.Size;
        if (FitOrthographicCameraWithWorldRectIntoUIRect(worldRect, area, canvasHeight) is not { } fit)
            return;

        var scale = canvasHeight / (2 * fit.Size);
        Node.LocalScale = new Vector2(scale);
        Node.LocalPosition = rectTransform.Rect.Center - fit.Center * scale;
        Log.Info(string.Format(CultureInfo.InvariantCulture,
            "[Plinko] Field is fitted with parameters: \nScreen: {0}x{1}\nCamera pixels: {0}x{1}\nCanvas rect: {2}x{3}\nAvailable: {4}x{5}\nSize by width: {6}\nSize by height: {7}",
            Screen.Width, Screen.Height, root.Rect.Width, root.Rect.Height, area.X, area.Y, fit.SizeByWidth, fit.SizeByHeight));
    }
}
