using Newtonsoft.Json;

namespace Game.Score;

/// <summary>The score records of one feature, kept inside that feature's own record.</summary>
[JsonObject(MemberSerialization.OptIn)]
internal sealed class ScoreProfile : ProfileRecord
{
    [JsonProperty("Records"), JsonConverter(typeof(JsonConverterPolymorphicDictionary<ScoreRecord>))]
    private Dictionary<string, ScoreRecord>? _records = [];

    /// <summary>Creates a record of the type when the id has none.</summary>
    public ScoreRecord Fetch(string id, Type type)
    {
        _records ??= [];
        if (!_records.TryGetValue(id, out var record))
            _records[id] = record = (ScoreRecord)Activator.CreateInstance(type, id)!;
        return record;
    }
}
