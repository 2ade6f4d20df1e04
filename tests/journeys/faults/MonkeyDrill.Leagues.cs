using Core.UI;
using Game.Leagues;
using Gemlace.Platform;
using LevelBoard = Game.CoreKernel.Gemlace.View.BoardView;

namespace Gemlace.Journeys.Faults;

// A keen last day at the leagues: the hands come back to the game on the last day of a week and win level after
// level in it until they stand among the promoted of their league, then let the week turn and press on through what
// it brings.
public sealed partial class MonkeyDrill
{
    private const string LeaguesTab = "main.hud.tab.leagues";

    // The most levels that the hands win in one sitting, and in the whole day, before they let the week turn anyway.
    private const int LevelsASitting = 30;
    private const int LevelsADay = 80;

    private static readonly TimeSpan Week = TimeSpan.FromDays(7);

    /// <summary>
    /// The last day of a week as a player who was away plays it: the player comes back with a day of the week left,
    /// which seats the week's other players with what is left of their aims, and wins levels one after the other, from
    /// the gallery into the next level and back, in sittings a few hours apart, each until the league's tab shows the
    /// player among the promoted, the last just before the end; then the week turns, and the hands press on through
    /// the result and the new league.
    /// </summary>
    private static void HaveAKeenLastDay(Journey game, Random random, Taken taken, WindowsSeen windows)
    {
        // The hands have set the calendar back and forth; a keen player sets it right again.
        SetTheCalendarRight(game);
        // A lesson that the hands left half done, such as a trick's, lets nobody out until its hint is followed.
        for (var step = 0; step < 20 && game.ShowsTutorial; step++)
        {
            game.FollowTutorialStep();
            game.Wait(0.5);
        }

        if (!BackToTheGallery(game))
            throw game.Failure("The hands could not get back to the gallery for a keen week at the leagues.");

        // A week that turned while the calendar was wrong has its season joined on the way into a level.
        if (Season(game) is not { Status: Game.Tournaments.TournamentStatus.Active })
        {
            TakeWhatTheGalleryBrings(game, random, taken, windows);
            WinTheNextLevel(game, random, taken, windows);
        }

        if (Season(game) is not { Status: Game.Tournaments.TournamentStatus.Active } joined)
            throw game.Failure($"The leagues had no season under way for the hands to play in: {Season(game)?.Status.ToString() ?? "none"}.");

        // The week that the hands have played in ends, and the next one runs for all but its last day, while they are
        // away; they come back to the gallery, where the result of the week they left waits. The next week's season
        // starts only once that is over, and seats its other players with what is left of their week.
        var end = TimeSpan.FromSeconds(joined.Countdown) + Week - TimeSpan.FromHours(random.Next(14, 22));
        TurnTheWeek(game, windows, joined, end);
        TakeWhatTheGalleryBrings(game, random, taken, windows);

        // The day's season is joined on the way into the first level.
        WinTheNextLevel(game, random, taken, windows);
        if (Season(game) is not { Status: Game.Tournaments.TournamentStatus.Active, Leaderboard: not null } season || season == joined)
            throw game.Failure($"The leagues' next week did not begin with its board on the way into a level: {Season(game)?.Status.ToString() ?? "none"}.");

        // Each sitting wins a few levels, and more while the player is not among the promoted; the last, within the
        // day's last hour, goes on until the player heads the league, as the others still climb until the end.
        for (int won = 1, quiet = 0; won < LevelsADay && quiet < 2 && season.Countdown > 0;)
        {
            var (before, least, last) = (game.Level, random.Next(3, 9), season.Countdown < 3600);
            for (var sitting = 0; sitting < LevelsASitting && won < LevelsADay && (sitting < least || !Ahead(season, last)); sitting++, won++)
                WinTheNextLevel(game, random, taken, windows);
            quiet = game.Level == before ? quiet + 1 : 0;
            LookAtTheStanding(game);
            if (last)
                break;
            game.Skip(TimeSpan.FromSeconds(Math.Min(random.Next(2, 6) * 3600, season.Countdown - 1800)));
            TakeWhatTheGalleryBrings(game, random, taken, windows);
        }

        TurnTheWeek(game, windows, season, TimeSpan.FromSeconds(Math.Max(0, season.Countdown) + random.Next(600, 3 * 3600)));
        TakeWhatTheGalleryBrings(game, random, taken, windows);
    }

