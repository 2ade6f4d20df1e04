/*
 * Ties RequirementDiggerAnyActive to the DiggerManager; the checking itself is inherited.
 */
namespace Game.MiniGames.Digger;

internal sealed class DiggerRequirementChecker(DiggerManager manager)
    : MiniGameRequirementChecker<RequirementDiggerAnyActive, DiggerModel, DiggerRecord>(manager);
