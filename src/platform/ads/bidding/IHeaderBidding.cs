namespace Gemlace.Platform;

public enum BidKind
{
    Banner,
    Interstitial,
    Video,
}

public sealed record BidRequest(BidKind Kind, string SlotId, int Width = 0, int Height = 0);

/// <summary>The SDK that bids for an impression before the mediation SDK's auction.</summary>
[StandIn(typeof(HeaderBiddingStandIn))]
public interface IHeaderBidding
{
    bool IsTestMode { get; set; }

    bool IsLogging { get; set; }

    void Initialize(string appId);

    /// <summary>Calls exactly one of the two back on the frame loop, with an object that only the mediation SDK can read.</summary>
    void Request(BidRequest request, Action<object> succeeded, Action<object> failed);
}
