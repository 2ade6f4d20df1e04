/*
 * The base class feeds the elapsed time each frame to the step that Transition returns, which
 * blends from Source, not from the sprite's present colour, to Color. Complete then sets the
 * resting colour.
 */
namespace Core.UI;

/// <summary>Fades a sprite from one colour to the state's, once or as a pulse.</summary>
internal sealed class StateTransitionSpriteRendererColor : StateViewTransition<SpriteRenderer, StateTransitionSpriteRendererColorData>
{
    protected override bool IsLooped(StateTransitionSpriteRendererColorData data) => data.Looped;

    /// <summary>
    /// Refusing a Duration of 0 also keeps Transition from dividing by zero.
    /// </summary>
    protected override bool CanApply(SpriteRenderer target, StateTransitionSpriteRendererColorData data) =>
        data.Duration > 0 && target.Color != data.Color;

    /// <summary>
    /// A pulse comes to rest on Source, a single fade on Color.
    /// </summary>
    protected override void Complete(SpriteRenderer target, StateTransitionSpriteRendererColorData data) =>
        target.Color = data.Looped ? data.Source : data.Color;

    protected override Func<float, bool> Transition(SpriteRenderer target, StateTransitionSpriteRendererColorData data) => elapsed =>
    {
        if (elapsed > data.Duration && !data.Looped)
            return false;

        // Repeat wraps the time into one cycle: with a Duration of 2, an elapsed 5 becomes 1, so
        // the curve is read at 0.5.
        target.Color = Color.Lerp(data.Source, data.Color, data.AnimationCurve.Evaluate(Mathf.Repeat(elapsed, data.Duration) / data.Duration));
        return true;
    };
}

internal sealed record StateTransitionSpriteRendererColorData(Color Color, float Duration = 0)
{
    /// <summary>The colour at the start of each cycle.</summary>
    public Color Source { get; init; } = Color.White;

    public bool Looped { get; init; }

    public Curve AnimationCurve { get; init; } = [0, 1];
}
