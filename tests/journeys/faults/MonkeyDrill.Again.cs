using System.Text.RegularExpressions;
using Core.UI;
using Game.CoinsRush;
using Game.EventLocations;
using Game;
using Game.PerfectLevel.UI;
using Game.Tournaments;
using Module.Game.EventsHub;
using LevelBoard = Game.CoreKernel.Gemlace.View.BoardView;
using Gemlace.Journeys.Meta;

namespace Gemlace.Journeys.Faults;

// A curious player goes back to what she has not explored: the events whose windows have not all come up get another
// look, the day's trial is played to a place that pays and to one that does not, and the game is left on the gallery
// while the days pass, so that the day's result and a story's goodbye come where they may show.
public sealed partial class MonkeyDrill
{
    private static readonly string[] TrialEnds = [nameof(PerfectLevelResultScreen), nameof(PerfectLevelLoseWindow)];

    private static readonly string[] EndsOfTheDays = [.. TrialEnds, nameof(NarrativeStoryFinishWindow)];

    // The missions' window, which comes only once the install is traced to a paid campaign, last of all.
    private static readonly string[] WhatTheMissionsBring = ["IncentQuestWindow"];

    // The most days that the player waits on the gallery for the trial's results and a story's end: a story runs for
    // less than a week and comes round every week.
    private const int DaysOfWaiting = 9;

    // How long a slow attempt at the trial takes, in seconds of play: longer than the slowest of the day's rivals.
    private const double SlowAttempt = 240;

    /// <summary>
    /// The hands go back to each event whose windows they have not all seen, from its row of the hub or its widget of
    /// the shelf, and look around it again; then, while windows are still to come, day by day they look again at what
    /// came back, play the day's trial, quickly or slowly, while its two ends are to come, and leave the game on the
    /// gallery for a day.
    /// </summary>
    private static void GoBackToWhatWasMissed(Journey game, Random random, Taken taken, WindowsSeen windows)
    {
        LookAgain(game, random, taken, windows);

        // The server ends a campaign by its own calendar, so a player who waits for the ends sets the machine's right.
        // An event that was not running comes round within the week, and gets its look once it is back.
        SetTheCalendarRight(game);
        for (var day = 0; day < DaysOfWaiting && Missing(windows).Except(WhatTheMissionsBring).Any(); day++)
        {
            LookAgain(game, random, taken, windows);

            // A quick time pays a place; once that has been seen, a slow one is what is left.
            if (Missing(windows).Intersect(TrialEnds).ToList() is { Count: > 0 } ends)
                PlayTheTrial(game, slow: !ends.Contains(nameof(PerfectLevelResultScreen)));
            SitInTheGallery(game, random, taken, windows, hours: 24, every: 6);
            RaceToAPrize(game, random, taken, windows);
        }
    }

    // The most levels that the hands win in one race for a place that pays.
    private const int RaceLevels = 40;

    // A race joined while its result is still to come is raced to its finish: the hands win level after level until it
    // is over, which a lose window that came first leaves as the only way to that result.
    private static void RaceToAPrize(Journey game, Random random, Taken taken, WindowsSeen windows)
    {
        bool Racing() => game.Get<CoinsRushTournamentManager>().Model is { Status: TournamentStatus.Active, IsJoined: true };

        for (var level = 0; level < RaceLevels && Missing(windows).Contains(nameof(CoinsRushResultScreen)) && Racing(); level++)
            WinTheNextLevel(game, random, taken, windows);
        CloseWhatComes(game, random, taken, windows);
    }

    // The event windows that this form of the drill must see and has not.
    private static List<string> Missing(WindowsSeen windows) =>
        [.. windows.UnseenEventWindows().Where(kind => !HandsDoNotReach.Contains(kind) && (Drill.IsLong || !ShortFormMayMiss.Contains(kind)))];

    // Turn by turn a row of the hub, or else a widget of the shelf, that came since the hands took them all, or that is
    // of an event with windows still to see and not looked at again on this look, with a look around it and a few random
    // actions inside; the ends that the days bring are left to them. Each day's look takes every such event once more.
    private static void LookAgain(Journey game, Random random, Taken taken, WindowsSeen windows)
    {
        var looked = new HashSet<string>(StringComparer.Ordinal);
        for (var turn = 0; turn < 40; turn++)
        {
            var folders = Missing(windows).Except(EndsOfTheDays).Select(Folders.Of).OfType<string>().ToHashSet(StringComparer.Ordinal);
            BackToTheHub(game);
            if (Untaken(game, taken) is { Count: > 0 })
                TapAHubRow(game, random, taken);
            else if (!TapARowAgain(game, folders, looked))
            {
                if (!BackToTheGallery(game))
                    break;
                if (UntakenWidgets(game, taken) is not [])
                    TapAWidget(game, random, taken);
                else if (!TapAWidgetAgain(game, folders, looked))
                    break;
            }

            ExploreWhatOpened(game, random, taken, windows, Drill.Rounds(12, 60));
        }
    }

    private static bool TapARowAgain(Journey game, HashSet<string> folders, HashSet<string> looked)
    {
        if (game.Find<EventsHubWindow>() is not { } hub)
            return false;
        foreach (var view in hub.Views.ToList())
        {
            var name = Taken.EventOf(view.Item);
            var row = ((Component)view).Node;
            if (looked.Contains(name) || !folders.Overlaps(Folders.OfAll(view.GetType(), view.Item.GetType())))
                continue;
            if (row.GetInParent<ScrollRect>() is not null)
                game.ScrollTo(row);
            if (!game.CanClick(row))
                continue;
            looked.Add(name);
            game.Click(row);
            return true;
        }

        return false;
    }

