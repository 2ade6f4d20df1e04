/*
 * Holds a slot's view under its root, and leaves idle and move to its animation, which differs for
 * the first, middle and last place.
 */
namespace Game.Offers;

/// <summary>One place on the conveyor.</summary>
internal sealed class MultiSlotOfferContainer : Component
{
    internal required Node _root;
    internal required MultiSlotOfferContainerAnimation _animation;

    public void Place(MultiSlotOfferItemView view) => view.Node.SetParentAndReset(_root);

    public void SetIdle() => _animation.SetIdle();

    public Task Move(CancellationToken token) => _animation.PlayMove(token);
}
