namespace Gemlace.Engine;

/// <summary>An asset's file, and what the file declares about itself.</summary>
/// <param name="Path">From the root of its folder, with forward slashes.</param>
/// <param name="Class">The class of a data asset; null for every other file.</param>
internal sealed record AssetSource(string Path, string? Class = null, string? Id = null, string? Address = null, string? Name = null)
{
    public const string ClassMember = "$type";
    public const string NameMember = "$name";
    public const string IdMember = "$id";
    public const string AddressMember = "$address";

    public AssetSource With(string member, string? value) => member switch
    {
        ClassMember => this with { Class = value },
        IdMember => this with { Id = value },
        AddressMember => this with { Address = value },
        NameMember => this with { Name = value },
        _ => this,
    };

    public AssetLocation ToLocation(
        string address, Func<AssetLocation, byte[]> read, IReadOnlyList<AssetLocation>? bundles = null, string? label = null)
    {
        var (extension, importer) = AssetImporter.For(Path) ?? throw new AssetException($"{Path}: no importer reads this kind of file.");
        var shortPath = Path[..^extension.Length];
        var type = Class is null ? importer.AssetType : DataAssetClass(Class);

        // The paths inside a bundle mean nothing outside it: two campaigns may each have an "art/ball".
        var isBundled = bundles is not null;
        string[] labels = label is null ? [] : [label];
        return new AssetLocation(address, isBundled ? address : Path, type, Id)
        {
            Name = Name ?? shortPath[(shortPath.LastIndexOf('/') + 1)..],
            Aliases = isBundled ? labels : [Path, shortPath],
            LocalKeys = isBundled ? [address, Id ?? AssetIds.Derive(address), Path, shortPath] : [],
            Dependencies = bundles ?? [],
            UnloadsWhenUnused = importer.UnloadsWhenUnused,
            Create = location =>
            {
                var file = new AssetFile(location, read(location));
                return Class is null ? importer.ImportObject(file) : DataReader.ReadAsset(file);
            },
        };
    }

    // A file that names no usable class is still listed, so that loading it can say what is wrong.
    private static Type DataAssetClass(string name) => ProgramTypes.Named(name, typeof(DataAsset)) is [var only] ? only : typeof(DataAsset);
}
