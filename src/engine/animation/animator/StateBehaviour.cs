namespace Gemlace.Engine;

/// <summary>Placed on a state of an <see cref="AnimatorController"/> to hear when it is entered and left.</summary>
public abstract class StateBehaviour
{
    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo state) { }

    public virtual void OnStateExit(Animator animator, AnimatorStateInfo state) { }
}
