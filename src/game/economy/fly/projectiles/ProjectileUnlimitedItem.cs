namespace Core.Fly;

/// <summary>A projectile with another look and count for unlimited packs.</summary>
internal sealed class ProjectileUnlimitedItem : ProjectileItem
{
    private readonly int _unlimitedLimitMin = 1;
    private readonly int _unlimitedLimitMax = 1;

    public RangeInt UnlimitedLimit => new(_unlimitedLimitMin, _unlimitedLimitMax);

    public AssetReference? Unlimited { get; init; }
}
