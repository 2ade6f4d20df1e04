using Game.EventLocations;
using Game.Tutorials;
using Gemlace.Journeys.Quests;
using Gemlace.Server;
using Module.Game.EventsHub;

namespace Gemlace.Journeys.Locations;

public sealed class MapLocationJourneys
{
    private static Player AtTheHub() => Player.AtLevel(22).WithEvents("candy_trail");

    [Fact]
    public void TheTrailStartsInTheHubItsFirstLevelCostsEventEnergyAndItsWinOpensTheNext()
    {
        using var game = Journey.Launch(AtTheHub());
        game.UntilGalleryIsReady();
        game.Wait(1);
        Assert.Single(game.Server.Get<TelmarkCollector>().Events("event_location_start"));
        var popup = game.Sees<EventLocationStartPopup>();
        game.Picture("locations/start-popup");

        game.Click("eventlocation.start.play", popup.Node);
        var window = game.Sees<EventLocationWindow>();
        game.Until(() => window.ActiveItemView is not null, "the trail");
        game.Wait(1);
        game.Picture("locations/trail");
        var energy = game.Balance(game.Get<Game.EventEnergy.EventEnergyManager>().EventEnergy);

        game.Click("eventlocation.play");
        game.UntilBoardIsReady();
        Assert.Equal(energy - 1, game.Balance(game.Get<Game.EventEnergy.EventEnergyManager>().EventEnergy));
        game.WinByClicks();
        var back = game.Sees<EventLocationWindow>();
        game.Until(() => back.ActiveItemView is not null, "the trail again");
        game.Wait(3);
        game.Picture("locations/trail-after-win");
        Assert.Single(game.Server.Get<TelmarkCollector>().Events("event_location_progress"));
        game.SeesText("1/6");

        game.Relaunch();
        game.UntilGalleryIsReady();
        var record = game.Get<IProfileManager>().Get<EventLocationProfile>().EventLocations.Single();
        Assert.Equal(
            [EventLocationLevelStatus.Completed, EventLocationLevelStatus.Initial, EventLocationLevelStatus.Unknown],
            record.Levels.Take(3).Select(level => level.Status));
        Assert.Equal(EventStatus.InProgress, record.Status);
    }

    // Every map's frame keeps the same room from the window's edges, whichever location's picture it holds: Frosty
    // Peaks' frame touched the window's foot in a short wide window.
    [Theory]
    [InlineData("candy_trail", 900, 700)]
    [InlineData("frosty_peaks", 900, 700)]
    [InlineData("candy_trail", 540, 960)]
    [InlineData("frosty_peaks", 540, 960)]
    public void TheMapsFrameKeepsItsMarginFromTheWindowsEdges(string location, int width, int height)
    {
        // The weekly campaign brings Frosty Peaks by itself; the Candy Trail is asked for by name.
        var events = location == "frosty_peaks" ? LoadableEventLocationConfig.Supertype : location;
        using var game = Journey.Launch(Player.AtLevel(22).WithEvents(events) with { ScreenSize = new(width, height) });
        game.UntilGalleryIsReady();
        var popup = game.Sees<EventLocationStartPopup>();
        game.Wait(0.5);
        game.Picture($"locations/start-popup-{location}-{width}x{height}");
        game.Click("eventlocation.start.play", popup.Node);
        var window = game.Sees<EventLocationWindow>();
        game.Until(() => window.ActiveItemView is not null, "the map");
        game.Wait(1);
        game.Picture($"locations/map-frame-{location}-{width}x{height}");
        AssertClearOfTheEdges(window, "On opening");

        // Back from a won level, with its tick and the next node open.
        game.Click("eventlocation.play");
        game.UntilBoardIsReady();
        game.WinByClicks();
        var back = game.Sees<EventLocationWindow>();
        game.Until(() => back.ActiveItemView is not null, "the map again");
        game.Wait(3);
        game.Picture($"locations/map-frame-{location}-{width}x{height}-after-a-win");
        AssertClearOfTheEdges(back, "After a win");

        // Opened again from the events' hub.
        game.Click("Close", back.Node);
        game.SeesNo<EventLocationWindow>();
        game.OpenHub();
        game.Click("Location row", game.Sees<EventLocationListView>().Node);
        var again = game.Sees<EventLocationWindow>();
        game.Until(() => again.ActiveItemView is not null, "the map from the hub");
        game.Wait(2);
        game.Picture($"locations/map-frame-{location}-{width}x{height}-from-the-hub");
        AssertClearOfTheEdges(again, "Opened from the hub");

        // The window turned to the other shape while the map shows.
        game.Resize(height, width);
        game.Wait(1);
        game.Picture($"locations/map-frame-{location}-{width}x{height}-turned");
        AssertTheMapClearOfTheEdges(again, height, width, "Turned");

        void AssertClearOfTheEdges(EventLocationWindow shown, string moment) => AssertTheMapClearOfTheEdges(shown, width, height, moment);
    }

