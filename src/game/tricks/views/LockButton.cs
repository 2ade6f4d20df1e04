/*
 * Builds a padlock over a hit area and sets an animator trigger on each click; the shake then
 * returns to Idle. The click has no other effect here, so it unlocks nothing.
 */
namespace Game.CoreKernel.Helpers.UI;

/// <summary>A padlock that shakes when it is clicked.</summary>
internal sealed class LockButton : Component, IPointerClickHandler
{
    private const string SHAKE = "Shake";

    internal required Animator _animator;

    public static Node Build(float size)
    {
        var padlock = Kit.Icon(Icons.Lock, size);
        var root = Kit.Group(Kit.HitArea(), padlock).Named("Lock");
        return root.Add(new LockButton { _animator = root.Add<Animator>().On(SHAKE, Motion.Refuse(padlock), then: "Idle") });
    }

    public void OnPointerClick(PointerEvent pointer) => _animator.SetTrigger(SHAKE);
}
