namespace Core;

/// <summary>A configuration asset, and the simple names of the interfaces under which to bind it as well.</summary>
public sealed class ConfigData(DataAsset? config, IReadOnlyList<string>? interfaces = null)
{
    public DataAsset? Config => config;

    public IReadOnlyList<string> Interfaces => interfaces ?? [];

    public IEnumerable<string> AvailableInterfaces =>
        ReflectionUtils.GetTypeInterfaces(config?.GetType()).Select(type => type.Name);

    public bool NoInterfaces => !AvailableInterfaces.Any();
}
