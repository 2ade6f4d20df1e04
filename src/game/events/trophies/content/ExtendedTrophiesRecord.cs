using Newtonsoft.Json;

namespace Game.Trophies;

/// <summary>The trophies campaign's record, which holds the player's trophies.</summary>
[JsonPolymorph]
internal sealed class ExtendedTrophiesRecord(string id) : ECRecord(id)
{
    [JsonProperty("ItemProfile", DefaultValueHandling = DefaultValueHandling.Ignore)]
    private ItemProfile _itemProfile = new();

    /// <summary>One counted record per trophy won.</summary>
    public ItemProfile ItemProfile => _itemProfile;
}
