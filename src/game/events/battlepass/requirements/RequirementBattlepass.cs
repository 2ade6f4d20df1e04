using Newtonsoft.Json;

namespace Game.Battlepass;

/// <summary>The pass's run has not completed.</summary>
[JsonPolymorph]
internal sealed class RequirementBattlepassActive : Requirement<bool>, IRequirementBattlepass
{
    [JsonProperty("Reference")] public BattlepassReference? Reference { get; init; }

    public bool Predicate(BattlepassRecord record) => record.CompleteTimestamp < 1;
}

/// <summary>Some pass is running.</summary>
[JsonPolymorph]
internal sealed class RequirementBattlepassAnyActive : Requirement<bool>, IRequirementBattlepass
{
    public BattlepassReference? Reference => null;

    public bool Predicate(BattlepassRecord record) => record.CompleteTimestamp < 1;
}

/// <summary>Seconds since the pass's main screen last showed or hid.</summary>
[JsonPolymorph]
internal sealed class RequirementBattlepassDisplayTimeout : Requirement<long>, IRequirementBattlepass
{
    [JsonProperty("Reference")] public BattlepassReference? Reference { get; init; }

    public bool Predicate(BattlepassRecord record) => true;
}

/// <summary>Seconds left of the pass.</summary>
[JsonPolymorph]
internal sealed class RequirementBattlepassCountdown : Requirement<long>, IRequirementBattlepass
{
    [JsonProperty("Reference")] public BattlepassReference? Reference { get; init; }

    public bool Predicate(BattlepassRecord record) => true;
}

/// <summary>The pass's main screen showed less than the period ago.</summary>
[JsonPolymorph]
internal sealed class RequirementBattlepassDisplayPeriod : Requirement<bool>, IRequirementBattlepass
{
    [JsonProperty("Reference")] public BattlepassReference? Reference { get; init; }

    [JsonProperty("Period")] public Period Period { get; init; }

    public bool Predicate(BattlepassRecord record) => TimeMachine.NowUnixSeconds() - record.DisplayTimestamp < Period.Value();
}
