using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Game.Leaderboards;

/// <summary>A simulated opponent, drawn once and kept, so that it is the same one after a restart.</summary>
[JsonPolymorph, JsonObject(MemberSerialization.OptIn)]
internal sealed class BotRecord : ProfileRecord
{
    public BotRecord()
    {
    }

    public BotRecord(string id, BotType type)
    {
        ID = id;
        Type = type;
    }

    [JsonProperty("ID")] public string ID { get; private set; } = "";

    [JsonProperty("Type"), JsonConverter(typeof(StringEnumConverter))] public BotType Type { get; private set; }

    [JsonProperty("Nickname")] public string? Nickname { get; set => Set(ref field, value); }

    [JsonProperty("Avatar", NullValueHandling = NullValueHandling.Ignore)] public string? Avatar { get; set => Set(ref field, value); }

    [JsonProperty("Frame", NullValueHandling = NullValueHandling.Ignore)] public string? Frame { get; set => Set(ref field, value); }

    /// <summary>The score it reaches at the competition's end.</summary>
    [JsonProperty("Target")] public int Target { get; set => Set(ref field, value); }

    /// <summary>Which of the behaviour curves it follows.</summary>
    [JsonProperty("Behaviour")] public int Behaviour { get; set => Set(ref field, value); }

    /// <summary>The competition's remaining seconds when the bot was made, which its progress is measured against.</summary>
    [JsonProperty("Countdown")] public long Countdown { get; set => Set(ref field, value); }
}
