using Game.Leagues;
using Gemlace.Journeys.Content;

namespace Gemlace.Journeys.Leagues;

internal static class LeaguesSteps
{
    public const string Tab = "main.hud.tab.leagues";

    /// <summary>The id of the league points item.</summary>
    public const string PointsId = "c4e81b2a7f3d4a65b9e0d17f28a6c395";

    public static Player AtTheLeagues(int level = 27) => Player.AtLevel(level).WithEvents("TournamentLeagues");

    /// <summary>The season in play, once its leaderboard has been read.</summary>
    public static LeaguesModel Joined(this Journey game)
    {
        game.Until(() => game.Get<LeaguesManager>().Leagues is { Leaderboard: not null }, "the season's leaderboard");
        return game.Get<LeaguesManager>().Leagues!;
    }

    public static List<Gemlace.Server.Call> LeaderboardCalls(this Journey game, string method) =>
        [.. game.Server.Requests.Where(call => call.Path.StartsWith("/leaderboard/leaderboard/" + method, StringComparison.Ordinal))];
}
