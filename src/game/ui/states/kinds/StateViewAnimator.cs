/*
 * Swaps an animator's controller by state; a null look is assigned too.
 */
namespace Core.UI;

internal sealed class StateViewAnimator : StateView<Animator, AnimatorController?>
{
    protected override void Apply(Animator target, AnimatorController? data) => target.Controller = data;
}
