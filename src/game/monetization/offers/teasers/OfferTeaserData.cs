using Newtonsoft.Json;

namespace Game.Offers;

/// <summary>One teaser of an offer: where it goes and what it sells.</summary>
[JsonObject(MemberSerialization.OptIn)]
internal sealed class OfferTeaserData
{
    [JsonProperty("RootId")]
    public string RootId { get; init; } = "";

    /// <summary>What analytics call its showings and purchases.</summary>
    [JsonProperty("Source")]
    public string Source { get; init; } = "";

    [JsonProperty("Priority")]
    public int Priority { get; init; }

    /// <summary>Empty for all of the offer's store products.</summary>
    [JsonProperty("ProductID")]
    public string? ProductID { get; init; }

    [JsonProperty("Prefab")]
    public PrefabReference? Prefab { get; init; }

    /// <summary>It stays on screen after the offer's end, unless the offer was bought.</summary>
    [JsonProperty("NeverReject")]
    public bool NeverReject { get; init; }

    [JsonProperty("Requirements", DefaultValueHandling = DefaultValueHandling.Ignore)]
    [JsonConverter(typeof(JsonConverterPolymorphicList<IRequirement>))]
    public IReadOnlyList<IRequirement> Requirements { get; init; } = [];

    /// <summary>A text key. The server cannot set it.</summary>
    public string? Title { get; init; }
}
