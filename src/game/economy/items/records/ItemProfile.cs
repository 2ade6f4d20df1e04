using Newtonsoft.Json;

namespace Core.Items;

/// <summary>A wallet: the player's main one, or one that lives and dies inside a feature's record.</summary>
[JsonPolymorph]
internal sealed class ItemProfile : ProfileRecord
{
    [JsonProperty("Consumables", DefaultValueHandling = DefaultValueHandling.Ignore)]
    [JsonConverter(typeof(JsonConverterMappedList<ConsumableRecord>))]
    private Dictionary<string, ConsumableRecord> _consumables = [];

    [JsonProperty("Transient", DefaultValueHandling = DefaultValueHandling.Ignore)]
    [JsonConverter(typeof(JsonConverterMappedList<TransientRecord>))]
    private Dictionary<string, TransientRecord> _transient = [];

    [JsonProperty("Unlimited", DefaultValueHandling = DefaultValueHandling.Ignore)]
    [JsonConverter(typeof(JsonConverterMappedList<UnlimitedRecord>))]
    private Dictionary<string, UnlimitedRecord> _unlimited = [];

    [JsonProperty("Permanent", DefaultValueHandling = DefaultValueHandling.Ignore)]
    [JsonConverter(typeof(JsonConverterMappedList<PermanentRecord>))]
    private Dictionary<string, PermanentRecord> _permanent = [];

    public static T CreatePack<T>(ItemReference reference) where T : class, IPack => (T)(IPack)(typeof(T) switch
    {
        var type when type == typeof(ConsumablePack) => (Pack)new ConsumablePack(reference),
        var type when type == typeof(TransientPack) => new TransientPack(reference),
        var type when type == typeof(UnlimitedPack) => new UnlimitedPack(reference),
        var type when type == typeof(PermanentPack) => new PermanentPack(reference),
        var type => throw new NotSupportedException($"Pack type {type.Name} is not supported for creation."),
    });

    /// <summary>The item's record for a class of packs, if it has one.</summary>
    public ItemRecord? Get(Type type, ItemReference reference) => type switch
    {
        _ when type == typeof(ConsumablePack) => _consumables.GetValueOrDefault(reference.AssetId),
        _ when type == typeof(TransientPack) => _transient.GetValueOrDefault(reference.AssetId),
        _ when type == typeof(UnlimitedPack) => _unlimited.GetValueOrDefault(reference.AssetId),
        _ when type == typeof(PermanentPack) => _permanent.GetValueOrDefault(reference.AssetId),
        _ => throw new KeyNotFoundException($"A wallet holds no {type.Name}."),
    };

    /// <summary>Stores a new record in place of any that the item had. Null for a class that a wallet doesn't hold.</summary>
    public ItemRecord? Create(Type type, ItemReference reference) => type switch
    {
        _ when type == typeof(ConsumablePack) => _consumables[reference.AssetId] = new ConsumableRecord(reference),
        _ when type == typeof(TransientPack) => _transient[reference.AssetId] = new TransientRecord(reference),
        _ when type == typeof(UnlimitedPack) => _unlimited[reference.AssetId] = new UnlimitedRecord(reference),
        _ when type == typeof(PermanentPack) => _permanent[reference.AssetId] = new PermanentRecord(reference),
        _ => null,
    };

    /// <summary>The count held of a consumable or transient item, read without building a pack or a record.</summary>
    public int Amount<T>(ItemReference reference) where T : AmountPack =>
        Get(typeof(T), reference) is AmountRecord<T> record ? record.Amount : 0;

    /// <summary>The holding as a pack. Reading creates no record.</summary>
    public T Get<T>(ItemReference reference) where T : class, IPack =>
        (T?)Get(typeof(T), reference)?.ToPack() ?? CreatePack<T>(reference);
}
