/*
 * Keeps the completion count in the profile record and repeats it to analytics whenever the count
 * is set or a profile loads.
 */
namespace Game.Gameplay;

/// <summary>Counts completed levels, and tells analytics which level the player is on.</summary>
internal sealed class StatisticsManager(Telmark telmark, IProfileManager profileManager)
{
    public int LevelCompletions => Record.LevelCompletions;

    private StatisticsRecord Record => profileManager.Get<StatisticsRecord>();

    public void IncreaseLevelCompletions() => SetLevelCompletions(LevelCompletions + 1);

    public void SetLevelCompletions(int level)
    {
        Record.LevelCompletions = level;
        UpdateGlobalLevel();
    }

    /// <summary>
    /// The level being played is one past those completed: with 4 completed, 5 is sent.
    /// </summary>
    public void UpdateGlobalLevel() => telmark.SetParameter(StatisticsRecord.GlobalLevelParameter, LevelCompletions + 1);

    [EventHandler(ProfileEventSignal.LOADED)]
    private void ProfileLoadedHandler() => UpdateGlobalLevel();
}
