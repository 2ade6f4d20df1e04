namespace Core;

/// <summary>Raises its event when the state is left.</summary>
public sealed class AnimationExitStateEventDispatcher(string eventName) : AnimationEventStateBehaviour(eventName)
{
    public override void OnStateExit(Animator animator, AnimatorStateInfo state) =>
        animator.Node.Get<IAnimationExitStateEventHandler>()?.OnAnimationExitState(EventName);
}
