/*
 * Leaves it to each state's data object to act on the animator.
 */
namespace Core.UI;

internal sealed class StateViewMecanim : StateView<Animator, IMecanimData>
{
    protected override void Apply(Animator target, IMecanimData data) => data.Apply(target);
}
