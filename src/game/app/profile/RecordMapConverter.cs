using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Core.Profiles;

/// <summary>The profile's records under their keys; one that can't be read is left out, as <see cref="RecordReading"/> says.</summary>
internal sealed class RecordMapConverter : JsonConverterMap<string, ProfileRecord>
{
    protected override bool TryReadKey(string name, out string key)
    {
        key = name;
        return true;
    }

    protected override bool TryReadValue(JToken json, JsonSerializer serializer, [MaybeNullWhen(false)] out ProfileRecord value) =>
        RecordReading.TryRead(json, json.Path, each => JsonPolymorph.Deserialize<ProfileRecord>((JObject)each, serializer), out value);

    protected override void WriteValue(JsonWriter writer, ProfileRecord value, JsonSerializer serializer) =>
        JsonPolymorph.SerializeInto(writer, value, serializer);
}
