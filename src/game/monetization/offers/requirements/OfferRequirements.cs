using Newtonsoft.Json;

namespace Game.Offers;

/// <summary>The offer has an unfinished instance.</summary>
[JsonPolymorph]
internal sealed class RequirementOfferActive : RequirementOffer<bool>
{
    public override bool Predicate(OfferRecord record) => !record.IsFulfill;
}

/// <summary>Some instance of it has been shown.</summary>
[JsonPolymorph]
internal sealed class RequirementOfferDisplayed : RequirementOffer<bool>
{
    public override bool Predicate(OfferRecord record) => record.DisplayTimestamp > 0;
}

/// <summary>Seconds since it was last produced. Like the other timeouts, it is huge if that never happened.</summary>
[JsonPolymorph]
internal sealed class RequirementOfferProduceTimeout : RequirementOffer<long>;

/// <summary>Seconds since its newest instance was on screen.</summary>
[JsonPolymorph]
internal sealed class RequirementOfferDisplayTimeout : RequirementOffer<long>;

/// <summary>Seconds since it last ended.</summary>
[JsonPolymorph]
internal sealed class RequirementOfferFulfillTimeout : RequirementOffer<long>
{
    public override bool Predicate(OfferRecord record) => record.IsFulfill;
}

[JsonPolymorph]
internal sealed class RequirementOfferSuccessTimeout : RequirementOffer<long>
{
    public override bool Predicate(OfferRecord record) => Succeeded(record);
}

[JsonPolymorph]
internal sealed class RequirementOfferFailureTimeout : RequirementOffer<long>
{
    public override bool Predicate(OfferRecord record) => Failed(record);
}

/// <summary>The instances that ended within the period. The period "Total" counts unfinished ones too.</summary>
[JsonPolymorph]
internal sealed class RequirementOfferCount : RequirementOfferPeriod<int>
{
    public override bool Predicate(OfferRecord record) => IsWithinPeriod(record.FulfillTimestamp);
}

[JsonPolymorph]
internal sealed class RequirementOfferSuccessCount : RequirementOfferPeriod<int>
{
    public override bool Predicate(OfferRecord record) => Succeeded(record) && IsWithinPeriod(record.FulfillTimestamp);
}

[JsonPolymorph]
internal sealed class RequirementOfferFailureCount : RequirementOfferPeriod<int>
{
    public override bool Predicate(OfferRecord record) => Failed(record) && IsWithinPeriod(record.FulfillTimestamp);
}

/// <summary>Seconds that the running instance has left.</summary>
[JsonPolymorph]
internal sealed class RequirementOfferCountdown : RequirementOffer<long>;

/// <summary>Seconds that the offer's campaign has left.</summary>
[JsonPolymorph]
internal sealed class RequirementOfferLiveOpsCountdown : RequirementOffer<long>;

/// <summary>How it last ended.</summary>
[JsonPolymorph]
internal sealed class RequirementOfferResult : RequirementOffer<OfferStatus>
{
    public override bool Predicate(OfferRecord record) => record.IsFulfill;
}

/// <summary>It has been on screen within the period.</summary>
[JsonPolymorph]
internal sealed class RequirementOfferDisplayPeriod : RequirementOfferPeriod<bool>
{
    public override bool Predicate(OfferRecord record) => IsWithinPeriod(record.DisplayTimestamp);
}

/// <summary>It is running, and all that it sells for money has been bought.</summary>
[JsonPolymorph]
internal sealed class RequirementOfferIAPProductsPurchased : RequirementOffer<bool>
{
    public override bool Predicate(OfferRecord record) => !record.IsFulfill;
}

/// <summary>An offer whose configuration has this name is running.</summary>
[JsonPolymorph]
internal sealed class RequirementAnyOfferOfTypeActive : RequirementOffer<bool>
{
    // Remote configurations have always written it under this name.
    [JsonProperty("Period")]
    public string? OfferType { get; init; }
}

/// <summary>An offer whose model class has this name is running.</summary>
[JsonPolymorph]
internal sealed class RequirementAnyOfferOfModelTypeActive : RequirementOffer<bool>
{
    [JsonProperty("Period")]
    public string? OfferModelType { get; init; }
}
