using Newtonsoft.Json;

namespace Core.Advert;

/// <summary>One record of the ad journal, stamped with the game clock as it is made.</summary>
[JsonObject(MemberSerialization.OptIn)]
internal sealed class AdvertEntry()
{
    public AdvertEntry(
        AdvertType type,
        string? placement,
        AdvertAction action,
        AdvertType adType,
        AdvertStatus status = AdvertStatus.Unknown,
        AdvertResult result = AdvertResult.Unknown,
        double revenue = 0,
        float duration = 0) : this()
    {
        (Type, Placement, Action, AdType) = (type, placement, action, adType);
        (Status, Result, Revenue, Duration) = (status, result, revenue, duration);
    }

    [JsonProperty("Placement")]
    public string? Placement { get; private set; }

    /// <summary>The format that the record counts for in the caps.</summary>
    [JsonProperty("Type")]
    public AdvertType Type { get; private set; }

    /// <summary>The format really shown: a rewarded placement may use an interstitial.</summary>
    [JsonProperty("AdType")]
    public AdvertType AdType { get; private set; }

    [JsonProperty("Action")]
    public AdvertAction Action { get; private set; }

    [JsonProperty("Timestamp")]
    public long Timestamp { get; init; } = TimeMachine.NowUnixSeconds();

    [JsonProperty("Status")]
    public AdvertStatus Status { get; private set; }

    [JsonProperty("Result")]
    public AdvertResult Result { get; private set; }

    /// <summary>Of a loaded ad, in US dollars.</summary>
    [JsonProperty("Revenue")]
    public double Revenue { get; private set; }

    /// <summary>Of a closed ad, in seconds.</summary>
    [JsonProperty("Duration")]
    public float Duration { get; private set; }
}
