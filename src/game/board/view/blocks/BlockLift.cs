namespace Game.CoreKernel.Gemlace.View;

/// <summary>Lifts a diamond's pivot while it is selected. It moves by a tween, so that it costs nothing at rest.</summary>
internal sealed class BlockLift : StateView
{
    /// <summary>How much larger a diamond in the hand is drawn.</summary>
    public const float HeldScale = 1.13f;

    private static readonly Pose Raised = new(new Vector2(0, 0.2f), HeldScale, 0.16f, Ease.OutBack);
    private static readonly Pose Resting = new(Vector2.Zero, 1, 0.1f, Ease.InQuad);
    private static readonly Pose Flush = Resting with { Duration = 0 };

    private Pose _pose = Resting;
    private Tween? _motion;

    public override void Invalidate(string? state) => Invalidate(state, static () => { });

    public override void Invalidate(string? state, Action onCompleted)
    {
        _pose = (StateOverride ?? state) switch
        {
            IBoardItemView.SELECTED => Raised,
            IBoardItemView.COLLAPSED => Flush,
            _ => Resting,
        };
        MoveToPose(onCompleted);
    }

    /// <summary>Goes back to the current state's pose after something else has moved the pivot.</summary>
    public void Settle()
    {
        if (_motion is not { IsActive: true })
            MoveToPose(static () => { });
    }

    private void MoveToPose(Action onCompleted)
    {
        _motion?.Kill();
        _motion = null;
        var (position, scale, pose) = (Node.LocalPosition, Node.LocalScale.X, _pose);
        if (pose.Duration > 0 && Node.ActiveInHierarchy && (position != pose.Position || scale != pose.Scale))
        {
            _motion = Tweens.Float(0, 1, pose.Duration, Blend).SetEase(pose.Ease).SetTarget(this).OnComplete(Arrive);
            return;
        }

        Arrive();

        void Blend(float progress)
        {
            Node.LocalPosition = Vector2.Lerp(position, pose.Position, progress);
            Node.LocalScale = new Vector2(Mathf.LerpUnclamped(scale, pose.Scale, progress));
        }

        void Arrive()
        {
            (Node.LocalPosition, Node.LocalScale) = (pose.Position, new Vector2(pose.Scale));
            onCompleted();
        }
    }

    private sealed record Pose(Vector2 Position, float Scale, float Duration, Ease Ease);
}
