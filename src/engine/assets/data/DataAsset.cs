using Newtonsoft.Json;

namespace Gemlace.Engine;

/// <summary>A configuration whose fields are filled from a JSON file that names its class. See docs/authoring-content.md.</summary>
public abstract class DataAsset : IAfterLoad
{
    /// <summary>The file's name without folder and extension, unless the file declares a "$name".</summary>
    [JsonIgnore]
    public string AssetName { get; set; } = "";

    /// <summary>Empty for an asset that no catalogue holds.</summary>
    [JsonIgnore]
    public string AssetId { get; private set; } = "";

    /// <summary>Reads any type from text in the format of data files: for tools and tests.</summary>
    public static T Parse<T>(string json, string name = "")
    {
        var value = (T)new DataReader(name.Length > 0 ? name : typeof(T).Name, null).ReadDocument(json, typeof(T))!;
        if (value is DataAsset { AssetName: "" } asset)
            asset.AssetName = name;
        return value;
    }

    /// <summary>
    /// Reads a small document in the format of data files, as a worker may while the program opens its window: the
    /// first file that the frame's thread reads then finds the reader's code bound and its classes loaded.
    /// </summary>
    public static void PrepareReader() => Parse<ReaderSample>(ReaderSample.Text);

    public override string ToString() => $"{AssetName} ({GetType().Name})";

    void IAfterLoad.OnAfterLoad() => OnAfterLoad();

    internal void Identify(AssetLocation location) => (AssetName, AssetId) = (location.Name, location.AssetId);

    /// <summary>All members have been read, and the objects in them have had their own call.</summary>
    protected virtual void OnAfterLoad() { }
}
