/*
 * Opens seven event screens at three window sizes each and checks by rectangles that the title
 * stays in the window and clear of the counters drawn in front. The screen's name picks twice:
 * first the player whose level and events make the screen reachable, then the helper that clicks
 * through to it. Each helper returns the root node of the opened window, and the shared checks
 * look for the window's shell under that node. A helper must therefore return only once its window
 * is up, since the measuring that follows is the same for all.
 */
using Core.Items;
using Game.DressUp;
using Game.EventLocations;
using Game.Flasks;
using Game.LavaQuest;
using Game.MiniGames.Digger;
using Game.PerfectLevel;
using Game.Trophies;
using Gemlace.Journeys.Content;
using Gemlace.Journeys.Digger;
using Gemlace.Journeys.Economy;
using Gemlace.Journeys.PerfectLevel;
using Module.Game.EventsHub;

namespace Gemlace.Journeys.Hub;

/// <summary>
/// The coins and the energy stand over the Events list; an event's own screen that the list opens keeps its title in
/// sight, where the trail's read "Ca" between the two counters that the list had raised.
/// </summary>
public sealed class EventTitleJourneys
{
    /// <summary>
    /// Seven names by three sizes give 21 cases. Each name is a key into both switches of the test.
    /// </summary>
    public static readonly TheoryData<string, int, int> Screens = Sizes("trail", "dig", "trial", "dressup", "trophies", "lava", "flasks");

    [Theory]
    [MemberData(nameof(Screens))]
    public void An_events_screen_keeps_its_title_clear_of_the_counters(string screen, int width, int height)
    {
        // "trophies" has no arm here or in the second switch and falls to the default in both. A
        // new name needs an arm in each, or it runs as the trophy room under its own label.
        var player = screen switch
        {
            "trail" => Player.AtLevel(22).WithEvents("candy_trail"),
            "dig" => Player.AtLevel(25).WithEvents("Digger"),
            "trial" => PerfectLevelSteps.AtTheTrial(),
            "dressup" => Player.AtLevel(40).WithEvents(LoadableDressUpEventConfig.Supertype),
            "lava" => Starting(Player.AtLevel(34).WithEvents("LoadableLavaQuest"), "lava_quest"),
            "flasks" => Starting(Player.AtLevel(31).WithEvents(LoadableFlasksConfig.Supertype), "flasks"),
            _ => Player.AtLevel(23).WithEvents("ExtendedTrophies"),
        };
        // The size is set on the player before launch, so the screen is laid out at that size from
        // the start.
        using var game = Journey.Launch(player with { ScreenSize = new(width, height) });
        Node opened = screen switch
        {
            "trail" => Trail(game),
            "dig" => Dig(game),
            "trial" => Trial(game),
            "dressup" => DressUp(game),
            "lava" => Lava(game),
            "flasks" => Flasks(game),
            _ => FromTheHub<TrophyRoomWindow>(game, "Trophy room row"),
        };
        game.Wait(1);
        game.Picture($"hub/titles/{screen}-{width}x{height}");

        var shell = opened.GetInChildren<WindowShell>()!;
        // The plate is the title's own node and the words are its target's node. They are measured
        // apart because counters must clear the whole plate, while a countdown need only clear the
        // words.
        var (plate, words) = (Journey.RectOf(shell.Title.Node), Journey.RectOf(shell.Title.Target.Node));
        // Words of no width would make the later overlap checks meaningless, so they fail here.
        // The plate is held to the window's height only: at 400x700 it must lie between 0 and 700.
        Assert.True(words.Width > 0 && plate.Y >= 0 && plate.YMax <= height, $"The {screen}'s title {plate} leaves the window.");
        // Every counter that stands before the windows, the event energy in the energy's place among them, keeps off the
        // title's plate, and the countdown that hangs under one keeps off its words.
        var counters = Scene.Roots.SelectMany(root => root.GetAllInChildren<ItemWidget>())
            .Where(counter => counter.State is WidgetState.ForegroundFull or WidgetState.ForegroundPart or WidgetState.Highlight
                && counter.Node.ActiveInHierarchy && counter.Node.Find("Look") is { } look && CanvasGroup.AlphaAt(look) > 0.01f)
            .ToList();
        foreach (var counter in counters)
        {
            var rect = Journey.RectOf(counter.Node);
            Assert.False(plate.Overlaps(rect), $"The {screen}'s title {plate} lies under the {counter.Node.Name} at {rect}.");
            foreach (var timer in counter.Node.SelfAndDescendants().Where(part => part.Name == "Timer" && part.ActiveInHierarchy).Select(Journey.RectOf))
                Assert.False(words.Overlaps(timer), $"The {screen}'s title {words} lies under the {counter.Node.Name}'s countdown at {timer}.");
        }
    }

