namespace Game.CoreKernel.Gemlace.View;

/// <summary>The coin that flies out of a finished colour on a bonus level.</summary>
internal abstract class BonusLevelProjectile : Component, IPooledGameObject
{
    public abstract string Id { get; }

    public abstract Task AnimateAppear(CancellationToken token);

    public abstract void Release();
}
