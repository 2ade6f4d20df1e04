/*
 * Holds ownership as a two-axis status; merging can add ownership but not take it away.
 */
using Newtonsoft.Json;

namespace Core.Items;

/// <summary>The ownership of an item.</summary>
[JsonPolymorph]
internal sealed class PermanentPack(ItemReference reference, PermanentStatus status = PermanentStatuses.NotOwned)
    : Pack(reference)
{
    public PermanentPack() : this(new ItemReference(""))
    {
    }

    [JsonProperty("Status")]
    public PermanentStatus Status { get; private set; } = status;

    public override bool Empty => Status == PermanentStatuses.NotOwned;

    public override string ToString() => $"{base.ToString()}:{Status}";

    /// <summary>
    /// NotOwned (1 | 4) with Owned (2 | 8) gives 15, which Normalized reduces to Owned, 10.
    /// </summary>
    protected override IPack Combine(IPack other) =>
        new PermanentPack(Reference, (Status | ((PermanentPack)other).Status).Normalized());
}
