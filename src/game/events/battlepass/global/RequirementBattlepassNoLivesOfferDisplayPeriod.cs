using Game.Offers;
using Newtonsoft.Json;

namespace Game.Battlepass.Global;

/// <summary>The offer put itself up before a player out of lives within the period.</summary>
[JsonPolymorph]
internal sealed class RequirementBattlepassNoLivesOfferDisplayPeriod : Requirement<bool>
{
    [JsonProperty("Reference")] public OfferReference? Reference { get; init; }

    [JsonProperty("Period")] public Period Period { get; init; }
}
