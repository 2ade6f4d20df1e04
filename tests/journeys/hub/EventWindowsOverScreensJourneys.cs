/*
 * Opens three event windows at a tall and a wide size and checks that their close button and title
 * keep clear of any close or settings button still active on the screen beneath. The case's name
 * chooses the player's level and event, then the way in: through a row of the hub, or by waiting
 * for a window that comes up without a click. What lies beneath is found by node name across the
 * whole scene, leaving out the opened window's own nodes.
 */
using Game.Cascades;
using Game.LavaQuest;
using Game.Trophies;
using Gemlace.Journeys.Content;
using Module.Game.EventsHub;

namespace Gemlace.Journeys.Hub;

/// <summary>
/// An event's window opens over the hub or the home, whose tops hold a close button or the settings: in a short window
/// the event's own close button stood beside the one beneath, or on the gear, and two crosses read as two ways out.
/// </summary>
public sealed class EventWindowsOverScreensJourneys
{
    public static readonly TheoryData<string, int, int> Windows = new()
    {
        { "trophies", 540, 960 }, { "trophies", 900, 700 },
        { "lavaquest", 540, 960 }, { "lavaquest", 900, 700 },
        { "cascades", 540, 960 }, { "cascades", 900, 700 },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void An_events_window_keeps_its_close_button_clear_of_the_screen_beneath(string window, int width, int height)
    {
        // Cascades is the default arm here and in the switch below, so a new name needs an arm in
        // both.
        var (level, events) = window switch
        {
            "trophies" => (23, "ExtendedTrophies"),
            "lavaquest" => (34, "LoadableLavaQuest"),
            _ => (27, "LoadableCascades"),
        };
        var player = Player.AtLevel(level).WithEvents(events) with { ScreenSize = new(width, height) };
        var start = player.StartUtc.AddHours(-1);
        using var game = Journey.Launch(player.BeforeLaunch(journey =>
        {
            // Both campaigns are tried whichever window is tested, and the check on the id means
            // that only one present in the schedule is edited. The trophy room needs no such
            // change.
            foreach (var campaign in new[] { "lava_quest", "cascades" })
            {
                if (journey.Server.Schedule.Loadable.All().Any(entry => entry.Id == campaign))
                    journey.Server.Schedule.Loadable.Edit(campaign, entry => entry with { Start = start });
            }
        }));

        Node opened = window switch
        {
            "trophies" => OpenFromTheHub<TrophyRoomWindow>(game, "Trophy room row"),
            "lavaquest" => LavaQuestFromTheHub(game),
            _ => game.Sees<CascadesStartWindow>().Node,
        };
        game.Wait(1);
        game.Picture($"hub/over-screens/{window}-{width}x{height}");

        var shell = opened.GetInChildren<WindowShell>()!;
        var own = Journey.RectOf(shell.CloseButton.Node);
        var plate = Journey.RectOf(shell.Title.Target.Node);
        // Both names count, but only on active nodes outside the opened window, whose own close
        // button would otherwise overlap itself. Rectangles without width are dropped.
        var beneath = Scene.Roots.SelectMany(root => root.SelfAndDescendants())
            .Where(node => node.ActiveInHierarchy && node.Name is "Close" or "Settings" && !node.IsChildOf(opened))
            .Select(Journey.RectOf)
            .Where(rect => rect.Width > 0)
            .ToList();
        // With nothing beneath, the loop would pass without comparing anything, so an empty list
        // fails the test.
        Assert.NotEmpty(beneath);
        foreach (var other in beneath)
        {
            // The other button is grown by 12 before the comparison, so a near miss fails too: a
            // gap of 10 beside it counts as an overlap. The title below gets no such margin.
            Assert.False(own.Overlaps(other.Expand(12)), $"The {window} window's close {own} stands by another at {other}.");
            Assert.False(plate.Overlaps(other), $"The {window} window's title {plate} runs under a button at {other}.");
        }
    }

    private static Node OpenFromTheHub<T>(Journey game, string row) where T : Component
    {
        game.UntilGalleryIsReady();
        game.CloseWhatTheGalleryBrings();
        game.OpenHub();
        game.Click(row);
        return game.Sees<T>().Node;
    }

    private static Node LavaQuestFromTheHub(Journey game)
    {
        // The start window first comes up without a click. It is sent back and seen to be gone, so
        // that the one found afterwards is the one opened from the row, with the hub beneath it.
        game.AwaitCampaign<LoadableLavaQuestModel>();
        game.Sees<LavaQuestStartWindow>();
        game.Back();
        game.SeesNo<LavaQuestStartWindow>();
        return OpenFromTheHub<LavaQuestStartWindow>(game, "LavaQuest row");
    }
}
