/*
 * Plays the trophy campaign in a launched game and checks the profile, the trophy room, the events
 * hub and the lessons that lead between them. Tests launch a player, wait for the campaign to
 * load, pay trophies in as free transactions and then reach the room by the museum's map, the
 * hub's row or a tutorial. A won trophy is first noted in the profile's NewTrophies and leaves it
 * as the room plays the arrival, so many tests wait on that list or on the counts in the item
 * views. The campaign must be loaded before a trophy is looked up, since the lookup reads the
 * manager's Config. After a relaunch, managers and windows have to be fetched again.
 */
using Gemlace.Journeys.LavaQuest;
using Core.Profiles;
using Newtonsoft.Json.Linq;
using Core.Rewards;
using Game.Museum;
using Game.Trophies;
using Game.Tutorials;
using Gemlace.Journeys.UI;
using Gemlace.Server;
using Game;
using Gemlace.Journeys.Meta;

namespace Gemlace.Journeys.Trophies;

public sealed class TrophyJourneys
{
    private const string MuseumTab = "main.hud.tab.museum";

    /// <summary>
    /// Two payments of one trophy must add up to a single entry of 2 in NewTrophies, survive a
    /// relaunch, play as one arrival and then be forgotten. The second visit to the room proves the
    /// forgetting.
    /// </summary>
    [Fact]
    public void ATrophyWonTwiceArrivesInTheRoomWithItsStarsOnlyOnce()
    {
        using var game = Launch(Player.AtLevel(21));
        var manager = game.Get<TrophiesManager>();
        var hoards = 0;
        // Bound before the first payment so that none is missed. Three payments follow, two of the
        // disc and one of coins, and the expected count of 2 shows that the coins raise no
        // trigger.
        game.Get<TriggerManager>().Bind(nameof(TrophyHoardTrigger), manager, () => hoards++);
        var disc = Trophy(manager, "trophies.lucky_disc");
        Pay(game, disc, 1);
        Pay(game, disc, 1);
        Pay(game, ItemManagerCoin(), 10);
        Assert.Equal(2, hoards);

        // Relaunching before the room is opened shows that the waiting trophies are saved with the
        // profile. The manager is fetched again because the old reference belongs to the run that
        // has ended.
        game.Relaunch();
        WaitForTrophies(game);
        manager = game.Get<TrophiesManager>();
        Assert.True(manager.Profile.HasNewTrophy);
        Assert.Equal(2, manager.Profile.NewTrophies[disc.AssetId]);

        var room = OpenRoom(game);
        Assert.False(manager.Profile.HasNewTrophy);
        var view = room.ItemViews.Single(item => item.Model.Item == disc);
        // Count is what the shelf shows so far and RealCount what the player holds. Right after
        // opening they are 0 and 2, and the arrival brings Count up to 2. HasNewTrophy is already
        // false by now, so it can't be used to tell whether the arrival has played.
        Assert.Equal((0, 2), (view.Model.Count, view.Model.RealCount));
        Assert.True(view._tooltip.ActiveSelf);
        game.Until(() => view.Model.Count == 2, "the new trophy to arrive");
        game.Picture("trophies/room-arrival", settleSeconds: 0.3);
        game.Until(() => !manager.Profile.NewTrophies.ContainsKey(disc.AssetId), "the arrival to be noted");
        game.Wait(1);
        Assert.False(view._tooltip.ActiveSelf);
        Assert.Equal(2, view._starContainer.Children.Count);
        game.Picture("trophies/room-holding");

        // The held trophy now stands first on its shelf, and nothing more arrives.
        CloseRoom(game);
        room = OpenRoom(game);
        // Taken by its place on the bottom shelf and not searched for by item, so a trophy that is
        // present but stands further along fails the next assertion.
        view = room.BottomShelf.ActiveInstances<TrophyItemView>()[0];
        Assert.Equal(disc, view.Model.Item);
        Assert.Equal((2, 2), (view.Model.Count, view.Model.RealCount));
        game.Wait(2.5);
        Assert.Empty(manager.Profile.NewTrophies);
        // OpenRoom was called twice and enters through the museum's map each time, so two events
        // with that source are expected.
        Assert.Equal(2, game.Server.Get<TelmarkCollector>().Events("trophy_room_open").Count(line => line["source"] == "museum_map"));
    }

