using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json;

namespace Core.Items;

[JsonObject(MemberSerialization.OptIn)]
internal abstract class Pack(ItemReference reference) : IPack
{
    [JsonProperty("Reference", Order = -2)]
    public ItemReference Reference { get; private set; } = reference;

    public abstract bool Empty { get; }

    public bool Merge(IPack? pack, [NotNullWhen(true)] out IPack? result)
    {
        result = pack?.GetType() == GetType() && pack.Reference == Reference ? Combine(pack) : null;
        return result is not null;
    }

    public IPack Clone() => (IPack)MemberwiseClone();

    public override string ToString() => Reference.AssetName;

    /// <summary>The sum with a pack of the same class and item, or null when the two must stay apart.</summary>
    protected abstract IPack? Combine(IPack other);
}
