/*
 * Compares the short class name of the current state, and throws until a state has been entered.
 */
namespace Core.Requirements;

internal sealed class GameStateRequirementChecker(IGameStateHolder stateHolder) : RequirementCheckerBase
{
    protected override void DefineRules() =>
        Measure<RequirementGameState>(
            _ => stateHolder.CurrState?.Name ?? throw new InvalidOperationException("No game state has been entered."));
}