    /// <summary>
    /// The two trophies cover the two other ways of showing a count: the premium one hides its star
    /// row and swaps its icon, while seven copies give one star with the number 7 beside it. Two
    /// copies, by contrast, are drawn as two stars.
    /// </summary>
    [Fact]
    public void APremiumTrophyArrivesWithoutStarsAndATrophyWithManyCopiesCountsThem()
    {
        using var game = Launch(Player.AtLevel(21));
        var manager = game.Get<TrophiesManager>();
        var crown = Trophy(manager, "trophies.crown_cup");
        var lamp = Trophy(manager, "trophies.miners_lamp");
        Pay(game, crown, 1);
        Pay(game, lamp, 7);

        var room = OpenRoom(game);
        var premium = room.ItemViews.Single(item => item.Model.Item == crown);
        var many = room.ItemViews.Single(item => item.Model.Item == lamp);
        game.Until(() => premium.Model.Count == 1 && many.Model.Count == 7, "both trophies to arrive");
        game.Wait(1.2);
        Assert.False(premium._starRow.ActiveSelf);
        Assert.True(premium._premiumIcon.Node.ActiveSelf && !premium._icon.Node.ActiveSelf);
        Assert.Single(many._starContainer.Children);
        Assert.Equal("7", many._starCounter.Text);
        game.Picture("trophies/room-premium");
    }

    // The lesson's words stand clear of the trophy they speak of and its name, on the top shelf as on any other.
    [Theory]
    [InlineData("trophies.streak_flame", 540, 960)]
    [InlineData("trophies.crown_cup", 540, 960)]
    [InlineData("trophies.crown_cup", 900, 700)]
    [InlineData("trophies.crown_cup", 400, 700)]
    public void TheFirstTrophyOpensTheRoomByItselfAndLightsWhatIsHeld(string trophy, int width, int height)
    {
        // The player starts with this tutorial enabled, so the payment alone must bring up the
        // room. Nothing is clicked before the room is expected.
        using var game = Launch(Player.AtLevel(23).WithTutorial<FirstTrophyTutorial>() with { ScreenSize = new(width, height) });
        var manager = game.Get<TrophiesManager>();
        Pay(game, Trophy(manager, trophy), 1);

        game.Until(() => game.ShowsTutorial, "the first trophy tutorial");
        Assert.Equal("tutorial", game.Sees<TrophyRoomWindow>().Model.Source);
        game.SeesText("trophies.tutorial.first");
        game.Wait(1.5);
        // The slice drops the nine characters of "trophies.", so "trophies.crown_cup" gives a
        // picture named with "crown_cup" and the size. Each case thus keeps its own picture.
        game.Picture($"trophies/first-trophy-tutorial-{trophy[9..]}-{width}x{height}", settleSeconds: 0);
        var card = game.Sees<TutorialNotice>().CardRect();
        // Single works because one trophy was paid, and only once its arrival has raised Count
        // above 0. The wait above must therefore stay long enough for that.
        var held = game.Sees<TrophyRoomWindow>().ItemViews.Single(view => view.Model.Count > 0).Node.WorldRect;
        Assert.False(card.Overlaps(held), $"The lesson's words {card} lie over the trophy they speak of {held}.");
        // The lesson holds the scroll still while its words point at a trophy. Both the scroll and
        // the tutorial locker must be released when the step completes, which the checks below
        // confirm.
        Assert.False(game.Sees<TrophyRoomWindow>().ScrollRect.Enabled);
        game.FollowTutorialStep();
        game.Until(() => game.Log.Contains("FirstTrophyTutorial step completed: Step1"), "the tutorial to end");
        Assert.False(game.Get<UITutorialLocker>().Locked);
        Assert.True(game.Sees<TrophyRoomWindow>().ScrollRect.Enabled);
        game.Wait(2.5);
        Assert.Contains(game.Server.Get<TelmarkCollector>().Events("tutorial"), line => line["step"] == "soft_trophies_03_01");

        // The lesson belongs to the first trophy only, and that must hold across a restart. The
        // payment here is a second copy in the streak_flame case and a different trophy in the
        // crown_cup cases, and neither may open the room.
        game.Relaunch();
        WaitForTrophies(game);
        Pay(game, Trophy(game.Get<TrophiesManager>(), "trophies.streak_flame"), 1);
        game.Wait(2);
        Assert.False(game.Shows<TrophyRoomWindow>());
    }

