/*
 * Opens one meta screen in Spanish at one screen size and fails if any text spills out of its box.
 * The theory runs once for each row of Screens, which joins the screen names with the sizes. A
 * name is used three times: it picks the player's level, the steps that Open takes and the name of
 * the picture. A new screen therefore needs its name in the list, a level at which it can be
 * reached and a case in Open; without that case it is tested as the plain gallery.
 */
using Game.DailyPicture;
using Game.Jewel;
using Game.Museum;
using Game.Replay;
using Gemlace.Journeys.UI;
using Module.Game.EventsHub;
using Module.Game.MetaGallery.Runtime.UI;
using Game;

namespace Gemlace.Journeys.Meta;

/// <summary>Spanish runs longer than English: the gallery, the completed levels, the museum, the daily picture, the events and the jewel list still hold their texts, on a phone's screen and on a small one.</summary>
public sealed class SpanishMetaJourneys
{
    private const string SecondPage = "Stage_2";

    public static readonly TheoryData<string, int, int> Screens = SpanishSizes.Each(
        "gallery", "locked-page", "page-stars", "page-reward", "completed", "completed-empty", "mode", "locked-mode",
        "museum", "museum-locked", "museum-reward", "museum-tips", "museum-map", "daily", "daily-won", "daily-missed", "daily-locked",
        "events", "events-locked", "jewel", "jewel-locked");

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_meta_screen_in_Spanish_keeps_its_texts_in_their_boxes(string screen, int width, int height)
    {
        // The level decides what is open: events are locked at 21 and open at 22, the museum is
        // locked at 16 and open at 21, the daily picture is locked at 12 and open at 15. The jewel
        // and mode pairs share a level, as they differ only in the tile or mode that is tapped.
        // The other museum screens take the default.
        var level = screen switch
        {
            "locked-page" or "completed-empty" or "daily-locked" => 12,
            "page-stars" or "page-reward" or "gallery" => 11,
            "completed" => 25,
            "mode" or "locked-mode" => 25,
            "museum-locked" => 16,
            "events-locked" => 21,
            "events" => 22,
            "jewel" or "jewel-locked" => 13,
            "daily" or "daily-won" or "daily-missed" => 15,
            _ => 21,
        };
        using var game = Journey.Launch(Player.AtLevel(level) with { Language = "es", ScreenSize = new(width, height) });
        game.UntilGalleryIsReady();
        Open(game, screen);
        // The picture comes before the check, so that a run that fails has already left one to
        // look at.
        game.Picture($"spanish/meta/{screen}-{width}x{height}", settleSeconds: 1);

        SpanishSizes.NoneSpilt(SpanishSizes.SpiltOnScreen());
    }

