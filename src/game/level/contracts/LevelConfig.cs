using Newtonsoft.Json;

namespace Game.Levels;

/// <summary>One level's asset, and the top object of a level's JSON.</summary>
[JsonObject(MemberSerialization.OptIn)]
internal sealed class LevelConfig : DataAsset
{
    public const int VERSION = 2;
    public const string VERSION_PROPERTY_NAME = "Version";

    [JsonProperty(VERSION_PROPERTY_NAME)]
    private int _version;

    [JsonProperty("id")]
    private string? _id;

    [JsonProperty("Data"), JsonConverter(typeof(JsonConverterPolymorphic<ILevelData>))]
    private ILevelData? _data;

    public int Version => _version;

    public string? Id => _id;

    public ILevelData? Data => _data;

    public static void SetData(LevelConfig config, ILevelData? data, int version)
    {
        config._data = data;
        config._version = version;
    }

    /// <summary>A developer command: takes over the level whose JSON is on the clipboard.</summary>
    public void FromJson()
    {
        var pasted = new LevelConfig();
        Json.PopulateObject(Application.Clipboard, pasted);
        SetData(this, pasted.Data ?? throw new FormatException("The clipboard holds no level."), pasted.Version);
    }
}