    /// <summary>
    /// Nothing is paid here. The manager is asked directly which items and rewards count as
    /// trophies, so the answers don't depend on the profile's list or on an open window.
    /// </summary>
    [Fact]
    public void TrophiesAreNotedOnlyForPlayersWhoHaveTheEventsHub()
    {
        using var game = Launch(Player.AtLevel(21));
        var manager = game.Get<TrophiesManager>();
        Assert.True(manager.IsTrophyReward(Trophy(manager, "trophies.potion_flask")));
        Assert.False(manager.IsTrophyReward(ItemManagerCoin()));
        // The coins come first in the reward, so the trophy is found only if the search goes past
        // the first pack. The reward of coins alone below must give null.
        var reward = Reward.Of(new ConsumablePack(ItemManagerCoin(), 5), new ConsumablePack(Trophy(manager, "trophies.potion_flask"), 1));
        var item = game.Finish(manager.GetTrophyItem(reward, default));
        Assert.NotNull(item?.Sprite);
        Assert.Null(game.Finish(manager.GetTrophyItem(Reward.Of(new ConsumablePack(ItemManagerCoin(), 5)), default)));
    }

    // The first trophy's lesson opens the room by itself; the hub's lesson then has no way in to show.
    [Fact]
    public void ThePlayerWhoHasBeenInTheRoomIsNotLedBackIntoIt()
    {
        using var game = Launch(Player.AtLevel(23).WithTutorial<TrophiesTutorial>());
        var manager = game.Get<TrophiesManager>();
        Pay(game, Trophy(manager, "trophies.ribbon_rosette"), 1);
        // The call isn't awaited, because the test follows the window itself: it waits for the
        // room to appear and then for ShowCompletion, so that Close is clicked on a room that has
        // finished opening.
        manager.ShowTrophyRoom("test").Forget();
        var room = game.Sees<TrophyRoomWindow>();
        game.Finish(room.Model.ShowCompletion);
        game.Click("Close", room.Node);
        game.SeesNo<TrophyRoomWindow>();

        game.Click(Journey.HubTab);
        game.Sees<Module.Game.EventsHub.EventsHubWindow>();
        // An absence can only be checked after giving the lesson time to start, so shortening this
        // wait would weaken the test.
        game.Wait(3);
        Assert.False(game.ShowsTutorial, "The hub's lesson leads back into the room just left.");
    }

    /// <summary>
    /// Follows the whole two-step lesson: the hand on the hub's row, then the explanation inside
    /// the room. It also checks what each step must leave behind, from the released lock to the
    /// cleared mark on the row.
    /// </summary>
    [Fact]
    public void TheHubListsTheRoomAndItsTutorialLeadsTheWayIn()
    {
        using var game = Launch(Player.AtLevel(23).WithTutorial<TrophiesTutorial>());
        var manager = game.Get<TrophiesManager>();
        Pay(game, Trophy(manager, "trophies.ribbon_rosette"), 1);
        game.Click(Journey.HubTab);
        game.Sees<Module.Game.EventsHub.EventsHubWindow>();
        var row = game.Sees<TrophyRoomWidget>();
        Assert.True(row._notificator.ActiveSelf);

        game.Until(() => game.ShowsTutorial, "the trophies tutorial");
        game.SeesText("trophies.tutorial.entry");
        game.Picture("trophies/hub-tutorial", settleSeconds: 1);
        // The hand points at the cabinet, and leaves the row's title and line to be read.
        var point = game.Sees<HandAdvisor>().Node.Position;
        // Labels that are hidden or hold a single character are passed over. For the rest, the
        // hand's position must lie left of the label's left edge.
        Assert.All(row.Node.GetAllInChildren<Label>().Where(static label => label.Node.ActiveInHierarchy && label.PlainText.Length > 1),
            label => Assert.True(point.X < label.Node.WorldRect.X, $"The hand reaches into \"{label.PlainText}\"."));
        game.FollowTutorialStep();
        var room = game.Sees<TrophyRoomWindow>();
        // The room records how it was entered. Here it is the hub's row, as against "tutorial"
        // when the first trophy's lesson opens it and "museum_map" when the map does.
        Assert.Equal("trophy_widget", room.Model.Source);
        game.Until(() => game.Log.Contains("TrophiesTutorial step completed: Step1"), "the first step to end");
        game.Until(() => room._tutorialOverlay.ActiveSelf, "the room's explanation");
        // The lesson promises what a trophy's bubble says, its event and its goal, where it promised a "when" too that no
        // bubble gives.
        game.SeesText("Some events have a trophy, won at a goal of their own: a trophy's info button names that event and that goal. Win them all to fill the shelves!");
        game.Picture("trophies/room-tutorial", settleSeconds: 1);
        // Any tap ends the explanation: the hint's own card is one that no lock refuses. The card lies below the room, and
        // a tap on its words is the tutorial's, not one outside the room that would close it.
        var card = game.Sees<TutorialNotice>().CardRect();
        Assert.False(room.Node.GetInChildren<WindowShell>()!.Frame.WorldRect.Contains(card.Center), "The card lies over the room.");
        // CardRect is in world coordinates and ClickAt takes a screen point, so the centre is
        // converted by the camera that draws the room. Without such a camera the point is used as
        // it is.
        game.ClickAt(Camera.For(room.Node)?.WorldToScreen(card.Center) ?? card.Center);
        game.Until(() => game.Log.Contains("TrophiesTutorial step completed: Step2"), "the tutorial to end");
        Assert.False(game.Get<UITutorialLocker>().Locked);
        game.Wait(1);
        // Comparing the instance, and not just asking whether a room is shown, also catches a tap
        // that closed the room and had it opened anew.
        Assert.Same(room, game.Sees<TrophyRoomWindow>());
        Assert.True(room.ScrollRect.Enabled);
        game.Until(() => !row._notificator.ActiveSelf, "the row's mark to go");

        // A feature that closes the hub, as an event that opens its own screen does, takes the room with it.
        game.Get<Module.Game.EventsHub.EventsHubManager>().Hide();
        game.SeesNo<TrophyRoomWindow>();
        game.Wait(2.5);
        var telmark = game.Server.Get<TelmarkCollector>();
        Assert.Contains(telmark.Events("tutorial"), line => line["step"] == "hard_trophies_02_01");
    }

