/*
 * Names the pass whose timer is read; its predicate accepts every record, completed or not.
 */
using Newtonsoft.Json;

namespace Game.Battlepass;

/// <summary>Seconds left of the pass.</summary>
[JsonPolymorph]
internal sealed class RequirementBattlepassCountdown : Requirement<long>, IRequirementBattlepass
{
    [JsonProperty("Reference")] public BattlepassReference? Reference { get; init; }

    public bool Predicate(BattlepassRecord record) => true;
}
