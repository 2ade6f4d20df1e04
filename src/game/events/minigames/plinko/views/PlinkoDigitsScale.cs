namespace Game.MiniGames.Plinko;

/// <summary>Grows or shrinks a counter's number to the scale of its digits' state, leaving where it stands alone.</summary>
internal sealed class PlinkoDigitsScale : StateViewTransition<Node, PlinkoDigitsScale.Look>
{
    private const float Seconds = 0.1f;

    protected override bool CanApply(Node target, Look look) => target.LocalScale != new Vector2(look.Scale);

    protected override void Complete(Node target, Look look) => target.LocalScale = new Vector2(look.Scale);

    protected override Func<float, bool> Transition(Node target, Look look)
    {
        var from = target.LocalScale;
        return elapsed =>
        {
            target.LocalScale = Vector2.Lerp(from, new Vector2(look.Scale), Mathf.Clamp01(elapsed / Seconds));
            return elapsed < Seconds;
        };
    }

    internal sealed record Look(float Scale);
}