    // With every event done, the room is what is left in the hub: the tab is marked only while a trophy waits in it.
    [Fact]
    public void TheHubsTabIsMarkedWhileAWonTrophyWaitsInTheRoomAndNoLonger()
    {
        using var game = Launch(Player.AtLevel(23));
        game.UntilGalleryIsReady();
        var tab = game.Sees<Module.Game.EventsHub.EventsHubSwitchButton>();
        // This first visit to the hub sets the baseline: the tab must be unmarked after it, so the
        // mark that appears after the payment can be put down to the trophy.
        game.Click(Journey.HubTab);
        game.Sees<TrophyRoomWidget>();
        game.Back();
        game.SeesNo<Module.Game.EventsHub.EventsHubWindow>();
        Assert.False(tab.HasNews);

        Pay(game, Trophy(game.Get<TrophiesManager>(), "trophies.ribbon_rosette"), 1);
        // A single frame is allowed for the mark to appear, so the tab has to react to the payment
        // almost at once.
        game.Step();
        Assert.True(tab.HasNews);
        game.Click(Journey.HubTab);
        var row = game.Sees<TrophyRoomWidget>();
        Assert.True(row._notificator.ActiveSelf);
        game.Click(row.Node);
        game.Sees<TrophyRoomWindow>();
        CloseRoom(game);
        game.Back();
        game.SeesNo<Module.Game.EventsHub.EventsHubWindow>();
        Assert.False(tab.HasNews);
        game.Picture("trophies/hub-tab-unmarked");
    }

