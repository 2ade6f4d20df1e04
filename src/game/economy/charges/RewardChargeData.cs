/*
 * Turns the reward kinds of server charges into packs. JsonConverterCharge picks the class by its
 * JsonPolymorph name, and RewardChargeProcessor calls ToPack and drops the nulls.
 */
using Newtonsoft.Json;

namespace Core.Charges;

/// <summary>A charge that stands for a pack.</summary>
internal abstract class RewardChargeData : ChargeData
{
    /// <summary>
    /// Shared by the kinds below, so ChargeManager groups them into one batch and their gains
    /// become a single reward.
    /// </summary>
    public override Type Type => typeof(RewardChargeProcessor);

    protected ItemReference Item => new(GUID ?? "");

    /// <summary>Null when the charge amounts to nothing.</summary>
    public abstract IPack? ToPack();
}

/// <summary>A negative count is a debit.</summary>
[JsonPolymorph("ConsumablePackCharge")]
internal sealed class ConsumableRewardChargeData : RewardChargeData
{
    [JsonProperty("count")]
    public int Count { get; init; }

    public override IPack? ToPack() => Count != 0 ? new ConsumablePack(Item, Count) : null;
}

[JsonPolymorph("UnlimitedPackCharge")]
internal sealed class UnlimitedRewardChargeData : RewardChargeData
{
    /// <summary>In minutes.</summary>
    [JsonProperty("count")]
    public int Count { get; init; }

    /// <summary>
    /// A count of 30 minutes becomes 1,800 seconds. Zero and negative counts give null, since only
    /// consumables can be debited.
    /// </summary>
    public override IPack? ToPack() => Count > 0 ? new UnlimitedPack(Item, Count * TimeMachine.MINUTE_IN_S) : null;
}

[JsonPolymorph("TransientPackCharge")]
internal sealed class TransientRewardChargeData : RewardChargeData
{
    [JsonProperty("count")]
    public int Count { get; init; }

    public override IPack? ToPack() => Count > 0 ? new TransientPack(Item, Count) : null;
}

[JsonPolymorph("PermanentPackCharge")]
internal sealed class PermanentRewardChargeData : RewardChargeData
{
    /// <summary>
    /// Carries no count, so it yields a pack in every case.
    /// </summary>
    public override IPack ToPack() => new PermanentPack(Item, PermanentStatuses.Owned);
}
