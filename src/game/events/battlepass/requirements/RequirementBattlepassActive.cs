/*
 * Asks whether the referenced pass has a run whose completion timestamp is below 1, so 0 passes
 * and any real time fails.
 */
using Newtonsoft.Json;

namespace Game.Battlepass;

/// <summary>The pass's run has not completed.</summary>
[JsonPolymorph]
internal sealed class RequirementBattlepassActive : Requirement<bool>, IRequirementBattlepass
{
    [JsonProperty("Reference")] public BattlepassReference? Reference { get; init; }

    public bool Predicate(BattlepassRecord record) => record.CompleteTimestamp < 1;
}
