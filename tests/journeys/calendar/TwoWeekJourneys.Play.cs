using Game.EventLocations;
using Game.Flasks;
using Game.MiniGames.Digger;
using Game.MiniGames.Plinko;
using Game.Winstreak;
using Gemlace.Journeys.Digger;
using Gemlace.Journeys.Faults;
using Gemlace.Journeys.Flasks;
using GalleryView = Module.Game.MetaGallery.Runtime.UI.BoardView;
using LevelBoard = Game.CoreKernel.Gemlace.View.BoardView;

namespace Gemlace.Journeys.Calendar;

// A little of each event, as a player who opens it would play it: a level of its own, a story's answer, a dig, a ball,
// or a stage of flasks.
public sealed partial class TwoWeekJourneys
{
    /// <summary>
    /// The events of the table that have a game of their own, which the player plays a little of at least once in two
    /// weeks: behind their row in the hub, or, for the flasks and the win streak, behind their widget on the gallery's
    /// shelf. The Royal Ball's levels are played for videos while its offer runs. The others take their part of every
    /// won level by themselves (points, drops, a pass's stars).
    /// </summary>
    private static readonly string[] Playable =
    [
        "candy_trail", "frosty_peaks", "lighthouse_tale", "balloon_ride", "spring_garden", "summer_stroll", "cosy_winter",
        "lava_quest", "gem_dig", "lucky_drop", "PerfectLevel", "flasks", "royal_ball", "winstreak",
    ];

    private const string WinStreakWidget = "Win streak widget";

    // What leads from an event's window into its play, the most direct first: a location's next level, a dress-up's
    // level, the start and first level of the lava race, the time trial's attempt, the rules of a dig or a board read.
    private static readonly string[] IntoPlay = ["eventlocation.play", "dressup_entry_play", "Start", "Play", "digger.info.ok", "plinko.info.ok"];

    /// <summary>Takes one step of the event whose window is open, and answers whether it did.</summary>
    private static bool PlayALittle(Journey game)
    {
        var played = false;
        for (var step = 0; step < 12; step++)
        {
            game.UntilNotLoading();
            if (game.ShowsAd)
                game.WatchAd();
            else if (game.Find<LevelBoard>() is { } board && !board.Model.IsComplete())
            {
                WinTheBoard(game);
                return true;
            }
            else if (game.Find<DiggerMainWindow>() is { } dig && CoveredCell(game) is { } cell)
            {
                game.Finish(dig.Model.ShowCompletion);
                game.Click(cell);
                game.Wait(2);
                return true;
            }
            else if (game.Find<PlinkoMainWindow>() is { } plinko && plinko.Model.ShowCompletionSource.IsCompleted && !plinko.IsAnimating
                && plinko.Container?.Launcher?.Model is PlungerLauncherModel { IsEnabled: true })
            {
                var head = Journey.PointOf(plinko.Plunger.Head);
                game.Drag(head, head - new System.Numerics.Vector2(0, 120));
                game.Wait(8);
                return true;
            }
            else if (game.Find<EventLocationWindow>()?.ActiveItemView is NarrativeStoryView story
                && story.ChoiceListView?.ActiveInstances<NarrativeStoryChoiceSlotView>().FirstOrDefault(slot => game.CanClick(slot.Node)) is { } choice)
            {
                // A wrong answer is paid for and struck out; a right one leads on to its level.
                game.Click(choice.Node);
                played = true;
            }
            else if (game.Find<EventLocationWindow>()?.ActiveItemView is ThematicGalleryLocationView pictures
                && pictures.AllLevels.FirstOrDefault(tile => game.CanClick(tile.Node)) is { } picture)
                game.Click(picture.Node);
            // A dress-up's bubble on offer.
            else if (game.Find<Game.DressUp.DressUpEventMainWindow>()?.View.Map.Items
                         .FirstOrDefault(item => game.CanClick(item.Tooltip.Node)) is { } bubble)
                game.Click(bubble.Tooltip.Node);
            else if (IntoPlay.FirstOrDefault(name => game.CanClick(name)) is { } way)
                game.Click(way);
            else
                return played;

            game.Wait(1.5);
        }

        return played;
    }

