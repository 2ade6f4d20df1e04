namespace Gemlace.Platform;

/// <summary>Only remembers what it was told in this run.</summary>
public sealed class AdRevenueStandIn : IAdRevenueReporter
{
    public List<AdRevenue> Tracked { get; } = [];

    public void Track(AdRevenue revenue) => Tracked.Add(revenue);
}
