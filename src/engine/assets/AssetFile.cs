namespace Gemlace.Engine;

/// <summary>The file that an importer is given, from the assets folder or from a bundle.</summary>
public sealed class AssetFile
{
    internal AssetFile(AssetLocation location, byte[] bytes) => (Location, Bytes) = (location, bytes);

    public AssetLocation Location { get; }

    public string Address => Location.PrimaryKey;

    /// <summary>The file's name without folder and extension.</summary>
    public string Name => Location.Name;

    public byte[] Bytes { get; }

    public string Text => new StreamReader(new MemoryStream(Bytes)).ReadToEnd();

    /// <summary>Reads the file by the rules of data assets: strictly, with private fields and references.</summary>
    public T Read<T>() => (T)new DataReader(Location.InternalId, Location.Catalog).ReadDocument(Text, typeof(T))!;
}
