/*
 * Ties each pass requirement type to the value it is measured by. Most rules look up a run by the
 * requirement's Reference through Matching, and MatchingRecord then lets the requirement's own
 * Predicate reject the record.
 */
namespace Game.Battlepass;

/// <summary>Measures the requirements about one pass against the first registered run of its configuration.</summary>
internal sealed class BattlepassRequirementChecker(BattlepassManager manager) : RequirementCheckerBase
{
    protected override void DefineRules()
    {
        Measure<RequirementBattlepassActive>(it => MatchingRecord(it) is not null);
        Measure<RequirementBattlepassAnyActive>(_ => manager.GetModel<BattlepassModel>(model => model.Status == BattlepassStatus.Active) is not null);
        // With no matching run the timestamp counts as 0, so the result is the whole current Unix
        // time and reads as a very long wait.
        Measure<RequirementBattlepassDisplayTimeout>(it => TimeMachine.NowUnixSeconds() - (MatchingRecord(it)?.DisplayTimestamp ?? 0));
        // Without a run the check compares 0, while the progress value is null.
        Define<RequirementBattlepassCountdown>(
            it => it.Check(Matching(it)?.Timer?.Countdown ?? 0),
            it => Matching(it) is { } model ? model.Timer?.Countdown ?? 0 : null,
            it => it.Value);
        Define<RequirementBattlepassDisplayPeriod>(
            it => it.Check(MatchingRecord(it) is not null),
            it => TimeMachine.NowUnixSeconds() - (MatchingRecord(it)?.DisplayTimestamp ?? 0),
            it => it.Period.Value());
    }

    private BattlepassModel? Matching(IRequirementBattlepass requirement) =>
        manager.GetModel<BattlepassModel>(model => model.Config.Reference == requirement.Reference);

    private BattlepassRecord? MatchingRecord(IRequirementBattlepass requirement) =>
        Matching(requirement) is { } model && requirement.Predicate(model.Record) ? model.Record : null;
}
