using System.Text;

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

    /// <summary>The bytes as text: UTF-8 unless a byte order mark says otherwise, as a reader that looks for one takes them.</summary>
    public string Text => Decode(Bytes);

    /// <summary>Reads the file by the rules of data assets: strictly, with private fields and references.</summary>
    public T Read<T>() => (T)new DataReader(Location.InternalId, Location.Catalog).ReadDocument(Text, typeof(T))!;

    // In one step where the text is UTF-8, as nearly all is: a reader builds it up in pieces and copies it once more,
    // which at a start comes to tens of megabytes of garbage for the collector.
    internal static string Decode(byte[] bytes) => bytes switch
    {
        [0xEF, 0xBB, 0xBF, ..] => Encoding.UTF8.GetString(bytes, 3, bytes.Length - 3),
        [0xFE, 0xFF, ..] or [0xFF, 0xFE, ..] or [0, 0, 0xFE, 0xFF, ..] => new StreamReader(new MemoryStream(bytes)).ReadToEnd(),
        _ => Encoding.UTF8.GetString(bytes),
    };
}
