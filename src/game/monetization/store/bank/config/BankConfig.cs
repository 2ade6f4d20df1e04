using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Game.Bank;

/// <summary>Everything that a bank can show, and which players see what.</summary>
[JsonPolymorph]
internal sealed class BankConfig : RemoteConfig<BankConfig>
{
    public const string DEFAULT = "Default";

    [JsonProperty("Active", DefaultValueHandling = DefaultValueHandling.Include)]
    public bool Active { get; init; } = true;

    /// <summary>For an opener that gives none.</summary>
    [JsonProperty("Options")]
    public BankOption Options { get; init; }

    [JsonProperty("ID", DefaultValueHandling = DefaultValueHandling.Include)]
    public string ID { get; init; } = DEFAULT;

    /// <summary>An item by which this bank can be found as well.</summary>
    [JsonProperty("Reference")]
    public ItemReference? Reference { get; init; }

    [JsonProperty("Items", DefaultValueHandling = DefaultValueHandling.Ignore)]
    [JsonConverter(typeof(JsonConverterPolymorphicList<BankItem>))]
    public List<BankItem> Items { get; init; } = [];

    /// <summary>A player gets the first whose requirements hold, else the last.</summary>
    [JsonProperty("Segments", DefaultValueHandling = DefaultValueHandling.Ignore)]
    public List<BankSegment> Segments { get; init; } = [];

    [JsonProperty("Requirements", DefaultValueHandling = DefaultValueHandling.Ignore)]
    [JsonConverter(typeof(JsonConverterPolymorphicList<IRequirement>))]
    public List<IRequirement> Requirements { get; init; } = [];

    /// <summary>The kinds of offer that may open over the bank. A remote configuration has none.</summary>
    public List<BankOfferSource> Offers { get; init; } = [];

    public BankItem? GetItem(string itemID) => Items.Find(item => item.ID == itemID);

    protected override void OnDeserialize() => Link();

    [OnDeserialized]
    private void OnRead(StreamingContext context) => Link();

    private void Link()
    {
        for (var i = 0; i < Segments.Count; i++)
            (Segments[i].PrevSegment, Segments[i].NextSegment) = (Segments.ElementAtOrDefault(i - 1), Segments.ElementAtOrDefault(i + 1));
    }
}
