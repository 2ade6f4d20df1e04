/*
 * Configures the win screen's rewarded ad; MatchMultiplierPlacement copies the count from here,
 * and WinRewards prefers it to the remote limit.
 */
using Newtonsoft.Json;

namespace Game.CoreKernel.Gemlace.Configs;

[JsonPolymorph]
internal sealed class MatchMultiplierPlacementConfig : AdvertPlacementConfig
{
    /// <summary>How many ads one win screen may offer.</summary>
    [JsonProperty("Reward")]
    public int MultipliesCount { get; init; }

    public override Type PlacementType => typeof(MatchMultiplierPlacement);

    public override AdvertType AdvertType => AdvertType.Rewarded;
}