    internal static void AssertTheMapClearOfTheEdges(EventLocationWindow window, int width, int height, string moment)
    {
        var frame = Journey.RectOf(window.Node.GetInChildren<EventLocationMap>()!.Node);
        const float least = 12;
        Assert.True(frame.X >= least && frame.Y >= least && frame.XMax <= width - least && frame.YMax <= height - least,
            $"{moment}, the map's frame {frame} comes within {least} px of the edge of the {width}x{height} window.");
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    public void TheTutorialsLeadFromThePopupIntoTheTrailAndEndAsALevelStarts(int width, int height)
    {
        using var game = Journey.Launch(AtTheHub().WithTutorial<EventsMainTutorial>().WithTutorial<EventLocationsTutorial>() with { ScreenSize = new(width, height) });
        game.UntilGalleryIsReady();
        var popup = game.Sees<EventLocationStartPopup>();
        game.Click("Close", popup.Node);
        game.SeesNo<EventLocationStartPopup>();
        game.Until(() => game.ShowsTutorial, "the tutorial");
        game.Wait(1);
        game.Picture("locations/tutorial-hub-button");
        game.FollowTutorialStep();
        game.Sees<EventsHubWindow>();
        game.Wait(1.5);
        game.Picture("locations/tutorial-row");

        // The hand points at the row's picture, and leaves its countdown and progress to be read.
        var point = game.Sees<HandAdvisor>().Node.Position;
        var row = game.Sees<EventLocationListView>();
        Assert.True(point.X < Math.Min(row._timerWrapper!.WorldRect.X, row._progressSlider!.Node.WorldRect.X), "The hand reaches into the countdown or the progress.");
        game.FollowTutorialStep();
        game.Sees<EventLocationWindow>();
        game.Wait(1.5);
        game.Picture("locations/tutorial-window");

        // The trail's words leave its clock and progress in sight, whole in the window.
        var words = game.Sees<TutorialNotice>(notice => notice.HasModel && notice.Node.ActiveInHierarchy).CardRect();
        var trail = game.Sees<EventLocationWindow>().Node;
        var (head, screen) = (trail.GetInChildren<KeptClearOfWords>()!.Node.WorldRect, trail.GetInParent<Canvas>()!.Root!.Node.WorldRect);
        Assert.False(words.Overlaps(head), $"The trail's words {words} cover its clock and progress {head}.");
        Assert.True(words.Y >= screen.Y && words.YMax <= screen.YMax, $"The trail's words {words} run out of the window {screen}.");

        // The lit Play takes the tap that ends this step, and the step's words say that any tap goes on; once the hand
        // points at Play, the tap is Play's own.
        game.SeesText("Click to go on.");
        game.Click("Play");
        game.SeesText("tutorial.eventlocation.timer");
        game.SeesText("Click to go on.");
        // A tap on the dimmed screen is the one this step asks for: it goes on, and is not told that it is locked.
        game.FollowTutorialStep();
        game.SeesText("tutorial.eventlocation.play");
        Assert.False(game.ShowsText("alert.locked"), "The tap that the words asked for was told it is locked.");
        Assert.False(game.ShowsText("Click to go on."), "The step that waits for Play says that any tap goes on.");
        // The words say what a level costs: the counter of that energy stands lit beside them, in the energy's place.
        game.Wait(1);
        game.Picture($"locations/tutorial-play-{width}x{height}");
        var counters = Scene.FindAll<Game.Tutorials.TutorialVeilDisplayElement>().Where(element => element.LitNode is { ActiveInHierarchy: true }).Select(element => element.Id).ToList();
        Assert.Contains(EventEnergyWidget.InEnergyPlaceId, counters);
        Assert.DoesNotContain(EventEnergyWidget.AnchorId, counters);
        // The trail's X under the lesson's veil says why it does nothing, as Escape does, and the lesson waits for Play.
        var window = game.Sees<EventLocationWindow>();
        game.ClickAt(Journey.PointOf(window.Node.SelfAndDescendants().First(node => node.Name == "Close" && node.ActiveInHierarchy)));
        game.SeesText("alert.locked");
        Assert.True(window.Node.ActiveInHierarchy && game.ShowsText("tutorial.eventlocation.play"), "The X under the lesson closed the trail.");
        game.FollowTutorial();
        game.UntilBoardIsReady();

        var steps = game.Server.Get<TelmarkCollector>().Events("tutorial").Select(step => (string?)step["step"]).ToList();
        string[] expected =
        [
            "hard_eventlocation_01_01", "hard_eventlocation_01_02", "hard_eventlocation_02_01", "hard_eventlocation_02_02",
            "hard_eventlocation_03_01", "hard_eventlocation_04_01", "hard_eventlocation_05_01", "hard_eventlocation_05_02",
        ];
        Assert.Equal(expected, steps.Where(step => step?.StartsWith("hard_eventlocation", StringComparison.Ordinal) == true));
        var tutorials = game.Get<IProfileManager>().Get<TutorialProfile>();
        Assert.All(Assets.All<TutorialScriptDescriptor>().Where(tutorial => tutorial.Config is EventsMainTutorialConfig or EventLocationsTutorialConfig),
            tutorial => Assert.True(tutorials.IsCompleted(tutorial.Reference)));
    }

    // The trail's first page stood over the map's nodes: over the top half of a node in a tall window, over the whole of
    // one in a wide window. No node of the map lies under the words, which stand beside the map where the window is wide
    // and are drawn smaller in a band between the nodes where it is tall, and they stay whole in the window, readable.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void TheTrailsFirstPageLeavesTheMapsNodesInSight(int width, int height)
    {
        using var game = Journey.Launch(AtTheHub().WithTutorial<EventLocationsTutorial>() with { ScreenSize = new(width, height) });
        game.UntilGalleryIsReady();
        game.Click("eventlocation.start.play", game.Sees<EventLocationStartPopup>().Node);
        var window = game.Sees<EventLocationWindow>();
        game.Until(() => window.ActiveItemView is not null, "the trail");
        game.SeesText("tutorial.eventlocation.window");
        game.Wait(1.5);
        game.Picture($"locations/tutorial-window-{width}x{height}");

        var notice = game.Sees<TutorialNotice>(notice => notice.HasModel && notice.Node.ActiveInHierarchy);
        var words = notice.CardRect();
        var screen = window.Node.GetInParent<Canvas>()!.Root!.Node.WorldRect;
        var covered = Scene.FindAll<EventLocationMapItem>().Where(item => item.Node.ActiveInHierarchy)
            .Select(item => (item.Index, Rect: item.Node.WorldRect)).Where(item => words.Overlaps(item.Rect.Expand(-item.Rect.Width / 50)))
            .Select(item => $"node {item.Index} {item.Rect}").ToList();
        Assert.True(covered.Count == 0, $"The trail's words {words} cover {string.Join(", ", covered)}.");
        Assert.True(words.Y >= screen.Y && words.YMax <= screen.YMax && words.X >= screen.X && words.XMax <= screen.XMax, $"The trail's words {words} run out of the window {screen}.");
        var head = window.Node.GetInChildren<KeptClearOfWords>()!.Node.WorldRect;
        Assert.False(words.Overlaps(head), $"The trail's words {words} cover its clock and progress {head}.");
        var type = notice._hintTransform.LocalScale.Y;
        Assert.True(type >= 40f / 64 - 0.001f, $"The trail's words are drawn at {type:0.00} of their size, too small to read.");
    }

    [Fact]
    public void ATrailThatStartsUnderAnotherWindowAnnouncesItselfOnceThatWindowCloses()
    {
        using var game = Journey.Launch(AtTheHub());
        game.UntilNotLoading();
        game.Click("Settings");
        var settings = game.Sees<Game.Settings.SettingsWindow>();
        var telmark = game.Server.Get<TelmarkCollector>();
        game.Until(() => telmark.Events("event_location_start").Count == 1, "the trail to start");
        game.Wait(3);
        Assert.False(game.Shows<EventLocationStartPopup>());

        game.Click("Close", settings.Node);
        game.SeesNo<Game.Settings.SettingsWindow>();
        game.Wait(0.3);
        Assert.False(game.Shows<EventLocationStartPopup>());
        var popup = game.Sees<EventLocationStartPopup>();
        game.Click("Close", popup.Node);
        game.SeesNo<EventLocationStartPopup>();

        // Once shown, no other closing window brings it back.
        game.Click("Settings");
        game.Click("Close", game.Sees<Game.Settings.SettingsWindow>().Node);
        game.Wait(3);
        Assert.False(game.Shows<EventLocationStartPopup>());
        Assert.True(game.Get<IProfileManager>().Get<EventLocationProfile>().EventLocations.Single().StartPopupShown);
    }

    [Fact]
    public void APopupThatTheVisitsOneAnnouncementLeftOutComesAtTheNextVisit()
    {
        using var game = Journey.Launch(Player.AtLevel(22).WithEvents("candy_trail", Game.MailBox.LoadableNewsMessageConfig.Supertype));
        game.UntilNotLoading();
        game.NoAds();
        var notice = game.Sees<Game.MailBox.NewsMessageWindow>();
        game.Click("Close", notice.Node);
        game.SeesNo<Game.MailBox.NewsMessageWindow>();
        var telmark = game.Server.Get<TelmarkCollector>();
        game.Until(() => telmark.Events("event_location_start").Count == 1, "the trail to start");
        game.Wait(3);
        Assert.False(game.Shows<EventLocationStartPopup>());
        Assert.False(game.Get<IProfileManager>().Get<EventLocationProfile>().EventLocations.Single().StartPopupShown);

        game.WinTheNextLevel();
        var popup = game.Sees<EventLocationStartPopup>();
        Assert.False(game.Shows<Game.MailBox.NewsMessageWindow>());
        game.Click("Close", popup.Node);
        game.SeesNo<EventLocationStartPopup>();
        Assert.True(game.Get<IProfileManager>().Get<EventLocationProfile>().EventLocations.Single().StartPopupShown);
    }

    [Fact]
    public void APopupLeftOutIsNotShownOnceThePlayerHasOpenedTheTrailFromTheHub()
    {
        using var game = Journey.Launch(Player.AtLevel(22).WithEvents("candy_trail", Game.MailBox.LoadableNewsMessageConfig.Supertype));
        game.UntilNotLoading();
        game.NoAds();
        game.Click("Close", game.Sees<Game.MailBox.NewsMessageWindow>().Node);
        game.SeesNo<Game.MailBox.NewsMessageWindow>();
        var telmark = game.Server.Get<TelmarkCollector>();
        game.Until(() => telmark.Events("event_location_start").Count == 1, "the trail to start");
        game.Wait(3);
        Assert.False(game.Shows<EventLocationStartPopup>());

        // The player finds the trail alone, before its announcement had its turn.
        var hub = game.OpenHub();
        game.Finish(hub.Model.ShowCompletion);
        game.Click("Location row", game.Sees<EventLocationListView>().Node);
        var window = game.Sees<EventLocationWindow>();
        game.Until(() => window.ActiveItemView is not null, "the trail");
        Assert.True(game.Get<IProfileManager>().Get<EventLocationProfile>().EventLocations.Single().StartPopupShown);
        game.Back();
        game.SeesNo<EventLocationWindow>();
        game.Back();
        game.SeesNo<EventsHubWindow>();

        // The next visit to the gallery no longer announces a trail that the player has already walked into.
        game.WinTheNextLevel();
        game.Wait(3);
        Assert.False(game.Shows<EventLocationStartPopup>());
    }

    [Fact]
    public void ALevelLeftByAKillGivesItsEnergyBackAndTheTrailEndsOnceWhenItsTimeRunsOut()
    {
        using var game = Journey.Launch(AtTheHub());
        game.UntilGalleryIsReady();
        var popup = game.Sees<EventLocationStartPopup>();
        game.Click("eventlocation.start.play", popup.Node);
        var window = game.Sees<EventLocationWindow>();
        game.Until(() => window.ActiveItemView is not null, "the trail");
        game.Click("eventlocation.play");
        game.UntilBoardIsReady();
        var energy = game.Get<Game.EventEnergy.EventEnergyManager>();
        var left = game.Balance(energy.EventEnergy);

        // The board is not kept, so what it cost comes back at the next start.
        game.KillAndRelaunch();
        game.UntilNotLoading();
        game.Wait(2);
        var record = game.Get<IProfileManager>().Get<EventLocationProfile>().EventLocations.Single();
        Assert.Equal(EventLocationLevelStatus.NotCompleted, record.Levels[0].Status);
        Assert.Equal(left + 1, game.Balance(energy.EventEnergy));
        game.SeesNo<EventLocationStartPopup>();

        game.KillAndRelaunch(TimeSpan.FromDays(14));
        game.UntilNotLoading();
        game.Wait(1.5);
        var profile = game.Get<IProfileManager>().Get<EventLocationProfile>();
        Assert.Equal(EventStatus.Timeout, profile.EventLocations.Single().Status);
        Assert.Equal(1, profile.CompletedLocations);
        Assert.Single(game.Server.Get<TelmarkCollector>().Events("event_location_complete"));
        game.OpenHub();
        game.Wait(1);
        Assert.False(game.ShowsText("candy_trail"));
    }
}
