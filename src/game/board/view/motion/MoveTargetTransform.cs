/*
 * Follows a living target: each step re-reads its position and places the node between the fixed
 * start and there, before the base shapes the pivot and tests for arrival.
 */
namespace Game.CoreKernel.Gemlace.View;

/// <summary>A flight to a node that may move meanwhile.</summary>
internal sealed class MoveTargetTransform : MoveTarget
{
    private readonly Vector2 _startPosition;
    private float _progress;

    public MoveTargetTransform(Node target, float moveDistance, MoveSettings moveSettings, Node moveTransform, Node scaleTransform)
        : base(target.Position, moveDistance, moveSettings, moveTransform, scaleTransform)
    {
        // The base constructor's tween heads for the target's first position and would pull
        // against Update.
        Stop();
        Target = target;
        _startPosition = moveTransform.Position;
        Tween = Tweens.Float(0, 1, moveSettings.Duration, progress => _progress = progress).SetEase(moveSettings.Ease);
    }

    public Node Target { get; }

    public override bool Update()
    {
        if (CancellationToken.IsCancellationRequested)
            return true;

        // A dead target leaves its last position as the goal.
        if (Target.IsAlive())
            Position = Target.Position;
        MoveTransform.Position = Vector2.Lerp(_startPosition, Position, _progress);
        return base.Update();
    }
}