    // The season that the leagues' tab shows.
    private static LeaguesModel? Season(Journey game) => game.Get<LeaguesManager>().Leagues;

    // Among the promoted, or at the head of the league.
    private static bool Ahead(LeaguesModel season, bool first) =>
        season.PlayerActualPlace is var place && place >= 1 && place <= (first ? 1 : season.Promotion);

    // A look at the league's tab, as a player who counts the places does, and back to the gallery.
    private static void LookAtTheStanding(Journey game)
    {
        if (!BackToTheGallery(game) || !game.CanClick(LeaguesTab))
            return;
        game.Click(LeaguesTab);
        game.Wait(2);
        BackToTheGallery(game);
    }

    // Lets the season's week end while the hands are away, then comes back to the gallery, where its end is shown, and
    // presses on through the windows it brings, those of the leagues by their own button. What else comes is closed,
    // so that nothing leads into a level, which would start the next week's season at once.
    private static void TurnTheWeek(Journey game, WindowsSeen windows, LeaguesModel season, TimeSpan away)
    {
        game.Skip(away);
        for (int step = 0, idle = 0; step < 60 && idle < 8; step++)
        {
            game.UntilNotLoading();
            windows.Look(game);
            idle = 0;
            if (game.ShowsAd)
                LeaveTheAd(game);
            else if (game.Billing.Sheet is not null)
                game.CancelPurchase();
            else if (game.CanClick(LeaguesContinue))
                game.Click(LeaguesContinue);
            else if (game.CanClick("Collect"))
                game.Click("Collect");
            else if (TopWindow(game) is not null)
                game.Press(Key.Escape);
            else if (game.Find<LevelBoard>() is not null)
                LeaveTheBoard(game);
            else
                idle = season.IsConcluded ? idle + 1 : 0;
            game.Wait(1);
        }
    }

    private const string LeaguesContinue = "leagues.continue";

    // From the gallery into the next level, which the hands win, and back.
    private static void WinTheNextLevel(Journey game, Random random, Taken taken, WindowsSeen windows)
    {
        IntoTheNextLevel(game);
        KeenFollowThrough(game, random, taken, windows);
    }

    // Plays through whatever came until nothing is left over the gallery: a board is won, an ad is sat through to its
    // reward, a win's points are doubled by the ad that it offers, and a window gets a press, mostly on what leads on.
    private static void KeenFollowThrough(Journey game, Random random, Taken taken, WindowsSeen windows)
    {
        for (var step = 0; step < FollowThroughSteps; step++)
        {
            game.UntilNotLoading();
            windows.Look(game);
            var board = game.Find<LevelBoard>();
            if (game.Find<HouseAdScreen>() is { IsFinished: false })
                game.Wait(1); // Sat through for its reward.
            else if (game.ShowsAd)
                LeaveTheAd(game);
            else if (game.Billing.Sheet is not null)
                game.AnswerStore(SheetAnswer.Cancel);
            else if (game.Find<ModalInput>() is not null)
                game.Press(Key.Escape);
            else if (game.CanClick(WinWatch))
                game.Click(WinWatch);
            else if (game.CanClick(WinTicket))
                game.Click(WinTicket);
            else if (TopWindow(game) is { } window)
            {
                game.Wait(0.8);
                if (window is Module.Game.EventsHub.EventsHubWindow || !PressOn(game, random, taken.Buttons))
                    game.Press(Key.Escape);
            }
            else if (board is null)
                return;
            else if (Journey.TakesClicks(board) && !board.Model.IsComplete())
                SolveUntilCovered(game, board, static () => false);
            else
                game.Wait(0.5);
            game.Step(random.Next(0, 12));
        }
    }

    private const string WinWatch = "win.watch";
    private const string WinTicket = "win.watch.ticket";
}
