using Newtonsoft.Json;

namespace Game.Purchasing;

/// <summary>A figure of the payments within a period. In a segment id it reads like "PaymentD28_SUM".</summary>
internal abstract class RequirementPaymentPeriod<T> : Requirement<T>
{
    [JsonProperty("Period", Order = 66, DefaultValueHandling = DefaultValueHandling.Include)]
    public Period Period { get; init; } = Period.D28;

    public override string ToString() => $"{Parameter[..^3]}{Period}_{Parameter[^3..]}";
}

[JsonPolymorph]
internal sealed class RequirementPaymentSUM : RequirementPaymentPeriod<float>;

[JsonPolymorph]
internal sealed class RequirementPaymentCNT : RequirementPaymentPeriod<int>, ISegmentRequirement
{
    public bool ExcludeFromID => Operator is Operator.GT or Operator.GE;
}

[JsonPolymorph]
internal sealed class RequirementPaymentAVG : RequirementPaymentPeriod<float>;

[JsonPolymorph]
internal sealed class RequirementPaymentMAX : RequirementPaymentPeriod<float>;

/// <summary>The newest payment, in US dollars.</summary>
[JsonPolymorph]
internal sealed class RequirementPaymentLST : Requirement<float>;

/// <summary>Seconds since the newest payment, or since the profile was created.</summary>
[JsonPolymorph]
internal sealed class RequirementPaymentRealTime : Requirement<long>;
