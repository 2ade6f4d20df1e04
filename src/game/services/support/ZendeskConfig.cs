using Newtonsoft.Json;

namespace Game.Zendesk;

/// <summary>What every support request is labelled with: the game's code, and the player's spending segment.</summary>
internal sealed class ZendeskConfig : DataAsset
{
    [JsonProperty("appCode")] private string _appCode = "xx";

    // The first segment that holds gives the tag; the last one is the fallback, so the list is never empty.
    [JsonProperty("paymentsSegments")] private List<PaymentsSegment> _paymentsSegments = [];

    [JsonProperty("highValueSegments")] private List<PaymentsSegment>? _highValueSegments;

    /// <summary>The support service's key for this game's channel. It is a setting of the build, not a secret of the player.</summary>
    [JsonProperty("channelKey")] private string _channelKey = "";

    public string AppCode => _appCode;

    public IReadOnlyList<PaymentsSegment> PaymentsSegments => _paymentsSegments;

    public IReadOnlyList<PaymentsSegment>? HighValueSegments => _highValueSegments;

    public string ChannelKey => _channelKey;

    internal sealed class PaymentsSegment
    {
        [JsonProperty("requirements")] private List<IRequirement> _requirements = [];
        [JsonProperty("tag")] private string _tag = "";

        public IReadOnlyList<IRequirement> Requirements => _requirements;

        public string Tag => _tag;
    }
}
