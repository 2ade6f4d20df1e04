namespace Core.RemoteSettings;

/// <summary>One variant of a <see cref="SettingsSelectorCatalog{TConfig, TSettings}"/>.</summary>
internal sealed class Entry<TSettings> where TSettings : class
{
    public int Priority { get; init; }

    public List<IRequirement> Requirements { get; init; } = [];

    public required TSettings Settings { get; init; }
}
