namespace Core.Requirements;

/// <summary>
/// The player's level, streaks and number of wins. The services are lazy because they check requirements themselves.
/// </summary>
internal sealed class CoreLevelsRequirementChecker(Lazy<IProgressionManager> progression, Lazy<StatisticsManager> statistics)
    : RequirementCheckerBase
{
    private int Level => progression.Value.GlobalLevelID;

    protected override void DefineRules()
    {
        Measure<RequirementCoreLevel>(_ => Level);
        Measure<RequirementCoreLevels>(
            it => (it.Levels ?? throw new InvalidOperationException("No levels are listed.")).Contains(Level));
        Measure<RequirementCoreModuloLevel>(it => Level - it.LevelOffset);
        Measure<RequirementCoreWinStreak>(_ => progression.Value.WinStreak);
        Measure<RequirementCoreLoseStreak>(_ => progression.Value.LoseStreak);
        Measure<RequirementTotalLevelsCompleted>(_ => statistics.Value.LevelCompletions);
    }
}
