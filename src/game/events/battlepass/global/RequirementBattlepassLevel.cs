using Game.Offers;
using Newtonsoft.Json;

namespace Game.Battlepass.Global;

/// <summary>The season pass's level reached the next listed level above the one at its last display.</summary>
[JsonPolymorph]
internal sealed class RequirementBattlepassLevel : Requirement<bool>
{
    [JsonProperty("Reference")] public OfferReference? Reference { get; init; }

    /// <summary>Saved as "Period", like the offer requirement's period.</summary>
    [JsonProperty("Period")] public IReadOnlyList<int> Levels { get; init; } = [];
}
