/*
 * Keeps each bid request in a list and posts one of its two callbacks to the loop, so neither runs
 * inside Request itself.
 */
namespace Gemlace.Platform;

/// <summary>Answers every request on the next frame.</summary>
public sealed class HeaderBiddingStandIn : IHeaderBidding
{
    public bool IsTestMode { get; set; }

    public bool IsLogging { get; set; }

    public string? AppId { get; private set; }

    public List<BidRequest> Requests { get; } = [];

    public void Initialize(string appId) => AppId = appId;

    public void Request(BidRequest request, Action<object> succeeded, Action<object> failed)
    {
        Requests.Add(request);
        // Settled when asked, not when the callback runs: without Initialize or a network, it
        // fails.
        var hasBid = AppId is not null && PlatformServices.Get<IDevice>().IsNetworkReachable;
        Loop.Post(hasBid ? () => succeeded($"bid for {request.SlotId}") : () => failed("no bid"));
    }
}
