/*
 * Binds existing asset instances entry by entry; an entry without an asset throws, after the
 * earlier ones have been bound.
 */
namespace Core;

/// <summary>Binds configuration assets under their own classes and chosen interfaces.</summary>
public sealed class GenericConfigInstaller(IReadOnlyList<ConfigData>? configs = null) : IDynamicInstaller
{
    private readonly IReadOnlyList<ConfigData> _configs = configs ?? [];

    public void InstallBindings(Container container)
    {
        foreach (var entry in _configs)
        {
            var asset = entry.Config ?? throw new InvalidOperationException("A configuration entry names no asset.");
            // Matches by simple name, without the namespace; a listed name that the asset's class
            // does not implement adds no binding.
            var interfaces = ReflectionUtils.GetTypeInterfaces(asset.GetType()).Where(type => entry.Interfaces.Contains(type.Name));
            container.Bind(asset.GetType()).AlsoAs([.. interfaces]).FromInstance(asset);
        }
    }
}
