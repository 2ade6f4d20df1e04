using Newtonsoft.Json;

namespace Game.EmailCollection;

/// <summary>When the e-mail window may pop up, how often, and what confirming the address pays.</summary>
[JsonPolymorph]
[JsonObject(MemberSerialization.OptIn)]
internal sealed class EmailCollectionConfig : RemoteConfig<EmailCollectionConfig>
{
    [JsonProperty("ActivateRequirements"), JsonConverter(typeof(JsonConverterPolymorphicList<IRequirement>))]
    public List<IRequirement> ActivateRequirements { get; init; } = [];

    [JsonProperty("DisplayRequirements"), JsonConverter(typeof(JsonConverterPolymorphicList<IRequirement>))]
    public List<IRequirement> DisplayRequirements { get; init; } = [];

    [JsonProperty("DisplayTriggers")]
    public List<TriggerData> DisplayTriggers { get; init; } = [];

    [JsonProperty("Segments")]
    public EmailCollectionSegment[] Segments { get; init; } = [];

    [JsonProperty("Cooldowns")]
    public List<EmailCollectionCooldownEntry> Cooldowns { get; init; } = [];

    /// <summary>0 or less: no limit.</summary>
    [JsonProperty("DisplayCountLimit")]
    public int DisplayCountLimit { get; init; } = 5;

    /// <summary>Kept for the server's configuration; the requests use their own time limit.</summary>
    [JsonProperty("RequestTimeout")]
    public long RequestTimeout { get; init; } = 5;
}

/// <summary>The reward of one group of players: the first whose requirements all hold.</summary>
[JsonObject(MemberSerialization.OptIn)]
internal sealed class EmailCollectionSegment
{
    [JsonProperty("Id")]
    public string Id { get; init; } = "";

    [JsonProperty("Requirements"), JsonConverter(typeof(JsonConverterPolymorphicList<IRequirement>))]
    public List<IRequirement> Requirements { get; init; } = [];

    [JsonProperty("Reward"), JsonConverter(typeof(JsonConverterPolymorphicList<IPack>))]
    public List<IPack> Reward { get; init; } = [];
}

/// <summary>The pause after one showing of the window.</summary>
[JsonObject(MemberSerialization.OptIn)]
internal sealed class EmailCollectionCooldownEntry
{
    [JsonProperty("Cooldown")]
    public long Cooldown { get; init; }
}
