/*
 * Answers TRequirement from the manager's HasActiveEvent, read anew each time a rule delegate
 * runs; a requirement whose operator is neither EQ nor NE fails without its value being compared.
 */
namespace Game.MiniGames;

/// <summary>Answers whether some event of one mini-game is running.</summary>
internal abstract class MiniGameRequirementChecker<TRequirement, TModel, TRecord>(MiniGameManager<TModel, TRecord> manager) : RequirementCheckerBase
    where TRequirement : Requirement<bool>
    where TModel : class, IMiniGameModel
    where TRecord : class, IMiniGameRecord
{
    protected override void DefineRules() =>
        Define<TRequirement>(
            it => it.Operator is Operator.EQ or Operator.NE && it.Check(manager.HasActiveEvent), _ => manager.HasActiveEvent, it => it.Value);
}
