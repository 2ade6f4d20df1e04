using Core.Fly;

namespace Game.CoreKernel.Gemlace.View;

/// <summary>The coin that pops out of a diamond on a bonus level and flies to the counter.</summary>
internal sealed class BonusLevelProjectile : Component, IFlyItem, IPooledGameObject
{
    private const float AppearStep = 0.15f;

    public string Id => "BonusLevelProjectile";

    public Task AnimateAppear(CancellationToken token = default)
    {
        Node.LocalScale = Vector2.Zero;
        return new Sequence()
            .Append(Node.TweenScale(new Vector2(1.3f), AppearStep))
            .Append(Node.TweenScale(new Vector2(0.7f), AppearStep))
            .Append(Node.TweenScale(Vector2.One, AppearStep).SetEase(Ease.InQuad))
            .WaitAsync(token);
    }

    public void OnFlyStart()
    {
        // It has appeared already, and flies as it is.
    }

    public void SetOrder(int order)
    {
        // The coins are alike, so it doesn't matter which is on top.
    }

    public Vector2 GetVisualCenter() => Vector2.Zero;

    public void Release() => Node.Scaled(1).Rotated(0).LocalPosition = Vector2.Zero;

    [Template("board/BonusLevelProjectile")]
    private static BonusLevelProjectile Build() => Kit.Icon(Icons.Coin, 84).Node.Add<BonusLevelProjectile>();
}
