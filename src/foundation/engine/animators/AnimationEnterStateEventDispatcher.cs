namespace Core;

/// <summary>Raises its event when the state is entered.</summary>
public sealed class AnimationEnterStateEventDispatcher(string eventName) : AnimationEventStateBehaviour(eventName)
{
    public override void OnStateEnter(Animator animator, AnimatorStateInfo state) =>
        animator.Node.Get<IAnimationEnterStateEventHandler>()?.OnAnimationEnterState(EventName);
}
