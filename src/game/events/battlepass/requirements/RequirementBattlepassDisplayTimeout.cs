using Newtonsoft.Json;

namespace Game.Battlepass;

/// <summary>Seconds since the pass's main screen last showed or hid.</summary>
[JsonPolymorph]
internal sealed class RequirementBattlepassDisplayTimeout : Requirement<long>, IRequirementBattlepass
{
    [JsonProperty("Reference")] public BattlepassReference? Reference { get; init; }

    public bool Predicate(BattlepassRecord record) => true;
}
