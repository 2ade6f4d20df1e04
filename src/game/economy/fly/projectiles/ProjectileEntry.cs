/*
 * Carries the template, sound, animation and icon range of a projectile, and leaves it to
 * subclasses to decide which item ids it serves.
 */
namespace Core.Fly;

/// <summary>The members that projectile entries have in common.</summary>
internal abstract class ProjectileEntry : IProjectile
{
    private readonly int _limitMin = 1;
    private readonly int _limitMax = 1;

    public RangeInt Limit => new(_limitMin, _limitMax);

    public AssetReference? Projectile { get; init; }

    public AudioReference? Sound { get; init; }

    public FlyAnimation? Animation { get; init; }

    public abstract bool Check(string key);
}
