/*
 * Combines other requirements by sending the children back through the registry, since another
 * checker may own their classes.
 */
namespace Core.Requirements;

internal sealed class LogicChecker : RequirementCheckerBase
{
    protected override void DefineRules()
    {
        // An empty AND holds; with two of three children holding, current is 2 and target is 3.
        Define<RequirementAND>(it => it.AND.All(Checker.Check), it => it.AND.Count(Checker.Check), it => it.AND.Count);
        Define<RequirementOR>(it => it.OR.Any(Checker.Check), it => Check(it) ? 1 : 0, _ => 1);
        Define<RequirementDISABLED>(_ => false, _ => false, _ => false);
        Define<RequirementNOT>(it => !Checker.Check(it.NOT), it => Check(it) ? 1 : 0, _ => 1);
    }
}