    [Fact]
    public void EscapeDuringTheRoomsExplanationEndsItWithoutARefusalAndTheNextEscapeLeaves()
    {
        using var game = Launch(Player.AtLevel(23).WithTutorial<TrophiesTutorial>());
        Pay(game, Trophy(game.Get<TrophiesManager>(), "trophies.ribbon_rosette"), 1);
        game.Click(Journey.HubTab);
        game.Until(() => game.ShowsTutorial, "the trophies tutorial");
        game.FollowTutorialStep();
        var room = game.Sees<TrophyRoomWindow>();
        game.Until(() => room._tutorialOverlay.ActiveSelf, "the room's explanation");
        game.SeesText("trophies.tutorial.room");
        game.Wait(1);

        // The words ask for nothing but a tap, so the key is taken as one: no "Do what the tutorial shows first!".
        game.Back();
        // The notice is looked for in every frame, since one that came and went would escape a
        // single check at the end. Checking before stepping covers the moment right after the key
        // press as well.
        for (var frame = 0; frame < 20; frame++)
        {
            Assert.Null(game.Find<TextNotice>(notice => notice.HasModel && notice.Model.Text.Key == UITutorialLocker.DEFAULT_HINT));
            game.Step();
        }

        game.Until(() => game.Log.Contains("TrophiesTutorial step completed: Step2"), "the explanation to end");
        game.Wait(0.5);
        game.Back();
        game.SeesNo<TrophyRoomWindow>();
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    public void EveryShelfOfTheRoomHoldsItsPlanksWithinItsWall(int width, int height)
    {
        using var game = Launch(Player.AtLevel(21) with { ScreenSize = new(width, height) });
        var manager = game.Get<TrophiesManager>();
        Pay(game, Trophy(manager, "trophies.diamond_star"), 1);
        var room = OpenRoom(game);
        // An empty list means the arrivals have been noted, so the shelves are pictured and
        // measured with nothing still on its way.
        game.Until(() => manager.Profile.NewTrophies.Count == 0, "the arrivals");
        game.Picture($"trophies/room-{width}x{height}", settleSeconds: 1.5);
        foreach (var shelf in new[] { room._upperShelf, room._middleShelf, room._bottomShelf })
        {
            // The wall is a sibling of the shelf's node under the same parent. Single makes the
            // test fail if a shelf has no wall or more than one. A plank that ends exactly at the
            // wall's edge still passes.
            var wall = shelf.Node.Parent!.Children.Single(child => child.Name == "Wall").WorldRect;
            foreach (var plank in shelf.Node.GetAllInChildren<Image>().Where(image => image.Node.Name == "Plank").Select(image => image.Node.WorldRect))
                Assert.True(plank.X >= wall.X && plank.XMax <= wall.XMax, $"A plank at {plank} overhangs its wall at {wall}.");
        }
    }

    // The tap that ends the room's explanation leaves the room live: a tap on its close a moment later closes it, and
    // back in the hub the first tap on the Shop tab opens the shop.
    [Theory]
    [InlineData(0.05)]
    [InlineData(0.6)]
    public void AfterTheRoomsExplanationTheFirstTapsCloseTheRoomAndOpenTheShop(double after)
    {
        using var game = Launch(Player.AtLevel(23).WithTutorial<TrophiesTutorial>());
        Pay(game, Trophy(game.Get<TrophiesManager>(), "trophies.ribbon_rosette"), 1);
        game.Click(Journey.HubTab);
        game.Until(() => game.ShowsTutorial, "the trophies tutorial");
        game.FollowTutorialStep();
        var room = game.Sees<TrophyRoomWindow>();
        game.Until(() => room._tutorialOverlay.ActiveSelf, "the room's explanation");
        game.Wait(0.5);
        game.ClickAt(Journey.PointOf(room.Node) + new Vector2(0, 100));
        // The two cases put the next tap almost on top of the one that ends the explanation, at
        // 0.05 seconds, and well after it, at 0.6. The room must accept its close button in both.
        game.Wait(after);
        game.ClickAt(Journey.PointOf(room.Close!.Node));
        game.Wait(1);
        Assert.False(game.Shows<TrophyRoomWindow>(), "The room's close did not take the tap after the explanation.");

        game.ClickAt(Journey.PointOf(game.Sees<Game.Bank.BankSwitchButton>().Node));
        game.Sees<Game.Bank.BankWindow>(limitSeconds: 3);
    }

    /// <summary>
    /// Each row supplies a window name and a size. The name serves only to label the picture; the
    /// test itself opens the trophy room in every case.
    /// </summary>
    public static readonly TheoryData<string, int, int> SpanishWindows = SpanishSizes.Each("room");

    [Theory]
    [MemberData(nameof(SpanishWindows))]
    public void TheTrophyRoomInSpanishKeepsItsNamesInTheirBoxes(string window, int width, int height)
    {
        using var game = Launch(Player.AtLevel(21) with { Language = "es", ScreenSize = new(width, height) });
        var manager = game.Get<TrophiesManager>();
        Pay(game, Trophy(manager, "trophies.diamond_star"), 1);
        Pay(game, Trophy(manager, "trophies.miners_lamp"), 3);
        var room = OpenRoom(game);
        game.Until(() => manager.Profile.NewTrophies.Count == 0, "the arrivals");
        game.Picture($"spanish/trophies/{window}-{width}x{height}", settleSeconds: 1.5);
        SpanishSizes.NoneSpilt(Journey.SpiltTexts(room.Node));
    }

    [Fact]
    public void APlayerWhoCompletedTheFirstLocationBeforeTheUpdateHoldsItsTrophyWithoutAnArrival()
    {
        // The profile on disk was last saved by a version before the room, after the first location was completed.
        var downgraded = false;
        // The callback edits the saved profile before a launch. It does nothing until a profile
        // exists on disk, and the flag limits it to one edit, so a later launch can't set the
        // version back or add the location again.
        using var game = Launch(Player.AtLevel(21).BeforeLaunch(_ =>
        {
            var path = Path.Combine(Persistence.PATH, Profile.FILE_NAME);
            if (downgraded || !File.Exists(path))
                return;

            downgraded = true;
            var profile = JObject.Parse(File.ReadAllText(path));
            profile["CurrentVersion"] = "1.0.0";
            var records = (JObject)profile["Records"]!;
            // An existing record is kept and extended. If there is none, a new one is made with
            // its "__type" tag, and the list of locations is likewise created only when missing.
            var locations = records["EventLocationProfile"] as JObject ?? new JObject { ["__type"] = "EventLocationProfile" };
            records["EventLocationProfile"] = locations;
            if (locations["EventLocations"] is not JArray list)
                locations["EventLocations"] = list = [];
            list.Add(new JObject { ["Reference"] = EventLocationRepairs.FirstEventLocationGuid, ["Status"] = "Completed" });
            File.WriteAllText(path, profile.ToString());
        }));
        // Guards the rest of the test: if the file was never edited, the checks on the migration
        // would say nothing about an old profile.
        Assert.True(downgraded);
        Assert.True(game.Log.Contains("Data Migration: AwardFirstEventLocationTrophy"));
        var manager = game.Get<TrophiesManager>();
        var trophy = manager.Config!.Items.Single(item => item.Item.AssetId == EventLocationRepairs.FirstEventLocationTrophyGuid).Item;
        Assert.Equal(1, game.Balance(trophy));
        Assert.False(manager.Profile.HasNewTrophy);

        var room = OpenRoom(game);
        var view = room.ItemViews.Single(item => item.Model.Item == trophy);
        // Both counts are 1 from the start, unlike a fresh win, which opens at 0 and climbs. The
        // wait and the second look confirm that no arrival starts late.
        Assert.Equal((1, 1), (view.Model.Count, view.Model.RealCount));
        game.Wait(2);
        Assert.Equal(1, view.Model.Count);
        Assert.Empty(manager.Profile.NewTrophies);
    }

    // Among the rows of every event running at level 40 the room's row stands low in the list, where the lesson's words
    // stood over its name: they stand clear of the row, with room for the hand.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void TheRoomsLessonLeavesTheRowItSpeaksOfInSight(int width, int height)
    {
        // Launched without the helper below, which would limit the events to ExtendedTrophies and
        // leave the hub's list short. The wait for the campaign, which the helper would do,
        // therefore follows by hand.
        using var game = Journey.Launch(Player.AtLevel(40).WithEvents().WithTutorial<TrophiesTutorial>() with { ScreenSize = new(width, height) });
        WaitForTrophies(game);
        // Whatever opens by itself at this level is cleared away before the trophy is paid, so
        // that the tab can be clicked and the hub's lesson can start.
        Gemlace.Journeys.Faults.Drill.CloseWhatOpensByItself(game);
        game.UntilGalleryIsReady();
        Pay(game, Trophy(game.Get<TrophiesManager>(), "trophies.ribbon_rosette"), 1);
        game.Click(Journey.HubTab);
        game.Sees<Module.Game.EventsHub.EventsHubWindow>();
        game.Until(() => game.ShowsText("trophies.tutorial.entry"), "the room's lesson");
        game.Wait(1.5);
        game.Picture($"trophies/hub-tutorial-crowded-{width}x{height}", settleSeconds: 0);
        var card = game.Sees<TutorialNotice>().CardRect();
        var row = game.Sees<TrophyRoomWidget>().Node.WorldRect;
        Assert.False(card.Overlaps(row), $"The lesson's words {card} lie over the room's row {row}.");
    }

    [Fact]
    public void TheRoomsLessonStaysAwayWhileTheRaceScreenStandsOverTheHub()
    {
        var player = Player.AtLevel(40);
        using var game = Journey.Launch(player.WithEvents("ExtendedTrophies", "LoadableLavaQuest").WithTutorial<TrophiesTutorial>().WithRaceUnderWay());
        WaitForTrophies(game);
        // Paid before the race begins, so there is already a trophy for the lesson to speak of
        // when the race's screen covers the hub.
        Pay(game, Trophy(game.Get<TrophiesManager>(), "trophies.ribbon_rosette"), 1);

        // The race starts from its pop-up, without the hub; back home its screen opens over the hub by itself, and the
        // lesson on the hub's row waits for it to close.
        game.WinTheRacesFirstLevelAndGoHome();
        game.Wait(2);
        Assert.False(game.ShowsTutorial);
        Assert.False(game.ShowsText("trophies.tutorial.entry"));
    }

    /// <summary>
    /// Starts the player with only the trophies event and returns once its campaign is loaded, so
    /// callers can look up trophies at once.
    /// </summary>
    private static Journey Launch(Player player)
    {
        var game = Journey.Launch(player.WithEvents("ExtendedTrophies"));
        WaitForTrophies(game);
        return game;
    }

    /// <summary>
    /// The manager is fetched anew at each poll and not held, so the wait also works right after a
    /// relaunch.
    /// </summary>
    private static void WaitForTrophies(Journey game) => game.Until(() => game.Get<TrophiesManager>().IsLoaded, "the trophies campaign");

    /// <summary>
    /// Needs a loaded campaign, because Config is taken as non-null. Single throws if the key is
    /// missing or shared by two trophies, so a wrong key fails here and not later in a test.
    /// </summary>
    private static ItemReference Trophy(TrophiesManager manager, string name) => manager.Config!.Items.Single(trophy => trophy.LocalizationKey == name).Item;

    private static ItemReference ItemManagerCoin() => CommonItems.Coin;

    /// <summary>
    /// Goes through the item manager as a free transaction, and asserts that it was accepted so
    /// that a refused payment fails at its source.
    /// </summary>
    private static void Pay(Journey game, ItemReference item, int amount) =>
        Assert.True(game.Get<ItemManager>().Apply(new Transaction(TransactionType.Free, new ConsumablePack(item, amount), "journey")));

    // The museum's map leads to the trophy room once the lobby's crown is built.
    private static TrophyRoomWindow OpenRoom(Journey game)
    {
        var museum = game.Get<MuseumManager>();
        // Skipped when the crown is already built, which lets a test call OpenRoom more than once
        // in the same game.
        if (!museum.Profile.GetRoom("lobby").GetItem("lobby.obj06").Completed)
            MuseumJourneys.Complete(museum, "lobby", 6);
        if (!game.Shows<MuseumWindow>())
            game.Click(MuseumTab);
        game.Sees<MuseumWindow>();
        // Building the lobby can bring up reward screens that cover the map button. Up to four
        // rounds of 1.5 seconds wait for the map or its button and collect any reward found on the
        // way.
        for (var screens = 0; screens < 4 && !game.Shows<MuseumMapWindow>() && !game.CanClick(MuseumWindow.MapButton); screens++)
        {
            game.Wait(1.5);
            if (game.Shows<RewardScreen>())
            {
                game.Click("Collect");
                game.SeesNo<RewardScreen>();
            }
        }

        // The map may already be showing, for instance when the room was opened from it before,
        // and then the button must not be clicked.
        if (!game.Shows<MuseumMapWindow>())
            game.Click(MuseumWindow.MapButton);
        var tile = game.Sees<MuseumMapWindow>()._trophyRoomMapItem!;
        game.Until(() => tile._stateViewContainer.State == MuseumTrophyRoomMapItemView.CompletedState, "the trophy room's tile to open");
        game.Wait(0.6);
        game.ClickAt(Journey.PointOf(tile.Node));
        var room = game.Sees<TrophyRoomWindow>();
        // The window appears before its shelves are complete. Waiting for all nine views lets
        // callers pick a trophy with Single straight away; a change in the number of trophies
        // shown has to be matched here.
        game.Until(() => room.ItemViews.Count == 9, "the shelves to be filled");
        return room;
    }

    /// <summary>
    /// The room must be open, as the found window is used without a null check. Close is looked for
    /// inside that window's node, and the method returns once the room has gone.
    /// </summary>
    private static void CloseRoom(Journey game)
    {
        game.Click("Close", game.Find<TrophyRoomWindow>()!.Node);
        game.SeesNo<TrophyRoomWindow>();
    }
}
