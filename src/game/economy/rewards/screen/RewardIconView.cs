/*
 * Turns each step of a reward icon into an animator trigger and a task lasting as long as the
 * state it starts, so that RewardScreen can wait for one step before the next.
 */
namespace Core.Rewards;

/// <summary>An icon whose three steps are the triggers "Show", "Open" and "Hide" of an animator.</summary>
internal partial class RewardIconView : UIModule, IRewardIconView
{
    private static readonly int SHOW = Animator.Hash("Show");
    private static readonly int OPEN = Animator.Hash("Open");
    private static readonly int HIDE = Animator.Hash("Hide");

    internal required Animator _animator;

    public Task Show(CancellationToken cancellation) => PlayAnimation(SHOW, cancellation);

    public Task Open(CancellationToken cancellation) => PlayAnimation(OPEN, cancellation);

    public Task Hide(CancellationToken cancellation) => PlayAnimation(HIDE, cancellation);

    private Task PlayAnimation(int trigger, CancellationToken cancellation)
    {
        _animator.SetTrigger(trigger);
        // Advancing by zero lets the trigger take effect now, so the state read next is the one it
        // started.
        _animator.Advance(0);
        var state = _animator.CurrentState(0);
        return Mathf.Approximately(state.NormalizedTime, 0) ? Wait.Seconds(state.Length, cancellation) : Task.CompletedTask;
    }
}
