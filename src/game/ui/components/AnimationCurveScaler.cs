namespace Core.UI;

/// <summary>Scales its node by a curve over the screen's width to its height, each time it is enabled.</summary>
internal sealed class AnimationCurveScaler : Component
{
    public required Curve Curve { get; init; }

    protected override void OnEnable() => Node.LocalScale = new Vector2(Curve.Evaluate(Screen.Aspect));
}
