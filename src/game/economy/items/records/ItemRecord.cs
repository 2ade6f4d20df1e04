using Newtonsoft.Json;

namespace Core.Items;

/// <summary>The saved holding of one item, of one kind.</summary>
internal abstract class ItemRecord(ItemReference reference) : ProfileRecord, IMappedListEntry
{
    [JsonProperty("Reference", Order = -2)]
    public ItemReference Reference { get; private set; } = reference;

    public string Key => Reference.AssetId;

    /// <summary>Whether the pack, or with <paramref name="negate"/> its opposite, would be accepted.</summary>
    public abstract bool Check(IPack pack, bool negate);

    /// <summary>False for a pack of another item or kind. The result is not checked.</summary>
    public abstract bool Apply(IPack pack);

    public abstract IPack ToPack();
}
