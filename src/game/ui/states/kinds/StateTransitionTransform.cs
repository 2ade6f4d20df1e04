/*
 * Transition records the starting pose and returns a step that the base class runs each frame
 * until Duration has passed; Complete then writes the exact pose.
 */
namespace Core.UI;

/// <summary>Moves, scales and turns a node from where it is to the state's pose.</summary>
internal sealed class StateTransitionTransform : StateViewTransition<Node, StateTransitionTransformData>
{
    protected override bool CanApply(Node target, StateTransitionTransformData data) =>
        data.Duration > 0
        && (target.LocalPosition != data.LocalPosition || target.LocalScale != data.LocalScale || target.LocalRotation != data.LocalRotation);

    protected override void Complete(Node target, StateTransitionTransformData data) => data.ApplyTo(target);

    protected override Func<float, bool> Transition(Node target, StateTransitionTransformData data)
    {
        // Read once, so that each frame blends from the starting pose and not from the previous
        // frame's result.
        var (position, scale, rotation) = (target.LocalPosition, target.LocalScale, target.LocalRotation);
        // The shorter way round, from -180 up to but not including 180. From 350 to 10,
        // Repeat(-160, 360) gives 200, so the turn is 20 and not -340.
        var turn = Mathf.Repeat(data.LocalRotation - rotation + 180, 360) - 180;
        return elapsed =>
        {
            // What already matches is left alone, so that other code may animate it meanwhile.
            var progress = Mathf.Clamp01(data.AnimationCurve.Evaluate(Mathf.Clamp01(elapsed / data.Duration)));
            if (position != data.LocalPosition)
                target.LocalPosition = Vector2.Lerp(position, data.LocalPosition, progress);
            if (scale != data.LocalScale)
                target.LocalScale = Vector2.Lerp(scale, data.LocalScale, progress);
            if (turn != 0)
                target.LocalRotation = rotation + turn * progress;
            // The frame that reaches Duration is still drawn, at the curve's end, before the false
            // leads to Complete.
            return elapsed < data.Duration;
        };
    }
}

internal sealed record StateTransitionTransformData(float Duration = 0) : StateViewTransformData
{
    public Curve AnimationCurve { get; init; } = [0, 1];
}
