using System.Globalization;
using Core.UI;
using Game.CoreKernel.Gemlace.UI;
using Game.Flasks;
using Game.Gallery;
using Game;
using Gemlace.Journeys.Flasks;
using Module.Game.MetaGallery.Runtime.Configs;
using LevelBoard = Game.CoreKernel.Gemlace.View.BoardView;
using Gemlace.Journeys.Meta;

namespace Gemlace.Journeys.Faults;

// How the hands play the flasks through to a new round: as a player who does not know the hidden order, they pour a
// guess that fits what their earlier attempts showed, remember which flask was wrong in which place, and go and win
// levels for more potions when the counter cannot fill the shelf.
public sealed partial class MonkeyDrill
{
    // The most times the hands come back to the flasks for one round; one takes about ten.
    private const int FlasksVisits = 60;

    // The ways on from a level that the hands take while they are out for potions, most wanted first.
    private static readonly string[] WaysHome = ["Collect", "trick.unlock.take", "dailyreward.take", "win.home", "Close"];

    /// <summary>
    /// The hands open the flasks from their widget on the gallery's shelf, pour until every stage is won and the new
    /// round's window comes, press on through it, and look in at the new round's first shelf.
    /// </summary>
    private static void PlayTheFlasksToANewRound(Journey game, Random random, WindowsSeen windows)
    {
        game.Resize(540, 960);
        var notes = new FlasksNotes();
        for (var visit = 0; visit < FlasksVisits && !notes.RoundWon; visit++)
        {
            // Between one run and the next the widget is gone for a while, and a level passes the time.
            if (OpenTheFlasks(game, windows, notes) is { } main)
            {
                while (!notes.RoundWon && !main.IsDestroyed && PourAGuess(game, random, main, notes))
                    FollowTheCheck(game, main, windows, notes);
                if (notes.RoundWon)
                    break;

                // Short of potions for a whole guess: the hands go and win some.
                if (!main.IsDestroyed && game.CanClick("Close", main.Node))
                    game.Click("Close", main.Node);
            }

            WinForPotions(game, random, windows);
        }

        if (!notes.RoundWon)
            throw game.Failure($"The hands did not win every stage of the flasks in {FlasksVisits} visits.");
        if (OpenTheFlasks(game, windows, notes) is not { } again)
            throw game.Failure("The flasks did not open again after their new round began.");
        if (!again.StageProgressView.Text.StartsWith("0/", StringComparison.Ordinal))
            throw game.Failure($"The new round of the flasks began at {again.StageProgressView.Text}.");
        game.Click("Close", again.Node);
        game.SeesNo<FlasksMainWindow>();
    }

    // Opens the flasks' main window from the gallery's shelf, past their start window when a run has not begun, and
    // waits for its shelf to settle; null when the widget stays out of reach. What the gallery brings on arrival is put
    // away first, and a new round's window that comes on the way is pressed through.
    private static FlasksMainWindow? OpenTheFlasks(Journey game, WindowsSeen windows, FlasksNotes notes)
    {
        if (!BackToTheGallery(game))
            return null;
        for (var step = 0; step < 80; step++)
        {
            game.Wait(0.5);
            windows.Look(game);
            var main = game.Find<FlasksMainWindow>();
            if (game.ShowsAd)
                LeaveTheAd(game);
            else if (game.Find<FlasksStartWindow>() is { } start)
            {
                // A new run: what the hands knew of the last one's orders is no use.
                notes.Forget();
                game.Wait(1);
                if (game.CanClick("magicflasks.start.play", start.Node))
                    game.Click("magicflasks.start.play", start.Node);
            }
            else if (game.Find<FlasksRestartWindow>() is not null)
                PressThroughTheRestart(game, windows, notes);
            else if (game.Shows<RewardScreen>() && game.CanClick("Collect"))
                game.Click("Collect");
            else if (TopWindow(game) is { } window && window != main)
                game.Press(Key.Escape);
            else if (main is not null)
                return Settled(game, main) ? main : null;
            else if (step >= 4 && AtTheGallery(game) && game.CanClick(FlasksSteps.Widget))
                game.Click(FlasksSteps.Widget);
        }

        return null;
    }

    // The window takes taps again, with as many flasks in its row as places on its shelf in play.
    private static bool Settled(Journey game, FlasksMainWindow main)
    {
        bool Still() => !main.IsDestroyed && !main.IsInAnimation && !game.Shows<RewardScreen>()
            && main.GetShelfView(0) is { Model.IsComplete: false } shelf
            && shelf.GetAllActiveInstances().Count is > 0 and var places && main.EntriesListView.GetAllActiveInstances().Count == places;

        for (var wait = 0; wait < 20 && !main.IsDestroyed && !Still(); wait++)
            game.Wait(0.5);
        if (!Still())
            return false;
        game.Wait(1);
        return Still();
    }