    /// <summary>
    /// Once the flasks run and are open to the player, opens them from the gallery's shelf and pours a stage of them,
    /// whose check finds the shelf right and pays the stage's prize.
    /// </summary>
    private static void PlaysTheFlasks(Journey game, Met met)
    {
        if (met.WasPlayed(FlasksCampaign) || game.Get<FlasksManager>().Models.FirstOrDefault(model => model.Unlocked && !model.IsCompleted) is not { } flasks)
            return;

        game.UntilGalleryIsReady();
        met.Asking = true;
        var main = game.OpenFromTheShelf();
        met.Opened(flasks.ID, nameof(FlasksMainWindow));
        var stage = flasks.CurrentStage!;
        // A stage costs a potion a flask; the potions that won levels bring pay for it.
        if (flasks.GetCurrencyAmount() >= stage.Shelves[0].Entries.Count(segment => segment.State == FlasksShelfSegmentState.Default))
        {
            game.PourInOrder(main);
            game.Until(() => game.Shows<RewardScreen>() && game.CanClick("Collect"), "the stage's prize");
            game.Click("Collect");
            game.SeesNo<RewardScreen>();
            met.Played(flasks.ID, nameof(FlasksMainWindow));
        }

        met.Asking = false;
        BackToTheGallery(game);
    }

    /// <summary>
    /// Once a run of the win streak is open to the player and not yet begun, opens it from the gallery's shelf and
    /// presses Start: only then do the wins that follow climb its ladder, and its end pay the stop they reached.
    /// </summary>
    private static void TakesUpTheWinStreak(Journey game, Met met)
    {
        if (met.WasPlayed(WinStreak) || game.Get<WinstreakManager>().WinstreakModel is not { IsUnlocked: true, Started: false, IsCompleted: false } streak)
            return;

        game.UntilGalleryIsReady();
        if (!game.CanClick(WinStreakWidget))
            return;

        met.Asking = true;
        game.Click(WinStreakWidget);
        game.Click("winstreak.welcome.start", game.Sees<WinstreakWelcomeWindow>().Node);
        var ladder = game.Sees<WinstreakMainScreen>();
        game.Until(() => ladder.IsShown && !ladder.InAnimation, "the ladder");
        met.Opened(streak.ID, nameof(WinstreakMainScreen));
        met.Played(streak.ID, nameof(WinstreakMainScreen));
        met.Asking = false;
        BackToTheGallery(game);
    }

    // A dig's covered cell that takes a click, if the player has a pickaxe to spend on it.
    private static string? CoveredCell(Journey game)
    {
        var digger = game.Digger();
        if (!digger.CheckCurrency(1))
            return null;

        var size = digger.FieldSize;
        return (from y in Enumerable.Range(0, size.Y)
                from x in Enumerable.Range(0, size.X)
                where !digger.GetCell(new Position2Int(x, y)).IsUnlocked
                select $"cell_{x}_{y}").FirstOrDefault(name => game.CanClick(name));
    }

    // A level begun is won, once its board has settled and takes clicks.
    private static void WinTheBoard(Journey game)
    {
        var board = game.UntilBoardIsReady();
        game.SolveBoard(until: () => board.IsDestroyed || game.ShowsAd || game.CanClick("win.home"));
    }

    // From a level won or an event's window back to the gallery, taking what is paid on the way. What a win brings
    // home, such as the race's standings, opens a moment after the gallery, and is closed too.
    private static void BackToTheGallery(Journey game)
    {
        for (var round = 0; round < 3; round++)
        {
            for (var tries = 0; tries < 30 && (Drill.IsWindowOpen(game) || game.ShowsAd || !game.Shows<GalleryView>()); tries++)
            {
                game.UntilNotLoading();
                if (game.ShowsAd)
                    game.WatchAd();
                else if (new[] { "Collect", "win.home" }.FirstOrDefault(name => game.CanClick(name)) is { } way)
                    game.Click(way);
                else if (game.Find<LevelBoard>() is { } board && !board.Model.IsComplete())
                    WinTheBoard(game);
                else
                    game.Back();
                game.Wait(1);
            }

            game.Wait(3);
            if (!Drill.IsWindowOpen(game) && !game.ShowsAd)
                return;
        }
    }
}