    /// <summary>
    /// Expects the gallery to be ready, and returns with the wanted screen, tooltip or notice
    /// showing, for the caller to picture and measure at once.
    /// </summary>
    private static void Open(Journey game, string screen)
    {
        switch (screen)
        {
            case "locked-page":
                var board = game.Sees<BoardView>();
                board.SetPage(SecondPage);
                // The page is measured only once it is both listed and initialized; before that
                // its texts may not be there to spill.
                game.Until(() => board.AllPages.Any(page => page.Id == SecondPage && page.IsInitialized), "the locked page");
                break;
            case "page-stars":
                game.Click("Page progress");
                game.SeesText("meta.progress.stars");
                break;
            case "page-reward":
                game.Click("Page reward");
                game.Sees<Tooltip>();
                break;
            case "completed":
                game.Click("main.hud.tab.completed");
                game.Tile(11);
                break;
            case "completed-empty":
                game.Click("main.hud.tab.completed");
                game.SeesText(BoardTabs.CompletedTooltip);
                break;
            case "mode" or "locked-mode":
                // The first mode is open by now, the second is not yet.
                var mode = game.Get<IReplayingLevelsManager>().LevelModes[screen == "mode" ? 0 : 1];
                game.Click("main.hud.tab.completed");
                game.Click(game.Sees<ModeTabButton>(tab => tab.Model.Mode == mode).Node);
                game.Wait(1);
                break;
            case "museum":
                AwaitMuseum(game);
                game.Click("main.hud.tab.museum");
                game.Sees<MuseumWindow>();
                break;
            case "museum-locked":
                game.Click("main.hud.tab.museum");
                game.Sees<Tooltip>();
                break;
            case "museum-reward":
                AwaitMuseum(game);
                game.Click("main.hud.tab.museum");
                var build = game.Sees<MuseumWindow>()._buildController.Node;
                game.Until(() => game.CanClick(build), "the build button");
                // The build button has to be held: it is pressed, kept down for four seconds and
                // let go, where a click would release it at once.
                game.PressAt(Journey.PointOf(build));
                game.Wait(4);
                game.Release();
                game.Sees<RewardScreen>();
                break;
            case "museum-tips":
                AwaitMuseum(game);
                MuseumJourneys.Complete(game.Get<MuseumManager>(), "lobby", 3);
                // Tips are there only after the lobby's progress and twelve hours away. The
                // relaunch loads the campaign anew, so it has to be awaited a second time before
                // the tab is tapped.
                game.Relaunch(TimeSpan.FromHours(12));
                AwaitMuseum(game);
                // With tips waiting, the tab opens the museum straight on them.
                game.Click("main.hud.tab.museum");
                game.Sees<TipsPopup>();
                break;
            case "museum-map":
                AwaitMuseum(game);
                game.Click("main.hud.tab.museum");
                game.Click(MuseumWindow.MapButton);
                game.Sees<MuseumMapWindow>();
                break;
            case "daily":
                AwaitDaily(game);
                game.Click("main.hud.tab.daily");
                // This picture is still locked, and the tap is meant to be refused: the screen is
                // measured with the notice on it. The won case plays DailyLevel_0 instead.
                game.Click("DailyLevel_1");
                game.SeesText("dailylevels.locked");
                break;
            case "daily-won":
                AwaitDaily(game);
                game.Click("main.hud.tab.daily");
                game.Click("DailyLevel_0");
                game.WinByClicks();
                game.Sees<DailyPictureWindow>();
                game.Wait(2);
                break;
            case "daily-missed":
                // The two days have to pass before the daily window is first opened, so that it
                // shows pictures whose day went by unplayed.
                game.Relaunch(TimeSpan.FromDays(2));
                AwaitDaily(game);
                game.Click("main.hud.tab.daily");
                game.Sees<DailyPictureWindow>();
                break;
            case "daily-locked":
                game.Click("main.hud.tab.daily");
                game.Sees<Tooltip>();
                break;
            case "events":
                game.OpenHub();
                break;
            case "events-locked":
                game.Click(Journey.HubTab);
                game.Sees<Tooltip>();
                break;
            case "jewel" or "jewel-locked":
                // The gallery is already up when the cohort is joined, so it is entered again for
                // the jewel HUD to appear.
                game.JoinCohort(MetaSteps.JewelTest, "B");
                game.EnterMeta();
                game.Sees<JewelHUD>();
                if (screen == "jewel-locked")
                {
                    // The player is at level 13, so the tile of level 14 is the next one and still
                    // locked.
                    game.Click(game.Sees<JewelLevelView>(tile => tile.LevelIndex == 14).Node);
                    game.SeesText("meta.lockedlevel");
                }

                break;
            // Only "gallery" comes here, as every other name in Screens has its own case.
            default:
                game.Tile(11);
                break;
        }
    }

    /// <summary>
    /// The daily and museum cases wait for their campaign before they tap the tab. The locked cases
    /// do not, since all they want is the tooltip of a closed tab.
    /// </summary>
    private static void AwaitDaily(Journey game) => game.Until(() => game.Get<DailyPictureManager>().IsLoaded, "the daily campaign");

    private static void AwaitMuseum(Journey game) => game.Until(() => game.Get<MuseumManager>().IsLoaded, "the museum campaign");
}
