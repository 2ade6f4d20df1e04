using Newtonsoft.Json;

namespace Game.Offers;

/// <summary>A requirement about one offer.</summary>
internal interface IRequirementOffer
{
    OfferReference? Reference { get; }

    /// <summary>Which of the offer's records it looks at.</summary>
    bool Predicate(OfferRecord record);
}

/// <inheritdoc cref="IRequirementOffer"/>
internal abstract class RequirementOffer<T> : Requirement<T>, IRequirementOffer
{
    [JsonProperty("Reference")]
    public OfferReference? Reference { get; init; }

    public virtual bool Predicate(OfferRecord record) => true;

    protected static bool Succeeded(OfferRecord record) => record.Status is OfferStatus.Success or OfferStatus.Applied;

    protected static bool Failed(OfferRecord record) => record.Status is OfferStatus.Failure or OfferStatus.Timeout;
}

/// <summary>One that looks only at what happened lately.</summary>
internal abstract class RequirementOfferPeriod<T> : RequirementOffer<T>
{
    [JsonProperty("Period")]
    public Period Period { get; init; }

    protected bool IsWithinPeriod(long timestamp) => TimeMachine.NowUnixSeconds() - timestamp < Period.Value();
}