    private static bool TapAWidgetAgain(Journey game, HashSet<string> folders, HashSet<string> looked)
    {
        var widget = WidgetsInReach(game).FirstOrDefault(widget =>
            !looked.Contains(Taken.KindOf(widget)) && Folders.Of(Taken.KindOf(widget)) is { } folder && folders.Contains(folder));
        if (widget is null)
            return false;
        looked.Add(Taken.KindOf(widget));
        game.Click(widget);
        return true;
    }

    // Opens the trial from its row and, where it offers a start, plays it: at once, or taking its time after the first
    // move, as the trial's clock starts with it. Then back to the gallery from the win.
    private static void PlayTheTrial(Journey game, bool slow)
    {
        bool CanStart() => game.Find<PerfectLevelMainWindow>() is { } main && game.CanClick("Play", main.Node);

        BackToTheHub(game);
        if (game.Find<EventsHubWindow>()?.Views.OfType<PerfectLevelWidget>().FirstOrDefault() is not { } trial)
            return;
        if (trial.Node.GetInParent<ScrollRect>() is not null)
            game.ScrollTo(trial.Node);
        if (!game.CanClick(trial.Node))
            return;
        game.Click(trial.Node);
        for (var wait = 0; wait < 10 && !CanStart(); wait++)
            game.Wait(0.5);
        if (!CanStart())
            return;

        game.Click("Play", game.Find<PerfectLevelMainWindow>()!.Node);
        game.Wait(2);
        game.UntilNotLoading();
        if (game.Find<LevelBoard>() is { } board)
        {
            WaitForTheBoard(game, board);
            if (slow && Journey.TakesClicks(board))
            {
                var moves = 0;
                game.SolveBoard(until: () => ++moves > 1 || board.IsDestroyed || !Journey.TakesClicks(board));
                game.Wait(SlowAttempt);
            }

            PlayOutOnceReady(game, board);
        }

        LeaveTheLevel(game);
    }

    // The game is left on the gallery while the hours pass; at each look in, what came is closed once it has shown.
    private static void SitInTheGallery(Journey game, Random random, Taken taken, WindowsSeen windows, int hours, int every)
    {
        for (var passed = 0; passed < hours; passed += every)
        {
            BackToTheGallery(game);
            game.Skip(TimeSpan.FromHours(every));
            CloseWhatComes(game, random, taken, windows);

            // The player looks at the next level and comes back to the gallery without playing, a visit that brings
            // the start pop-ups waiting for one, such as a new race's, which closing joins.
            if (BackToTheGallery(game) && TileInReach(game, game.LevelToPlay) is { } tile)
            {
                game.Click(tile);
                game.Wait(2);
                game.UntilNotLoading();
                LeaveTheLevel(game);
                CloseWhatComes(game, random, taken, windows);
            }

            WaitOutTheRace(game, random, taken, windows);
        }
    }

    // A race joined on a visit, while its lose window is still to come, is left to run to its end with the game alone
    // on the gallery: the pop-ups that would pay coins meanwhile wait unopened, and the bots fill the finish with the
    // player below the prizes.
    private static void WaitOutTheRace(Journey game, Random random, Taken taken, WindowsSeen windows)
    {
        bool Racing() => game.Get<CoinsRushTournamentManager>().Model is { Status: TournamentStatus.Active, IsJoined: true };

        if (!Missing(windows).Contains(nameof(CoinsRushLoseWindow)) || !Racing())
            return;
        for (var hours = 0; hours < 24 * DaysOfWaiting && Racing(); hours += 6)
        {
            game.Skip(TimeSpan.FromHours(6));
            game.Wait(1);
        }

        CloseWhatComes(game, random, taken, windows);
    }

    // Closes what comes by the back key, or by one of its buttons when that does not close it.
    private static void CloseWhatComes(Journey game, Random random, Taken taken, WindowsSeen windows)
    {
        for (var close = 0; close < 12; close++)
        {
            for (var wait = 0; wait < 8 && !Drill.IsWindowOpen(game) && !game.ShowsAd; wait++)
                game.Wait(0.5);
            windows.Look(game);
            if (game.ShowsAd)
                LeaveTheAd(game);
            else if (game.Billing.Sheet is not null)
                game.CancelPurchase();
            else if (TopWindow(game) is { } window)
            {
                game.Wait(1);
                windows.Look(game);
                if (AnswerTheForm(game, random, windows))
                    continue;
                game.Press(Key.Escape);
                game.Wait(1);
                if (TopWindow(game) == window && window.Node.ActiveInHierarchy)
                    PressOn(game, random, taken.Buttons);
            }
            else
                break;
            game.UntilNotLoading();
        }
    }

    /// <summary>The folder of the events' sources that each of their classes is declared in: the event it belongs to.</summary>
    private static partial class Folders
    {
        private static readonly Lazy<Dictionary<string, string>> ByClass = new(Read);

        public static string? Of(string kind) => ByClass.Value.GetValueOrDefault(kind);

        public static IEnumerable<string> OfAll(params Type[] kinds) => kinds.Select(kind => Of(kind.Name)).OfType<string>();

        private static Dictionary<string, string> Read()
        {
            var root = Repository.File("src/game/events");
            var folders = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var file in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories))
            {
                var folder = Path.GetRelativePath(root, file).Split(Path.DirectorySeparatorChar)[0];
                foreach (Match match in ClassName().Matches(File.ReadAllText(file)))
                    folders.TryAdd(match.Groups[1].Value, folder);
            }

            return folders;
        }

        [GeneratedRegex(@"\bclass\s+(\w+)")]
        private static partial Regex ClassName();
    }
}
