/*
 * Chooses the template and the icon range by pack, using an entry's unlimited values for unlimited
 * packs and its ordinary ones otherwise.
 */
namespace Core.Fly;

/// <summary>Reads a projectile entry for the kind of pack that flies.</summary>
internal static class ItemProjectile
{
    public static AssetReference? GetProjectile(this IProjectile projectile, IPack pack) =>
        pack is UnlimitedPack && projectile is ProjectileUnlimitedItem entry && entry.Unlimited.IsReferenceValid()
            ? entry.Unlimited
            : projectile.Projectile;

    /// <summary>
    /// Unlike the template, the range doesn't depend on a valid unlimited reference.
    /// </summary>
    public static RangeInt GetLimit(this IProjectile projectile, IPack pack) =>
        pack is UnlimitedPack && projectile is ProjectileUnlimitedItem entry ? entry.UnlimitedLimit : projectile.Limit;
}
