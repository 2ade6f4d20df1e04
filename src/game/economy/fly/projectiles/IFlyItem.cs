namespace Core.Fly;

/// <summary>A component through which a projectile takes part in its flight.</summary>
internal interface IFlyItem
{
    void OnFlyStart();

    void SetOrder(int order);

    /// <summary>From the visible part to the projectile's root.</summary>
    Vector2 GetVisualCenter();
}
