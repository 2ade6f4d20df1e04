using Core.Items;
using Game.Leagues;
using Gemlace.Journeys.Economy;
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

    /// <summary>Puts the player at the top of its league and of everyone, as a strong week would.</summary>
    public static LeaguesModel Champion(this Journey game)
    {
        var season = game.Joined();
        season.SetScore(5000, null, "journey");
        game.Until(() => season.Leaderboard!.GetPlayerPlace(Game.Leaderboards.Leaderboard.GLOBAL) == 1, "the first place of everyone");
        return season;
    }

    /// <summary>Once the gallery is ready, makes the player a champion who sees no ads between the season's screens.</summary>
    public static LeaguesModel ChampionWithoutAds(this Journey game)
    {
        game.UntilGalleryIsReady();
        game.Credit(new PermanentPack(CommonItems.NoAds, PermanentStatuses.Owned));
        return game.Champion();
    }

    /// <summary>Moves the clock past the end of the season's week.</summary>
    public static void EndTheWeek(this Journey game) => game.Skip(TimeSpan.FromDays(5));

    public static void Continue(this Journey game) => game.Click("leagues.continue");

    /// <summary>Goes on through the screens that end a season: its leaders, the player's result, then the league it leads to.</summary>
    public static void PassTheSeasonsEnd(this Journey game)
    {
        game.Sees<LeaguesLeadersScreen>();
        game.Continue();
        game.Sees<LeaguesResultScreen>();
        game.Continue();
        game.Sees<LeaguesLeagueScreen>();
        game.Continue();
    }
}
