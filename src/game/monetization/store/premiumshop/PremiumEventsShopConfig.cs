using Newtonsoft.Json;

namespace Game.PremiumEventsShop;

/// <summary>When the shop opens, and what a won level of a paid location pays on top. The values come from the settings asset.</summary>
internal sealed class PremiumEventsShopConfig : RemoteConfig<PremiumEventsShopConfig>
{
    // Kept in the format for the server's sake; the game does not read it.
    [JsonProperty("IsDisabled")]
    private bool _isDisabled;

    [JsonProperty("UnlockLevel")]
    private int _unlockLevel;

    [JsonProperty("FirstPlayReward")]
    private Reward _firstPlayReward = new();

    [JsonProperty("ReplayReward")]
    private Reward _replayReward = new();

    public bool IsDisabled => _isDisabled;

    /// <summary>The player's global level at which the shop opens.</summary>
    public int UnlockLevel => _unlockLevel;

    /// <summary>Paid on the first win of a level of a paid location.</summary>
    public Reward FirstPlayReward => _firstPlayReward;

    /// <summary>Paid on every later win of such a level.</summary>
    public Reward ReplayReward => _replayReward;
}
