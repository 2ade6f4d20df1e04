using Core.UI;
using Game;
using Gemlace.Platform;
using Module.Game.EventsHub;
using LevelBoard = Game.CoreKernel.Gemlace.View.BoardView;
using Gemlace.Journeys.Meta;

namespace Gemlace.Journeys.Faults;

public sealed partial class MonkeyDrill
{
    // The most presses and boards that the hands play through after one step of theirs before they take another.
    private const int FollowThroughSteps = 24;

    // How long, in seconds of play, the hands stay at one board before they give it up.
    private const double PatienceOnABoard = 150;

    /// <summary>
    /// The hands play on for days as a player does: they win levels and leave some unfinished, look in at the hub and
    /// the shelf, press on what comes, mostly on what leads on, and let the calendar run on past the events' ends, so
    /// that what comes only of an event joined and played to a win, a loss or its end comes too.
    /// </summary>
    private static void PlayOnToTheEnds(Journey game, Random random, Taken taken, WindowsSeen windows)
    {
        // The hands have set the calendar back and forth; a player who wants the events sets it right again.
        SetTheCalendarRight(game);
        for (var day = 0; day < Drill.Rounds(5, 16); day++)
        {
            for (var turn = 0; turn < Drill.Rounds(4, 8); turn++)
            {
                switch (random.Next(100))
                {
                    case < 35:
                        IntoTheNextLevel(game);
                        break;
                    case < 75:
                        BackToTheHub(game);
                        TapAHubRow(game, random, taken);
                        break;
                    case < 85:
                        if (BackToTheGallery(game))
                            TapAWidget(game, random, taken);
                        break;
                    default:
                        Act(game, random);
                        break;
                }

                game.Wait(1);
                FollowThrough(game, random, taken, windows);
                game.UntilInputIsOn();
            }

            // The calendar moves on, and what ended meanwhile says so on the next visits to the gallery.
            game.Skip(TimeSpan.FromHours(random.Next(30, 54)));
            TakeWhatTheGalleryBrings(game, random, taken, windows);
        }

        GoBackToWhatWasMissed(game, random, taken, windows);
    }

    // Visits the gallery until a visit brings nothing, and plays through what each brings.
    private static void TakeWhatTheGalleryBrings(Journey game, Random random, Taken taken, WindowsSeen windows)
    {
        for (var visit = 0; visit < Drill.Rounds(4, 8) && BackToTheGallery(game); visit++)
        {
            for (var wait = 0; wait < 16 && !Drill.IsWindowOpen(game) && !game.ShowsAd; wait++)
                game.Wait(0.5);
            if (!Drill.IsWindowOpen(game) && !game.ShowsAd)
                return;
            FollowThrough(game, random, taken, windows);
        }
    }

    private static void IntoTheNextLevel(Journey game)
    {
        if (!BackToTheGallery(game) || TileInReach(game, game.LevelToPlay) is not { } tile)
            return;
        game.Click(tile);
        game.Wait(2);
        game.UntilNotLoading();
    }

    // Plays through whatever the step led to until nothing is left over the gallery or the hub: a board is won, or now
    // and then dawdled over or left unfinished; an ad is sat through; the store's sheet is mostly paid, and an ad's
    // landing page closed; a window gets a press, mostly on what leads on.
    private static void FollowThrough(Journey game, Random random, Taken taken, WindowsSeen windows)
    {
        for (var step = 0; step < FollowThroughSteps; step++)
        {
            game.UntilNotLoading();
            windows.Look(game);
            var board = game.Find<LevelBoard>();
            var window = game.Find<Component>(component => component is IWindow);
            if (game.ShowsAd)
                LeaveTheAd(game);
            else if (game.Billing.Sheet is not null)
                game.AnswerStore(random.Next(4) switch { 0 => SheetAnswer.Cancel, 1 => SheetAnswer.Decline, _ => SheetAnswer.Pay });
            else if (game.Find<ModalInput>() is not null)
                game.Press(Key.Escape);
            else if (window is not null && (window is not EventsHubWindow || step == 0))
            {
                // The window's own opening has its moment, as a player's eyes do.
                game.Wait(0.8);
                if (random.Next(8) == 0 || !PressOn(game, random, taken.Buttons))
                    game.Press(Key.Escape);
            }
            else if (board is null)
                return;
            else if (Journey.TakesClicks(board) && !board.Model.IsComplete())
                PlayTheBoard(game, random, board);
            else
                game.Wait(0.5);
            game.Step(random.Next(0, 12));
        }
    }

