/*
 * Answers level requirements from the running season pass, with IsReached deciding and the pass's
 * current level reported as progress.
 */
namespace Game.Battlepass.Global;

internal sealed class BattlepassGlobalRequirementChecker(BattlepassGlobalManager manager) : RequirementCheckerBase
{
    protected override void DefineRules() =>
        Define<RequirementBattlepassLevel>(it => it.Check(IsReached(it)), _ => manager.Model?.GetCurrentProgress().Level ?? 0, it => it.Value);

    private bool IsReached(RequirementBattlepassLevel requirement)
    {
        if (manager.Model is not { Record.Data: BattlepassGlobalData { LevelAutoShow: >= 0 } data } pass)
            return false;
        // The levels must ascend, as the first one not below LevelAutoShow decides alone.
        foreach (var level in requirement.Levels)
        {
            if (level >= data.LevelAutoShow)
                return pass.GetCurrentProgress().Level + 1 >= level;
        }

        return false;
    }
}
