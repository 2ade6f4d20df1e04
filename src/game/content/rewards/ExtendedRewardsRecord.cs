using Newtonsoft.Json;

namespace Game.ExtendedRewards;

[JsonPolymorph]
internal sealed class ExtendedRewardsRecord(string id) : ECRecord(id)
{
    [JsonProperty("ItemProfile", DefaultValueHandling = DefaultValueHandling.Ignore)]
    private ItemProfile _itemProfile = new();

    /// <summary>Which of the campaign's items the player owns.</summary>
    public ItemProfile ItemProfile => _itemProfile;
}
