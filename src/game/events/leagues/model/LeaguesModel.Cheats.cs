/*
 * Adds cheat controls for the player's current and highest league. Changing the current one
 * rebuilds the season around the new league through MoveTo, and then lifts the maximum if it has
 * fallen behind.
 */
namespace Game.Leagues;

internal sealed partial class LeaguesModel
{
    protected override IEnumerable<CheatItem> BuildCheats()
    {
        var maximum = new CheatItem.IncrementInt(Profile.MaximumLeague, value => Profile.MaximumLeague = Clamp(value), 1);
        var current = new CheatItem.IncrementInt(Profile.CurrentLeague, value =>
        {
            var league = Clamp(value);
            if (league != Profile.CurrentLeague)
                MoveTo(league);
            maximum.Value = Math.Max(Profile.MaximumLeague, Profile.CurrentLeague);
            return league;
        }, 1);
        return [new CheatItem.Text("Current League"), current, new CheatItem.Text("Maximum League"), maximum];
    }

    /// <summary>
    /// With 5 leagues, 0 becomes 1 and 9 becomes 5. The inner floor keeps the range valid for an
    /// empty ladder, as Math.Clamp throws when the maximum is below the minimum.
    /// </summary>
    private int Clamp(int league) => Math.Clamp(league, 1, Math.Max(1, Leagues.Count));

    // Another league means another segment, and with it another board, bots and rewards.
    private void MoveTo(int league)
    {
        DisposeLeaderboard();
        DisposeStrategies();
        Profile.CurrentLeague = league;
        Record.SegmentGUID = null;
        Record.LeaderboardRecord = null;
        // Runs last, so that it starts from the new league and a record without the old segment or
        // board.
        Initialize();
    }
}