    private static TheoryData<string, int, int> Sizes(params string[] screens)
    {
        // The rows follow the order of the names, with the three sizes together: "trail" at
        // 540x960, 900x700 and 400x700, then "dig" at the same three.
        var data = new TheoryData<string, int, int>();
        foreach (var screen in screens)
        {
            foreach (var (width, height) in new[] { (540, 960), (900, 700), (400, 700) })
                data.Add(screen, width, height);
        }

        return data;
    }

    // The week's campaign began an hour ago, whatever day the journey plays.
    private static Player Starting(Player player, string campaign)
    {
        // The hour is counted back from the player's own start time, not from the machine's clock,
        // and the schedule is edited before launch so that the game meets a campaign already
        // running.
        var start = player.StartUtc.AddHours(-1);
        return player.BeforeLaunch(journey => journey.Server.Schedule.Loadable.Edit(campaign, entry => entry with { Start = start }));
    }

    private static Node Lava(Journey game)
    {
        game.AwaitCampaign<LoadableLavaQuestModel>();
        game.Sees<LavaQuestStartWindow>();
        game.Click("Start");
        var main = game.Sees<LavaQuestMainWindow>();
        // The main window is returned only after its entrance has finished, so its title is not
        // measured on the way in.
        game.Finish(main.Model.ShowCompletion);
        return main.Node;
    }

    private static Node Flasks(Journey game)
    {
        game.AwaitCampaign<LoadableFlasksModel>();
        game.Sees<FlasksStartWindow>();
        game.Click("magicflasks.start.play");
        var main = game.Sees<FlasksMainWindow>();
        // The window can be seen before its list has any rows, so the helper also waits for the
        // first active one.
        game.Until(() => main.EntriesListView.GetAllActiveInstances().Count > 0, "the row of flasks");
        return main.Node;
    }

    private static Node FromTheHub<T>(Journey game, string row) where T : Component
    {
        game.UntilGalleryIsReady();
        // Windows that the gallery opens by itself are closed first, as they could otherwise stand
        // in the way of the row.
        game.CloseWhatTheGalleryBrings();
        game.OpenRow(row);
        return game.Sees<T>().Node;
    }

    private static Node Trail(Journey game)
    {
        game.UntilGalleryIsReady();
        game.Click("eventlocation.start.play", game.Sees<EventLocationStartPopup>().Node);
        var window = game.Sees<EventLocationWindow>();
        // Seeing the window is not enough: the trail counts as open once it has an active item
        // view.
        game.Until(() => window.ActiveItemView is not null, "the trail");
        return window.Node;
    }

    private static Node Dig(Journey game)
    {
        // The campaign must have arrived before the game is started from it.
        game.AwaitCampaign<LoadableDiggerModel>();
        return game.Start().Node;
    }

    private static Node Trial(Journey game)
    {
        game.Begin();
        return game.OpenTrial().Node;
    }

    private static Node DressUp(Journey game)
    {
        game.UntilGalleryIsReady();
        var start = game.Sees<DressUpEventStartWindow>();
        // The start window's entrance is finished before its button is clicked, and the click is
        // looked for under that window's node.
        game.Finish(start.Model.ShowCompletion);
        game.Click("dressup.start.play", start.Node);
        var main = game.Sees<DressUpEventMainWindow>();
        game.Until(() => main.IsReady, "the figure to settle");
        return main.Node;
    }
}
