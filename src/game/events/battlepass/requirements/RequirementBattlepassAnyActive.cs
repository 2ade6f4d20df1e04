/*
 * Names no pass, so the checker looks for any model with Active status instead of matching a
 * Reference.
 */
namespace Game.Battlepass;

/// <summary>Some pass is running.</summary>
[JsonPolymorph]
internal sealed class RequirementBattlepassAnyActive : Requirement<bool>, IRequirementBattlepass
{
    public BattlepassReference? Reference => null;

    public bool Predicate(BattlepassRecord record) => record.CompleteTimestamp < 1;
}
