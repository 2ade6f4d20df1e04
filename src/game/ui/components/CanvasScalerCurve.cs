namespace Core.UI;

/// <summary>A scaler that follows the width or the height by a curve over the screen's short side to its long one.</summary>
internal sealed class CanvasScalerCurve : CanvasScaler
{
    internal required Curve _animationCurve;

    protected override float GetMatch(Vector2 screen) =>
        Mathf.Clamp01(_animationCurve.Evaluate(Math.Min(screen.X, screen.Y) / Math.Max(screen.X, screen.Y)));
}
