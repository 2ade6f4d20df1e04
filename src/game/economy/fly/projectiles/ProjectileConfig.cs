/*
 * Looks up the projectile for an item id on a layer, preferring a group's matching entry to its
 * fallback.
 */
using System.Diagnostics.CodeAnalysis;

namespace Core.Fly;

internal sealed class ProjectileConfig : DataAsset
{
    private readonly List<ProjectileGroup> _groups = [];

    /// <summary>Only the first group that covers the layer is asked.</summary>
    public bool TryGetItem(string guid, int layer, [NotNullWhen(true)] out IProjectile? item)
    {
        // Layer 5, for example, tests bit 1 << 5 = 32.
        var group = _groups.Find(candidate => (candidate.LayerMask & (1 << layer)) != 0);
        item = group?.Items.FirstOrDefault(entry => entry.Check(guid)) ?? group?.Fallback;
        return item is not null;
    }
}
