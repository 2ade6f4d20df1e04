/*
 * Asks the registered configurations in order of registration, then the default one, and returns
 * the first answer.
 */
using System.Diagnostics.CodeAnalysis;

namespace Core.Fly;

/// <summary>Finds an item's projectile: in the configurations of running features first, then in the game's own.</summary>
internal sealed class ProjectileRepository(ProjectileConfig defaultConfig)
{
    private readonly List<ProjectileConfig> _projectileConfigs = [];

    /// <summary>
    /// The list keeps duplicates and Unregister removes one at a time, so each call needs its own
    /// Unregister.
    /// </summary>
    public void Register(ProjectileConfig? projectileConfig)
    {
        if (projectileConfig is not null)
            _projectileConfigs.Add(projectileConfig);
    }

    public void Unregister(ProjectileConfig? projectileConfig)
    {
        if (projectileConfig is not null)
            _projectileConfigs.Remove(projectileConfig);
    }

    public bool TryGetItem(string guid, int layer, [NotNullWhen(true)] out IProjectile? item)
    {
        foreach (var config in _projectileConfigs)
        {
            // A group's fallback counts as an answer too, and then later configurations are not
            // asked.
            if (config.TryGetItem(guid, layer, out item))
                return true;
        }

        return defaultConfig.TryGetItem(guid, layer, out item);
    }
}
