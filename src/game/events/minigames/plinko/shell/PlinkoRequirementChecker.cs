/*
 * Checks RequirementPlinkoAnyActive against the events of the manager it is given.
 */
namespace Game.MiniGames.Plinko;

internal sealed class PlinkoRequirementChecker(PlinkoManager manager)
    : MiniGameRequirementChecker<RequirementPlinkoAnyActive, PlinkoModel, PlinkoRecord>(manager);
