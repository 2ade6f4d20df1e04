using Newtonsoft.Json;

namespace Game.EmailCollection;

/// <summary>How often the e-mail window has shown, and how far the player's address has come. The address is not kept.</summary>
[JsonPolymorph]
[JsonObject(MemberSerialization.OptIn)]
internal sealed class EmailCollectionRecord : ProfileRecord
{
    [JsonProperty("CooldownIndex")] private int _cooldownIndex;
    [JsonProperty("DisplayCount")] private int _displayCount;
    [JsonProperty("LastShownTimestamp")] private long _lastShownTimestamp;
    [JsonProperty("NextShowTimestamp")] private long _nextShowTimestamp;
    [JsonProperty("IsConfirmed")] private bool _isConfirmed;
    [JsonProperty("IsSubmitted")] private bool _isSubmitted;
    [JsonProperty("RewardPending")] private bool _rewardPending;

    public int CooldownIndex { get => _cooldownIndex; set => Set(ref _cooldownIndex, value); }

    public int DisplayCount { get => _displayCount; set => Set(ref _displayCount, value); }

    /// <summary>Unix seconds.</summary>
    public long LastShownTimestamp { get => _lastShownTimestamp; set => Set(ref _lastShownTimestamp, value); }

    /// <summary>Unix seconds: no showing before then, once the window has shown.</summary>
    public long NextShowTimestamp { get => _nextShowTimestamp; set => Set(ref _nextShowTimestamp, value); }

    /// <summary>The confirmation reward has been paid.</summary>
    public bool IsConfirmed { get => _isConfirmed; set => Set(ref _isConfirmed, value); }

    /// <summary>The e-mail service took the address as a new one.</summary>
    public bool IsSubmitted { get => _isSubmitted; set => Set(ref _isSubmitted, value); }

    /// <summary>The confirmation link came, and its reward is still to be paid.</summary>
    public bool RewardPending { get => _rewardPending; set => Set(ref _rewardPending, value); }
}
