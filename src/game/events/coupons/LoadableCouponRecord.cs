using Newtonsoft.Json;

namespace Game.Coupons;

/// <summary>A coupon campaign's saved state. The wins counted towards it are not saved.</summary>
[JsonPolymorph]
internal sealed class LoadableCouponRecord(string id) : LCRecord(id)
{
    [JsonProperty("ExpireTimeStamp")]
    private long _expireTimeStamp;

    [JsonProperty("IsCouponActive")]
    private bool _isCouponActive;

    [JsonProperty("StartWindowShown")]
    private bool _startWindowShown;

    [JsonProperty("ReceivedWindowShown")]
    private bool _receivedWindowShown;

    /// <summary>In Unix seconds: the campaign's end until the coupon is earned, then the coupon's own end.</summary>
    [JsonIgnore]
    public long ExpireTimeStamp
    {
        get => _expireTimeStamp;
        set => Set(ref _expireTimeStamp, value);
    }

    [JsonIgnore]
    public bool IsCouponActive
    {
        get => _isCouponActive;
        set => Set(ref _isCouponActive, value);
    }

    [JsonIgnore]
    public bool StartWindowShown
    {
        get => _startWindowShown;
        set => Set(ref _startWindowShown, value);
    }

    [JsonIgnore]
    public bool ReceivedWindowShown
    {
        get => _receivedWindowShown;
        set => Set(ref _receivedWindowShown, value);
    }
}
