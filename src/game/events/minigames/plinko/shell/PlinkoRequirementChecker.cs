namespace Game.MiniGames.Plinko;

internal sealed class PlinkoRequirementChecker(PlinkoManager manager) : RequirementCheckerBase
{
    protected override void DefineRules() =>
        Define<RequirementPlinkoAnyActive>(
            it => it.Operator is Operator.EQ or Operator.NE && it.Check(manager.HasActiveEvent), _ => manager.HasActiveEvent, it => it.Value);
}