    // Mostly wins the board, now and then after dawdling, which a timed level or a trial counts against the player; else
    // leaves it from its settings, which loses it. A player who is still at it after a few minutes gives up too.
    private static void PlayTheBoard(Journey game, Random random, LevelBoard board)
    {
        switch (random.Next(100))
        {
            case < 70:
                break;
            case < 85:
                // A few minutes, or an hour or so of a player called away from the board.
                game.Skip(TimeSpan.FromSeconds(random.Next(2) == 0 ? random.Next(20, 400) : random.Next(400, 5400)));
                break;
            default:
                LeaveTheBoard(game);
                return;
        }

        if (board.IsDestroyed || !Journey.TakesClicks(board) || board.Model.IsComplete())
            return;
        var giveUp = game.Clock.Seconds + PatienceOnABoard;
        if (SolveUntilCovered(game, board, () => game.Clock.Seconds > giveUp) && !board.IsDestroyed && !board.Model.IsComplete())
            LeaveTheBoard(game);
    }

    // Solves the board until it is gone, something lies over it, or the hands stop; answers whether nothing lies over it.
    private static bool SolveUntilCovered(Journey game, LevelBoard board, Func<bool> stop)
    {
        try
        {
            game.SolveBoard(until: () => board.IsDestroyed || Covered(game) || stop());
        }
        catch (JourneyException stuck) when (stuck.Message.StartsWith("The solver is stuck", StringComparison.Ordinal) && Covered(game))
        {
            // A click of the solver's that fell on the HUD or a banner opened something over the board; the next step sees
            // to it.
        }

        return !Covered(game);
    }

    // The system's own sheets, such as the store's or an ad's landing page, lie over everything.
    private static bool Covered(Journey game) => game.ShowsAd || game.Find<ModalInput>() is not null || Drill.IsWindowOpen(game);

    // The calendar as it truly is, after the hands set it back and forth.
    private static void SetTheCalendarRight(Journey game) => game.ChangeDate(game.Clock.TrueUtcNow - game.Clock.UtcNow);

    private static void LeaveTheBoard(Journey game)
    {
        game.Press(Key.Escape);
        game.Wait(1);
        if (game.CanClick("level.settings.exit"))
            game.Click("level.settings.exit");
    }

    // A press on a button in reach, mostly on a green one, which leads on, as a player who wants to play on presses;
    // among the chosen, one not pressed before where there is one.
    private static bool PressOn(Journey game, Random random, HashSet<string> pressed)
    {
        if (KeepTheProgress(game))
            return true;
        if (random.Next(100) >= 60)
            return PressAButton(game, random, pressed);

        var on = Scene.Roots.SelectMany(root => root.GetAllInChildren<KitButton>())
            .Where(button => button.Tone == Tone.Go && game.CanClick(button.Node))
            .ToList();
        if (on.Count == 0)
            return PressAButton(game, random, pressed);
        if (on.Where(button => !pressed.Contains(PlaceOf(button.Node))).ToList() is { Count: > 0 } fresh)
            on = fresh;
        var chosen = on[random.Next(on.Count)].Node;
        pressed.Add(PlaceOf(chosen));
        game.ClickAt(Journey.PointOf(chosen));
        return true;
    }
}
