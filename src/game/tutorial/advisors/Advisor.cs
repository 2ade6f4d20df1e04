using Core.Animation;
using Core.UI;

namespace Game.Tutorials;

/// <summary>The view of a pointer: it goes to its target as it shows, and may stay on it.</summary>
internal abstract class Advisor<TModel> : UIComponent<TModel> where TModel : AdvisorModel
{
    private IAnimationTarget? _target;

    protected abstract bool Follows { get; }

    protected override Task ShowInitiation(CancellationToken token)
    {
        _target = Model.GetTarget();
        // A pointer at something scrolled out of its list would point at nothing the player can reach.
        if (_target is AnimationTargetTransform { Live: { } anchor })
            anchor.BringIntoSight();
        MoveToTarget();
        return Task.CompletedTask;
    }

    protected override void LateUpdate()
    {
        if (HasModel && Follows)
            MoveToTarget();
    }

    protected void MoveToTarget() => Node.Position = _target is { } target ? Aim(target) : Node.Position;

    /// <summary>The point shown on the target.</summary>
    protected virtual Vector2 Aim(IAnimationTarget target) => target.Position;
}
