using Newtonsoft.Json;

namespace Game.Battlepass;

/// <summary>The pass's main screen showed less than the period ago.</summary>
[JsonPolymorph]
internal sealed class RequirementBattlepassDisplayPeriod : Requirement<bool>, IRequirementBattlepass
{
    [JsonProperty("Reference")] public BattlepassReference? Reference { get; init; }

    [JsonProperty("Period")] public Period Period { get; init; }

    public bool Predicate(BattlepassRecord record) => TimeMachine.NowUnixSeconds() - record.DisplayTimestamp < Period.Value();
}
