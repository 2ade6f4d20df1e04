namespace Gemlace.Engine;

/// <summary>A catalogue's entry: where one asset or one bundle is, and what it needs.</summary>
public sealed class AssetLocation
{
    internal AssetLocation(string primaryKey, string internalId, Type resourceType, string? declaredId = null)
    {
        PrimaryKey = primaryKey;
        InternalId = internalId;
        ResourceType = resourceType;
        AssetId = declaredId ?? AssetIds.Derive(primaryKey);
    }

    /// <summary>An asset's address, or a bundle's file name.</summary>
    public string PrimaryKey { get; }

    /// <summary>Where it lies: a file's path, a bundled asset's address, a template's method, or a bundle's raw URL.</summary>
    public string InternalId { get; }

    public string AssetId { get; }

    public Type ResourceType { get; }

    /// <summary>The file's name without folder and extension.</summary>
    public string Name
    {
        get => field ??= Path.GetFileNameWithoutExtension(PrimaryKey);
        internal init;
    }

    /// <summary>The bundles that must be there before the asset can load, its own first.</summary>
    public IReadOnlyList<AssetLocation> Dependencies { get; internal init; } = [];

    /// <summary>Null unless this is the location of a bundle.</summary>
    public BundleInfo? Bundle { get; internal init; }

    internal AssetCatalog? Catalog { get; set; }

    /// <summary>Further keys that find it: its address without the extension, its labels.</summary>
    internal IReadOnlyList<string> Aliases { get; init; } = [];

    /// <summary>Keys that only the assets of the same catalogue can use.</summary>
    internal IReadOnlyList<string> LocalKeys { get; init; } = [];

    internal bool UnloadsWhenUnused { get; init; }

    internal Func<AssetLocation, object> Create { get; init; } = static bundle => AssetStore.Current.OpenBundle(bundle);

    public override string ToString() => InternalId;

    internal bool Is(Type? kind) => kind is null || kind.IsAssignableFrom(ResourceType);
}
