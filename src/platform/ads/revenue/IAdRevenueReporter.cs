namespace Gemlace.Platform;

/// <summary>One paid impression, as the attribution service takes it.</summary>
public sealed record AdRevenue(string Source, double Amount, string Currency, string? Network, string? Unit, string? Placement)
{
    /// <summary>The service's name for revenue that the mediation SDK reports.</summary>
    public const string MediationSource = "mediation_sdk";

    public IReadOnlyDictionary<string, string> CallbackParameters { get; init; } = new Dictionary<string, string>();

    public IReadOnlyDictionary<string, string> PartnerParameters { get; init; } = new Dictionary<string, string>();
}

/// <summary>The attribution SDK's door for ad revenue.</summary>
[StandIn(typeof(AdRevenueStandIn))]
public interface IAdRevenueReporter
{
    void Track(AdRevenue revenue);
}
