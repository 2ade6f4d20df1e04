/*
 * Answers the any-active requirement from the manager's current state; only the EQ and NE
 * operators can pass.
 */
namespace Game.MiniGames.Digger;

internal sealed class DiggerRequirementChecker(DiggerManager manager) : RequirementCheckerBase
{
    protected override void DefineRules() =>
        Define<RequirementDiggerAnyActive>(
            it => it.Operator is Operator.EQ or Operator.NE && it.Check(manager.HasActiveEvent), _ => manager.HasActiveEvent, it => it.Value);
}
