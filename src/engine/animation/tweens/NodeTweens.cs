/*
 * Builds tweens that read and write one pose property of a node through a pair of lambdas. The
 * lambdas hold the node, not a copy of its pose, so each write lands on its live state. SetTarget
 * returns the tween under its own type, so callers can go on chaining settings.
 */
namespace Gemlace.Engine;

/// <summary>Tweens of a node's pose. Each has the node as its target.</summary>
public static class NodeTweens
{
    extension(Node node)
    {
        public ValueTween<Vector2> TweenPosition(Vector2 end, float duration) =>
            Tweens.To(() => node.Position, value => node.Position = value, end, duration).SetTarget(node);

        public ValueTween<Vector2> TweenLocalPosition(Vector2 end, float duration) =>
            Tweens.To(() => node.LocalPosition, value => node.LocalPosition = value, end, duration).SetTarget(node);

        public ValueTween<Vector2> TweenAnchoredPosition(Vector2 end, float duration) =>
            Tweens.To(() => node.AnchoredPosition, value => node.AnchoredPosition = value, end, duration).SetTarget(node);

        /// <summary>Hops to the anchored position over <paramref name="count"/> arcs that rise <paramref name="height"/> above the line.</summary>
        public ValueTween<Vector2> JumpAnchored(Vector2 end, float height, int count, float duration)
        {
            // A count of zero or less still makes one arc.
            var hops = Math.Max(count, 1);
            // Abs turns every second half-wave upwards: with 2 hops and height 10, t = 0.25 is 10
            // above the line and t = 0.5 is back on it. The sine of a float multiple of pi is not
            // exactly zero, so t == 1 returns the end itself.
            return Tweens.Shaped(() => node.AnchoredPosition, value => node.AnchoredPosition = value, end, duration, (a, b, t) =>
                t == 1 ? b : a + (b - a) * t + new Vector2(0, height * MathF.Abs(MathF.Sin(MathF.PI * hops * t)))).SetTarget(node);
        }

        public ValueTween<Vector2> TweenScale(Vector2 end, float duration) =>
            Tweens.To(() => node.LocalScale, value => node.LocalScale = value, end, duration).SetTarget(node);

        public ValueTween<Vector2> TweenScale(float end, float duration) => node.TweenScale(new Vector2(end), duration);

        // The setter reads the position again at each write and replaces only X, so a Y changed
        // meanwhile by other code is kept.
        public ValueTween<float> TweenLocalX(float end, float duration) =>
            Tweens.To(() => node.LocalPosition.X, value => node.LocalPosition = node.LocalPosition with { X = value }, end, duration)
                .SetTarget(node);

        // Leaves X as it finds it, so this can run together with TweenLocalX.
        public ValueTween<float> TweenLocalY(float end, float duration) =>
            Tweens.To(() => node.LocalPosition.Y, value => node.LocalPosition = node.LocalPosition with { Y = value }, end, duration)
                .SetTarget(node);

        public Tween PunchPosition(Vector2 punch, float duration, int vibrato = 10, float elasticity = 1) =>
            TweenShapes.Punch(() => node.LocalPosition, value => node.LocalPosition = value, punch, duration, vibrato, elasticity)
                .SetTarget(node);

        // The one punch value applies to both axes.
        public Tween PunchScale(float punch, float duration, int vibrato = 10, float elasticity = 1) =>
            TweenShapes.Punch(() => node.LocalScale, value => node.LocalScale = value,
                new Vector2(punch), duration, vibrato, elasticity).SetTarget(node);
    }
}
