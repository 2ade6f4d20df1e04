using Core.Animation;

namespace Core.Fly;

/// <summary>Keeps a projectile invisible until it moves, and lands its picture, not its root, on the target.</summary>
internal sealed class FlyItemUI : Component, IFlyItem
{
    internal required Node _view;
    internal LerpAnimatorAlphaComponent? _lerpAnimatorAlpha;

    public void OnFlyStart() => _lerpAnimatorAlpha?.SetAlpha(0);

    public void SetOrder(int order) => _lerpAnimatorAlpha?.SetOrder(order);

    public Vector2 GetVisualCenter() => Node.Position - _view.Position;
}