    // Takes back what is left unchecked on the shelf, and pours a guess onto its free places that fits what the hands
    // know, if the counter can pay for all of it. Answers whether it poured.
    private static bool PourAGuess(Journey game, Random random, FlasksMainWindow main, FlasksNotes notes)
    {
        if (!Settled(game, main) || main.GetShelfView(0) is not { } shelf)
            return false;
        notes.Read(main);

        // A flask that other hands put there is not part of any guess; taking it back refunds it.
        foreach (var placed in shelf.GetAllActiveInstances().Where(segment => Shown(segment) == nameof(FlasksShelfSegmentState.Unknown)).Reverse().ToList())
        {
            game.Click(placed.Node);
            game.Until(() => main.IsDestroyed || !main.IsInStageAnimation, "the flask back in the row");
        }

        if (main.IsDestroyed)
            return false;
        var free = shelf.GetAllActiveInstances().Where(segment => Shown(segment) == nameof(FlasksShelfSegmentState.Default))
            .Select(segment => segment.Model.SegmentIndex).ToList();
        game.Wait(0.6);
        if (free.Count == 0 || Potions(main) < free.Count)
            return false;

        var row = main.EntriesListView.GetAllActiveInstances().Where(flask => game.CanClick(flask.Node)).Select(LookOf).ToList();
        var guess = notes.Guess(free, row, random);
        foreach (var look in guess)
        {
            game.Until(() => main.IsDestroyed || !main.IsInStageAnimation, "the shelf to take a flask");
            if (main.IsDestroyed || main.EntriesListView.GetAllActiveInstances().Find(flask => LookOf(flask) == look && game.CanClick(flask.Node)) is not { } flask)
                return false;
            game.Click(flask.Node);
            game.Wait(0.2);
        }

        return true;
    }

    // Watches the full shelf's check to its end: collects a won stage's reward, and presses on through the new round's
    // window after the last.
    private static void FollowTheCheck(Journey game, FlasksMainWindow main, WindowsSeen windows, FlasksNotes notes)
    {
        for (var wait = 0; wait < 120; wait++)
        {
            game.Wait(0.5);
            windows.Look(game);
            if (game.Find<FlasksRestartWindow>() is not null)
            {
                PressThroughTheRestart(game, windows, notes);
                return;
            }

            var top = TopWindow(game);
            if (game.ShowsAd)
                LeaveTheAd(game);
            else if (top is RewardScreen)
            {
                game.Wait(0.5);
                if (game.CanClick("Collect"))
                    game.Click("Collect");
            }
            else if (top is not (null or FlasksMainWindow))
            {
                // Another event's pop-up that came over the shelf meanwhile.
                game.Press(Key.Escape);
            }
            else if (main.IsDestroyed || !main.IsInAnimation)
                return;
        }

        throw game.Failure("The flasks' check of a full shelf never ended.");
    }

    // Presses the new round's window on, once what other events brought over it is put away.
    private static void PressThroughTheRestart(Journey game, WindowsSeen windows, FlasksNotes notes)
    {
        notes.Forget();
        notes.RoundWon = true;
        for (var step = 0; step < 60 && game.Find<FlasksRestartWindow>() is { } restart; step++)
        {
            game.Wait(0.5);
            windows.Look(game);
            if (game.ShowsAd)
                LeaveTheAd(game);
            else if (TopWindow(game) is { } top && top != restart)
                game.Press(Key.Escape);
            else if (game.CanClick("magicflasks.restart.play", restart.Node))
            {
                game.Wait(0.5);
                game.Click("magicflasks.restart.play", restart.Node);
            }
        }

        game.SeesNo<FlasksRestartWindow>();
    }

    // Plays the next free level to a win, as a player out for potions does, or, once the saga has none left, plays the
    // last free one again, which pays potions as well; and comes back to the gallery.
    private static void WinForPotions(Journey game, Random random, WindowsSeen windows)
    {
        var level = game.Level;
        var won = false;
        IntoALevelForPotions(game);
        for (var step = 0; step < 120; step++)
        {
            if ((won || game.Level != level) && AtTheGallery(game))
                return;
            game.UntilNotLoading();
            windows.Look(game);
            won |= game.Shows<WinScreen>();
            var board = game.Find<LevelBoard>();
            var window = TopWindow(game);
            if (game.ShowsAd)
                LeaveTheAd(game);
            else if (game.Billing.Sheet is not null)
                game.CancelPurchase();
            else if (game.Find<ModalInput>() is not null)
                game.Press(Key.Escape);
            else if (WaysHome.FirstOrDefault(name => game.CanClick(name)) is { } way)
                game.Click(way);
            else if (window is not null)
            {
                // What a level brings before or after it: the hands mostly press on, as a player who wants to play does.
                if (random.Next(2) == 0 || !PressOn(game, random, []))
                    game.Press(Key.Escape);
            }
            else if (board is not null && Journey.TakesClicks(board) && !board.Model.IsComplete())
                PlayOut(game, board);
            else if (board is null && !won && game.Level == level)
                IntoALevelForPotions(game);
            game.Wait(0.5);
        }
    }

