/*
 * Holds the fields that the configured bank items have in common, as they are read from JSON; the
 * subclasses add what is sold and for what. Serialization is opt-in, so a new property here needs
 * a JsonProperty attribute to be read or written.
 */
using Newtonsoft.Json;

namespace Game.Bank;

/// <inheritdoc cref="IBankItem"/>
[JsonObject(MemberSerialization.OptIn)]
internal abstract class BankItem : IBankItem
{
    [JsonProperty("Type", DefaultValueHandling = DefaultValueHandling.Include)]
    public BankItemType Type { get; init; } = BankItemType.Bundle;

    /// <summary>
    /// BankConfig.GetItem searches by this and returns the first match, so ids must differ within a
    /// bank.
    /// </summary>
    [JsonProperty("ID")]
    public string ID { get; init; } = "";

    [JsonProperty("Title")]
    public string? Title { get; init; }

    [JsonProperty("Icon"), JsonConverter(typeof(JsonConverterAssetReference))]
    public AssetReference? Icon { get; init; }

    [JsonProperty("View"), JsonConverter(typeof(JsonConverterAssetReference))]
    public AssetReference? View { get; init; }

    [JsonProperty("Sale")]
    public BankSale Sale { get; init; }

    [JsonProperty("Priority")]
    public int Priority { get; init; }

    /// <summary>
    /// Not a part of IBankItem, so a processor, which gets its items through that interface,
    /// doesn't see it there.
    /// </summary>
    [JsonProperty("Requirements", DefaultValueHandling = DefaultValueHandling.Ignore)]
    [JsonConverter(typeof(JsonConverterPolymorphicList<IRequirement>))]
    public List<IRequirement> Requirements { get; init; } = [];
}
