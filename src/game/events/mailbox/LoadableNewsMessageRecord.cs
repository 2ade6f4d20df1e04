/*
 * Holds one message's flags, saved through the private fields under their JSON names; the public
 * properties are ignored by the serializer, so each flag is written once. Setters and methods
 * write through the inherited Set, and the claim and the opened link can only be turned on here.
 */
using Newtonsoft.Json;

namespace Game.MailBox;

/// <summary>What the player has done with one message.</summary>
[JsonPolymorph]
internal sealed class LoadableNewsMessageRecord(string id) : LCRecord(id)
{
    [JsonProperty("Notify")]
    private bool _notify = true;

    [JsonProperty("MessageSeen")]
    private bool _messageSeen;

    [JsonProperty("RewardClaimed")]
    private bool _rewardClaimed;

    [JsonProperty("LinkOpened")]
    private bool _linkOpened;

    /// <summary>The row still shows its "new" mark.</summary>
    [JsonIgnore]
    public bool Notify
    {
        get => _notify;
        set => Set(ref _notify, value);
    }

    [JsonIgnore]
    public bool MessageSeen
    {
        get => _messageSeen;
        set => Set(ref _messageSeen, value);
    }

    [JsonIgnore]
    public bool RewardClaimed => _rewardClaimed;

    [JsonIgnore]
    public bool LinkOpened => _linkOpened;

    public void ClaimReward() => Set(ref _rewardClaimed, true);

    public void SetLinkOpened() => Set(ref _linkOpened, true);
}
