using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Game.Score;

/// <summary>One way of earning a feature's score item. Give it an id in its file, or its record is lost at every load.</summary>
[JsonObject(MemberSerialization.OptIn)]
internal abstract class ScoreConfig : IAfterLoad
{
    [JsonProperty("ID")]
    private string? _id;

    [JsonProperty("ScoreReference")]
    private ItemReference _scoreReference = null!;

    public abstract Type RecordType { get; }

    public abstract Type StrategyType { get; }

    public string ID => _id ?? "";

    public ItemReference ScoreReference => _scoreReference;

    public void GenerateID()
    {
        if (string.IsNullOrWhiteSpace(_id))
            _id = Guid.NewGuid().ToString();
    }

    void IAfterLoad.OnAfterLoad() => GenerateID();

    [OnSerializing]
    private void OnSerializing(StreamingContext context) => GenerateID();

    [OnDeserialized]
    private void OnDeserialized(StreamingContext context) => GenerateID();
}
