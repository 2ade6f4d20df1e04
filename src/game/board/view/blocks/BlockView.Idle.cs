/*
 * Runs one short attention motion at a time: a wiggle of the pivot, or a glint on a borrowed
 * sparkle. PlayAmbientIdle starts it only when nothing else is moving the diamond, and saves the
 * pivot's pose first. The other motions call StopAmbientIdle before they start, which kills the
 * sequence, restores that pose and hides the sparkle. A non-null _ambientIdle marks the run, and
 * LateUpdate keeps the component enabled for as long as it is set.
 */
namespace Game.CoreKernel.Gemlace.View;

// The wiggle or glint by which a lone diamond asks to be noticed.
internal sealed partial class BlockView
{
    private const float SparkleAlpha = 0.85f;

    private static readonly Vector2 SparklePlace = new(0.6f, 0.55f);

    private Sequence? _ambientIdle;
    private SpriteRenderer? _ambientSparkle;
    private PivotPose _ambientPose;

    public bool IsAmbientIdlePlaying => _ambientIdle is not null;

    public bool CanPlayAmbientIdle =>
        Node.ActiveInHierarchy && _isActive && !IsSelected && !IsMovementActive && _shake is not { IsActive: true }
        && _movementTokenSource is null && _idleTransitionTokenSource is null && _landingPunchTokenSource is null
        && Model.BlockState == BlockState.Idle && _stateViewContainer.State == IBoardItemView.IDLE;

    /// <param name="sparkle">Borrowed for this run, which then glints instead of wiggling.</param>
    public void PlayAmbientIdle(SingletonIdleConfig config, SpriteRenderer? sparkle = null)
    {
        // Comes before the check and the saved pose, so that a pose from the middle of an earlier
        // wiggle is not taken for the resting one.
        StopAmbientIdle();
        if (!CanPlayAmbientIdle)
            return;

        // Wiggle reads this field, so it must be set before the sequence is built.
        _ambientPose = PivotPose.Of(_pivot);
        _ambientSparkle = sparkle;
        _ambientIdle = sparkle is null ? Wiggle(config) : Glint(config, sparkle);
        // A kill from elsewhere also restores the pose and hides the sparkle.
        _ambientIdle.OnKill(StopAmbientIdle);
        Enabled = true;
    }

    public void StopAmbientIdle()
    {
        // The field is emptied before Kill, because Kill calls back into this method through
        // OnKill; that inner call finds null and returns.
        if (Interlocked.Exchange(ref _ambientIdle, null) is not { } idle)
            return;

        idle.Kill();
        _ambientPose.ApplyTo(_pivot);
        Interlocked.Exchange(ref _ambientSparkle, null)?.Node.Rotated(0).SetActive(false);
    }

    private Sequence Wiggle(SingletonIdleConfig config)
    {
        var (position, scale, _) = _ambientPose;
        var duration = config.Duration;
        // The parts add up to the whole duration: 0.35 to rise, 0.0625 + 0.125 + 0.0625 to shake,
        // 0.4 to sink. With a duration of 2 that is 0.7, 0.5 and 0.8. The last steps lead back to
        // the saved pose.
        return new Sequence()
            .Append(_pivot.TweenScale(scale * config.Scale, 0.35f * duration).SetEase(Ease.OutSine))
            .Join(_pivot.TweenLocalY(position.Y + config.Lift, 0.35f * duration).SetEase(Ease.OutSine))
            .Append(_pivot.TweenLocalX(position.X + config.ShakeDistance, 0.0625f * duration).SetEase(Ease.OutSine))
            .Append(_pivot.TweenLocalX(position.X - config.ShakeDistance, 0.125f * duration).SetEase(Ease.InOutSine))
            .Append(_pivot.TweenLocalX(position.X, 0.0625f * duration).SetEase(Ease.InSine))
            .Append(_pivot.TweenScale(scale, 0.4f * duration).SetEase(Ease.InOutSine))
            .Join(_pivot.TweenLocalY(position.Y, 0.4f * duration).SetEase(Ease.InOutSine));
    }

    private Sequence Glint(SingletonIdleConfig config, SpriteRenderer sparkle)
    {
        var (bounds, node, half) = (_iconWrong.Bounds, sparkle.Node, config.SparkleDuration / 2);
        // The sparkle is borrowed, so its layer, place, order and color are set anew for this
        // diamond on each run.
        node.Layer = _iconWrong.Node.Layer;
        // SparklePlace counts in half sizes from the center: on a stone 2 wide the glint sits 0.6
        // to the right.
        node.Position = bounds.Center + SparklePlace * bounds.Size / 2;
        sparkle.SortingLayer = _iconWrong.SortingLayer;
        sparkle.SortingOrder = _iconWrong.SortingOrder + 1;
        sparkle.Color = Color.White.WithAlpha(0);
        node.Scaled(0).Rotated(0).SetActive(true);

        // Divides out the parent's scale, so that the glint's width is SparkleSize times the
        // stone's. With a stone 1 wide, a size of 0.5, a parent scale of 2 and a sprite 0.25 wide,
        // the scale is 0.5 / (2 * 0.25) = 1.
        var scale = bounds.Width * config.SparkleSize / (MathF.Abs(node.Parent?.LossyScale.X ?? 1) * sparkle.LocalBounds.Width);
        var turn = Tweens.Float(0, config.SparkleRotation, config.SparkleDuration, degrees => node.LocalRotation = degrees);
        return new Sequence()
            .Append(node.TweenScale(new Vector2(scale), half).SetEase(Ease.OutSine))
            .Join(sparkle.TweenAlpha(SparkleAlpha, half))
            .Append(node.TweenScale(Vector2.Zero, half).SetEase(Ease.InSine))
            .Join(sparkle.TweenAlpha(0, half))
            .Insert(0, turn.SetEase(Ease.Linear));
    }
}
