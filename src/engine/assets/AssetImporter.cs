namespace Gemlace.Engine;

/// <summary>
/// Turns files of one kind into assets. Deriving from <see cref="AssetImporter{T}"/> is all the registration there
/// is: the program is scanned for importers. Files that no importer takes are not assets.
/// </summary>
public abstract class AssetImporter
{
    private static readonly Lazy<(string Extension, AssetImporter Importer)[]> All = new(Discover);

    private protected AssetImporter(string[] extensions) => Extensions = extensions;

    /// <summary>Endings such as ".svg" or ".sound.json". The longest one that fits a file wins.</summary>
    public IReadOnlyList<string> Extensions { get; }

    public abstract Type AssetType { get; }

    /// <summary>Whether an asset is dropped with its last handle. Art is dear to make again, so by default it stays.</summary>
    public virtual bool UnloadsWhenUnused => false;

    internal static (string Extension, AssetImporter Importer)? For(string path)
    {
        foreach (var candidate in All.Value)
        {
            if (path.EndsWith(candidate.Extension, StringComparison.Ordinal))
                return candidate;
        }

        return null;
    }

    /// <summary>Whether objects of the type come from the catalogue, so that a text in their place can only be a key.</summary>
    internal static bool IsAssetType(Type type) =>
        type == typeof(Template) || typeof(DataAsset).IsAssignableFrom(type) || All.Value.Any(known => known.Importer.AssetType == type);

    internal abstract object ImportObject(AssetFile file);

    private static (string, AssetImporter)[] Discover() =>
    [
        .. ProgramTypes.DerivedFrom(typeof(AssetImporter))
            .Select(type => (AssetImporter)Activator.CreateInstance(type, nonPublic: true)!)
            .SelectMany(importer => importer.Extensions, (importer, extension) => (extension, importer))
            .OrderByDescending(pair => pair.extension.Length),
    ];
}

/// <inheritdoc cref="AssetImporter"/>
public abstract class AssetImporter<T>(params string[] extensions) : AssetImporter(extensions) where T : class
{
    public sealed override Type AssetType => typeof(T);

    /// <summary>Whatever this throws is reported with the file's name.</summary>
    public abstract T Import(AssetFile file);

    internal sealed override object ImportObject(AssetFile file) => Import(file);
}