    // Into the first free level not won yet, else the last free one won, from its tile in the gallery.
    private static void IntoALevelForPotions(Journey game)
    {
        if (!BackToTheGallery(game))
            return;
        bool Free(GalleryLevelConfig config) => config is { Premium: false, Paid: false, Bonus: false };
        var levels = game.Gallery.Record.Levels;
        var next = levels.FirstOrDefault(record => !record.IsCompleted() && Free(game.Config(record.Index)))
            ?? levels.LastOrDefault(record => record.IsCompleted() && Free(game.Config(record.Index)));
        if (next is null || TileInReach(game, next.Index) is not { } tile)
            return;
        game.Click(tile);
        game.Wait(2);
        game.UntilNotLoading();
    }

    // What the hands see of a place on the shelf: empty, holding a flask not yet checked, or marked right or wrong.
    private static string? Shown(FlasksShelfSegmentView segment) => segment._stateViewContainer?.State;

    // A flask is known by its drawing, which is all the hands see of it.
    private static string LookOf(FlasksEntryView flask) => flask._iconView.State ?? "";

    // The potions on the window's counter.
    private static int Potions(FlasksMainWindow main) =>
        int.TryParse(new string([.. main.ItemWidgetView._amount.Text.Where(char.IsDigit)]), NumberStyles.None, CultureInfo.InvariantCulture, out var count)
            ? count
            : 0;

    /// <summary>
    /// What the hands have learned of the stage in play from the shelves it showed them: the flask that was right in a
    /// place, and those that were wrong there.
    /// </summary>
    private sealed class FlasksNotes
    {
        private readonly Dictionary<int, string> _right = [];
        private readonly Dictionary<int, HashSet<string>> _wrong = [];
        private string _stage = "";
        private int _attempts;

        /// <summary>Every stage was won and the new round's window pressed through.</summary>
        public bool RoundWon { get; set; }

        public void Forget()
        {
            _right.Clear();
            _wrong.Clear();
            (_stage, _attempts) = ("", 0);
        }

        /// <summary>
        /// Notes what the shelves on screen show. Another stage, or fewer closed attempts than noted, is a stage the
        /// notes are not about.
        /// </summary>
        public void Read(FlasksMainWindow main)
        {
            var shelves = new List<FlasksShelfView>();
            for (var index = 0; main.GetShelfView(index) is { } shelf; index++)
                shelves.Add(shelf);
            var stage = $"{main.StageProgressView.Text}|{string.Join(',', main.EntriesListView.GetAllActiveInstances().Select(LookOf).Order(StringComparer.Ordinal))}";
            var attempts = shelves.Count(shelf => shelf.Model.IsComplete);
            if (stage != _stage || attempts < _attempts)
                Forget();
            (_stage, _attempts) = (stage, attempts);

            foreach (var segment in shelves.SelectMany(shelf => shelf.GetAllActiveInstances()))
            {
                var place = segment.Model.SegmentIndex;
                if (Shown(segment) == nameof(FlasksShelfSegmentState.Correct))
                    _right[place] = LookOf(segment.EntryView);
                else if (Shown(segment) == nameof(FlasksShelfSegmentState.Incorrect))
                    (_wrong.TryGetValue(place, out var wrong) ? wrong : _wrong[place] = new(StringComparer.Ordinal)).Add(LookOf(segment.EntryView));
            }
        }

        /// <summary>
        /// A flask of those in the row for each free place, in the order of the places, chosen at random among the
        /// guesses that no attempt has ruled out; any guess if none is left, which then also clears the notes.
        /// </summary>
        public List<string> Guess(IReadOnlyList<int> places, IReadOnlyList<string> row, Random random)
        {
            if (Fit(places, 0, [.. row], random) is { } guess)
                return guess;
            Forget();
            return [.. row.OrderBy(_ => random.Next()).Take(places.Count)];
        }

        private List<string>? Fit(IReadOnlyList<int> places, int at, List<string> left, Random random)
        {
            if (at == places.Count)
                return [];
            foreach (var look in left.OrderBy(_ => random.Next()).ToList())
            {
                if (!Fits(places[at], look))
                    continue;
                left.Remove(look);
                if (Fit(places, at + 1, left, random) is { } rest)
                    return [look, .. rest];
                left.Add(look);
            }

            return null;
        }

        private bool Fits(int place, string look) =>
            !(_wrong.TryGetValue(place, out var wrong) && wrong.Contains(look))
            && (_right.TryGetValue(place, out var right) ? right == look : !_right.ContainsValue(look));
    }
}
