using System.Text.RegularExpressions;
using Core.UI;
using Game;
using Gemlace.Platform;
using Module.Game.EventsHub;
using LevelBoard = Game.CoreKernel.Gemlace.View.BoardView;

namespace Gemlace.Journeys.Faults;

// How the hands get deep into an event: they try each kind of button of the window a turn opened, go down its list for
// those out of reach, type into its fields, answer the store's sheet, and now and then play a level they started out.
public sealed partial class MonkeyDrill
{
    // What a player may type into a field: addresses, one with a stray space and capitals, and one that is none.
    private static readonly string[] Typings = ["player@example.com", "Player.Two@Example.com ", "someone@example.org", "not an address"];

    private static readonly SheetAnswer[] SheetAnswers = [SheetAnswer.Pay, SheetAnswer.Decline, SheetAnswer.Cancel];

    // The buttons that leave a window, which a player looking around it leaves to the random hands.
    private static readonly HashSet<string> WaysOut = new(StringComparer.Ordinal) { "Close", "Back" };

    // The buttons that lead on to a level or a round of the event, which a player looking around presses last.
    private static bool IsAWayOn(string name) =>
        name.EndsWith("play", StringComparison.OrdinalIgnoreCase) || name.EndsWith("start", StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// Looks around the window that a turn opened as a player new to it does: presses each kind of its buttons not
    /// pressed before, its ways out last, turns its list for those out of reach, fills in its form, and comes back to it
    /// from what a press opened over it, pressing there too; a press that put another of the event's windows in its
    /// place goes on there. Stops once the window has nothing new, or is gone for the hub or the gallery. Answers
    /// whether the hands did anything.
    /// </summary>
    private static bool LookAround(Journey game, Random random, Taken taken, WindowsSeen windows)
    {
        if (TopWindow(game) is not { } home)
            return false;

        // A form is answered first, as it reads; what the answer left on top is looked around then.
        var (acted, typed) = (false, false);
        if (AnswerTheForm(game, random, windows))
        {
            (acted, typed) = (true, true);
            if (TopWindow(game) is not { } next)
                return true;
            home = next;
        }

        var pressing = new Look();
        for (int look = 0, turned = 0, settling = 0, away = 0; look < Drill.Rounds(24, 40); look++)
        {
            // A window busy with a payout or an animation of its own lets its buttons be, and a player waits for it.
            for (var hold = 0; hold < 20 && TopWindow(game) is IWindow { IsHeld: true }; hold++)
                game.Wait(0.5);
            windows.Look(game);
            var top = TopWindow(game);
            if ((home.IsDestroyed || !home.Node.ActiveInHierarchy) && top is not (null or EventsHubWindow))
                home = top;

            if (game.ShowsAd)
                LeaveTheAd(game);
            else if (game.Billing.Sheet is not null)
                game.AnswerStore(SheetAnswers[random.Next(SheetAnswers.Length)]);
            else if (game.Find<LevelBoard>() is { } board && top is null)
            {
                // A press started a level: in the long form the hands play it out as often as not, and the events
                // count the win; a level takes the short form's time of dozens of other steps.
                if (Drill.IsLong && random.Next(2) == 0)
                    PlayOutOnceReady(game, board);

                break;
            }
            else if (top is null || top is EventsHubWindow && top != home)
                break;
            else if (top is TimeoutScreen)
                TakeAWayBack(game); // A purchase that waits on a page of the store's, given up after a while.
            else if (Field(game, top) is { } field && (!typed || random.Next(4) == 0))
            {
                // Typed over what the field held, as a player who starts again selects it all first.
                typed = true;
                game.Click(field.Node);
                game.Press(Key.Control, Key.A);
                game.Type(Typings[random.Next(Typings.Length)]);
            }
            else if (turned < 4 && random.Next(4) == 0 && List(top) is { } passing)
            {
                // The list turned on the way, as a player reads on.
                turned++;
                game.Scroll(-6, Journey.PointOf(passing.Viewport));
            }
            else if (windows.Kinds.Count is var known && PressAKind(game, random, taken, top, pressing) is { } pressed)
            {
                // A press that brought up no window not seen before, as the window opened, may have come while it was
                // still busy: it is tried once more when nothing new is left. A form's boxes are not, as a second
                // press would undo the first.
                (turned, acted) = (0, true);
                game.Wait(0.6);
                windows.Look(game);
                if (look <= 1 && Field(game, top) is null && windows.Kinds.Count == known && pressing.Tried.Add(pressed))
                    pressing.Retries.Add(pressed);
                game.UntilNotLoading();
                continue;
            }
            else if (top == home && settling++ < 3 && !top.Node.GetAllInChildren<Button>().Any(button => game.CanClick(button.Node)))
                game.Wait(1); // Still opening, or catching up on what changed.
            else if (turned < 4 && List(top) is { } list)
            {
                // Towards the list's end, where the last of its buttons wait.
                turned++;
                game.Scroll(-6, Journey.PointOf(list.Viewport));
            }
            else if (top != home && away++ < 6)
                game.Press(Key.Escape);
            else
                break;

            acted = true;
            game.Wait(0.6);
            game.UntilNotLoading();
        }

        windows.Look(game);
        return acted;
    }

    /// <summary>
    /// The prompt that would delete the player's progress gets its safe answer: a deletion quits the game, which the
    /// drill's one launch cannot follow, and a player who came for the events keeps the progress that brings them.
    /// Answers whether it was there.
    /// </summary>
    private static bool KeepTheProgress(Journey game)
    {
        if (TopWindow(game) is not ProfileAlertWindow alert || !game.CanClick(DeleteTheProgress, alert.Node))
            return false;
        game.Press(Key.Escape);
        game.Wait(0.6);
        return true;
    }

    private const string DeleteTheProgress = "deleteprogress.delete.btn";

    /// <summary>
    /// A window that asks for something typed, met with its field still empty, gets an answer as a player gives one: an
    /// address typed (now and then a wrong one), then its boxes and buttons pressed once each from the top down, as the
    /// form reads, its ways out left alone. A form still opening is waited for. What the answer brings has its moment
    /// to show. Answers whether the hands answered.
    /// </summary>
    private static bool AnswerTheForm(Journey game, Random random, WindowsSeen windows)
    {
        if (TopWindow(game) is not { } form || form.Node.GetAllInChildren<TextField>().Count == 0)
            return false;
        for (var wait = 0; wait < 8 && TopWindow(game) == form && (form is IWindow { IsHeld: true } || Field(game, form) is null); wait++)
            game.Wait(0.5);
        if (TopWindow(game) != form || Field(game, form) is not { Text: "" } field)
            return false;

        game.Click(field.Node);
        game.Type(Typings[random.Next(Typings.Length)]);
        var buttons = form.Node.GetAllInChildren<Button>()
            .Where(button => !WaysOut.Contains(button.Node.Name) && game.CanClick(button.Node))
            .OrderByDescending(button => Journey.PointOf(button.Node).Y)
            .Select(button => button.Node)
            .ToList();
        foreach (var button in buttons)
        {
            if (TopWindow(game) != form || !game.CanClick(button))
                break;
            game.ClickAt(Journey.PointOf(button));
            game.Wait(0.6);
            game.UntilNotLoading();
        }

        game.Wait(1.5);
        windows.Look(game);
        return true;
    }

    /// <summary>
    /// Last, the attribution service traces the install to a campaign that pays for installs, late as it may: such a
    /// player has no hub, but missions of their own on the gallery's shelf, which the hands tap and look around.
    /// </summary>
    private static void MeetTheMissions(Journey game, Random random, Taken taken, WindowsSeen windows)
    {
        PlatformServices.Get<AttributionStandIn>().Attribute(new AttributionResult("Big PLAYFIELD Ads", "Spring_incent4_es"));
        game.Wait(2);
        for (var turn = 0; turn < 3 && BackToTheGallery(game) && UntakenWidgetsInSight(game, taken) is not []; turn++)
        {
            TapAWidget(game, random, taken);
            game.Wait(1);
            LookAround(game, random, taken, windows);
        }
    }

    // The widgets not yet tapped, the shelf turned by its arrows to bring one in reach: a mission's widget joins the
    // shelf where it stands in its order, which may lie past the end the shelf shows.
    private static List<string> UntakenWidgetsInSight(Journey game, Taken taken)
    {
        for (var turn = 0; turn < 6 && UntakenWidgets(game, taken) is []; turn++)
        {
            var arrow = turn < 3 ? Game.Gallery.WidgetShelf.MoreArrow : Game.Gallery.WidgetShelf.BackArrow;
            if (!game.CanClick(arrow))
                continue;
            game.Click(arrow);
            game.Wait(1);
        }

        return UntakenWidgets(game, taken);
    }

    // The window on top, as the hands see it.
    private static Component? TopWindow(Journey game) => game.Find<Component>(component => component is IWindow);

    // The list of the window that the wheel turns, if it has one.
    private static ScrollRect? List(Component window) =>
        window.Node.GetAllInChildren<ScrollRect>().FirstOrDefault(list => list.Node.ActiveInHierarchy && list.WheelStep > 0);

    // A text field of the window in reach.
    private static TextField? Field(Journey game, Component window) =>
        window.Node.GetAllInChildren<TextField>().FirstOrDefault(field => game.CanClick(field.Node));

    // Presses a button of the window other than its ways out, those that lead on into a level or a round last, of a
    // kind not pressed on this look: buttons that differ only by number (the cells of a grid, the rewards of a track)
    // are one kind, so that a lone small one gets its turn among a grid of big ones. Those never pressed before come
    // first. Once none is left, one of those to try again, which leaves the set. Answers the place of the button
    // pressed, if any.
    private static string? PressAKind(Journey game, Random random, Taken taken, Component window, Look look) =>
        PressAKind(game, random, taken, window, look, button => !IsAWayOn(button.Node.Name))
        ?? PressAKind(game, random, taken, window, look, button => IsAWayOn(button.Node.Name));

    private static string? PressAKind(Journey game, Random random, Taken taken, Component window, Look look, Func<Button, bool> which)
    {
        if (KeepTheProgress(game))
            return null;
        var buttons = window.Node.GetAllInChildren<Button>().Where(button => !WaysOut.Contains(button.Node.Name) && which(button) && game.CanClick(button.Node)).ToList();
        var kinds = buttons.GroupBy(button => Taken.KindOfButton(PlaceOf(button.Node))).Where(kind => !look.Kinds.Contains(kind.Key)).ToList();
        if (kinds.Where(kind => !taken.ButtonKinds.Contains(kind.Key)).ToList() is { Count: > 0 } fresh)
            kinds = fresh;

        Node chosen;
        if (kinds.Count > 0)
        {
            var kind = kinds[random.Next(kinds.Count)];
            var members = kind.Where(button => !taken.Buttons.Contains(PlaceOf(button.Node))).DefaultIfEmpty(kind.First()).ToList();
            chosen = members[random.Next(members.Count)].Node;
            look.Kinds.Add(kind.Key);
            taken.ButtonKinds.Add(kind.Key);
        }
        else if (buttons.Where(button => look.Retries.Contains(PlaceOf(button.Node))).ToList() is { Count: > 0 } again)
        {
            chosen = again[random.Next(again.Count)].Node;
            look.Retries.Remove(PlaceOf(chosen));
        }
        else
            return null;

        var place = PlaceOf(chosen);
        taken.Buttons.Add(place);
        game.ClickAt(Journey.PointOf(chosen));
        return place;
    }

    /// <summary>What the hands pressed on one look around a window, and what they mean to press again.</summary>
    private sealed class Look
    {
        public HashSet<string> Kinds { get; } = new(StringComparer.Ordinal);

        public HashSet<string> Tried { get; } = new(StringComparer.Ordinal);

        public HashSet<string> Retries { get; } = new(StringComparer.Ordinal);
    }

    // Plays the level on as the solver would tap it, until it is won or something stops the taps.
    private static void PlayOut(Journey game, LevelBoard board) =>
        game.SolveBoard(until: () => board.IsDestroyed || game.ShowsAd || !Journey.TakesClicks(board) && TopWindow(game) is not null);

    // Waits a little for a board still opening to take clicks, and plays it out then; one on its way out is left be.
    private static void PlayOutOnceReady(Journey game, LevelBoard board)
    {
        WaitForTheBoard(game, board);
        if (Journey.TakesClicks(board) && !board.Model.IsComplete())
            PlayOut(game, board);
    }

    private static void WaitForTheBoard(Journey game, LevelBoard board)
    {
        for (var wait = 0; wait < 20 && !Journey.TakesClicks(board) && !board.IsDestroyed && TopWindow(game) is null; wait++)
            game.Wait(0.5);
    }

    // On a visit to a level from the gallery, the hands of the long form play it out as often as not, so that the
    // events that count wins see some, and leave it for the gallery either way.
    private static void PlayOrLeave(Journey game, Random random)
    {
        if (Drill.IsLong && random.Next(2) == 0 && game.Find<LevelBoard>() is { } board)
            PlayOutOnceReady(game, board);

        LeaveTheLevel(game);
    }

    private sealed partial class Taken
    {
        /// <summary>The kinds of button pressed while the hands looked around a window.</summary>
        public HashSet<string> ButtonKinds { get; } = new(StringComparer.Ordinal);

        public static string KindOfButton(string place) => Number().Replace(place, "#");

        [GeneratedRegex(@"\d+")]
        private static partial Regex Number();
    }
}
