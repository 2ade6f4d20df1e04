namespace Game.ExportedContent;

/// <summary>The types of campaign that a layer accepts.</summary>
internal abstract class ContentSettings(IReadOnlyList<ContentConfiguration> configurations)
{
    private readonly List<ContentConfiguration> _runtime = [];

    /// <summary>The types that the game ships with.</summary>
    public IReadOnlyList<ContentConfiguration> Configurations => configurations;

    public ContentConfiguration? Get(string type) => configurations.Concat(_runtime).FirstOrDefault(entry => entry.Type == type);

    /// <summary>Accepts a further type for this run. A known type keeps its entry.</summary>
    public void Add(ContentConfiguration configuration)
    {
        if (Get(configuration.Type) is null)
            _runtime.Add(configuration);
    }

    public int GetPriority(string type) => Get(type)?.Priority ?? 0;

    /// <summary>-1 for a type that is not supported.</summary>
    public int GetGeneration(string type) => Get(type)?.Generation ?? -1;

    public string GetSupertype(string type) => Get(type)?.Supertype ?? type;

    public string GetMinClientVersion(string type) => Get(type)?.MinClientVersion ?? Device.Version;

    public string GetMaxClientVersion(string type) => Get(type)?.MaxClientVersion ?? Device.Version;
}
