using Core.UI;
using Game.Gallery;
using Gemlace.Journeys.Content;
using Gemlace.Journeys.Economy;
using Gemlace.Platform;
using Gemlace.Server;
using Game.EventLocation;
using Game;
using Game.Offers;
using Gemlace.Journeys.Offers;
using Module.Game.EventsHub;

namespace Gemlace.Journeys.Hub;

public sealed class EventsHubJourneys
{
    private const string Tab = Journey.HubTab;

    // A row not yet open says why in a bubble under its words, which leaves those words and the titles of the rows
    // around it in sight.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(400, 700)]
    public void ALockedRowsBubbleStandsUnderItsWordsClearOfTheTitles(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(30).WithEvents() with { ScreenSize = new(width, height) });
        Faults.Drill.CloseWhatOpensByItself(game);
        game.UntilGalleryIsReady();
        var hub = game.OpenHub();
        game.Finish(hub.Model.ShowCompletion);
        game.Click("LavaQuest row");
        game.SeesText("4 more gallery wins to join the race");
        game.Wait(1);
        game.Picture($"hub/locked-row-bubble-{width}x{height}", settleSeconds: 0);

        var bubble = Journey.RectOf(game.Sees<Tooltip>().Root.Find("Sheet")!);
        var rows = hub.Node.SelfAndDescendants()
            .Where(node => node.ActiveInHierarchy && node.Name.EndsWith(" row", StringComparison.Ordinal) && node.Height == EventsHubWindow.RowHeight).ToList();
        var words = Journey.RectOf(rows.Single(row => row.Name == "LavaQuest row").GetAllInChildren<Label>()
            .First(label => label.Node.ActiveInHierarchy && label.PlainText == "4 more gallery wins to join the race").Node);
        Assert.True(bubble.YMax <= words.Y + 2, $"The bubble {bubble} does not stand under the row's words {words}.");
        foreach (var row in rows)
        {
            // A row's title is its topmost line of words, badges aside.
            var title = row.GetAllInChildren<Label>().Where(label => label.Node.ActiveInHierarchy && label.PlainText.Length > 2)
                .Select(label => Journey.RectOf(label.Node)).MaxBy(rect => rect.YMax);
            Assert.True(title.Intersect(bubble) is not { Width: > 2, Height: > 2 }, $"The bubble {bubble} lies over the title of {row.Name} {title}.");
        }
    }

    [Fact]
    public void TheHubOpensAfterTheWinThatReachesItsLevelAndSaysSoOnce()
    {
        using var game = Journey.Launch(Player.AtLevel(21));
        game.Credit(new PermanentPack(CommonItems.NoAds, PermanentStatuses.Owned));
        game.Click(Tab);
        game.SeesText("main.hud.tab.event.tooltip");
        // Counted in the words of the other locked tabs.
        game.SeesText("Levels to win before it opens: 1");
        game.SeesNo<EventsHubWindow>();
        game.CloseBubble();

        game.ClickTile(21);
        game.WinByClicks();
        game.UntilGalleryIsReady();
        game.Click(Tab);
        game.Sees<EventsHubWindow>();
        game.Back();

        game.Relaunch();
        game.UntilGalleryIsReady();
        game.ClickTile(22);
        game.WinByClicks();
        game.UntilGalleryIsReady();
        game.Wait(5);
        Assert.Single(game.Server.Get<TelmarkCollector>().Events("event_location_activate"));
    }

    [Fact]
    public void TheLockedTabWearsNoBadgeForEventsThatRunBeforeItsLevel()
    {
        // Lava Quest and the trophy room run long before their levels.
        using var game = Journey.Launch(Player.AtLevel(11).WithEvents());
        game.UntilGalleryIsReady();
        game.Wait(3);
        Assert.True(game.Get<EventsHubManager>().HasActiveEvent);
        Assert.False(game.Sees<EventsHubSwitchButton>().HasNews);
    }

    [Fact]
    public void RunningEventsAreListedByPriorityAndARowOpensItsEvent()
    {
        using var game = OfferSteps.Meet("GoldProgressOffer", 57);
        game.AwaitCampaign<LoadableOfferModel>();
        game.Opened<GoldProgressOfferWindow>();
        game.CloseOffer();
        var test = new TestEvent("test", priority: 10);
        game.Get<EventsHubManager>().Register(test);

        game.Click(Tab);
        var hub = game.Sees<EventsHubWindow>();
        game.Until(() => hub.Views.Count == 2, "both rows");
        Assert.Equal(["test", "GoldenPeak_1"], RowsOnScreen(hub));
        Assert.True(test.IsVisited);
        game.Picture("hub/two-events");

        game.Click(TestEventRow.Name);
        Assert.Equal(1, test.Displays);
        game.Click("Gold progress row");
        game.Opened<GoldProgressOfferWindow>();
        game.CloseOffer();

        game.Back();
        game.SeesNo<EventsHubWindow>();
        Assert.True(IsActive(game.Sees<HomeSwitchButton>()));
    }

    // Two events that the order's keys do not part keep their places from one visit to the next, whatever came and
    // went meanwhile: here a third event starts and one of the two is registered again, as a reloaded campaign is.
    [Fact]
    public void EventsEqualInPriorityAndStartKeepTheirOrderFromOneVisitToTheNext()
    {
        using var game = Journey.Launch(Player.AtLevel(30));
        game.UntilGalleryIsReady();
        var manager = game.Get<EventsHubManager>();
        TestEvent first = new("dig", priority: 5, start: 7), second = new("drop", priority: 5, start: 7), late = new("drum", priority: 5, start: 7);
        manager.Register(first);
        manager.Register(second);

        var hub = game.OpenHub();
        game.Until(() => hub.Views.Count(view => view.Item is TestEvent) == 2, "both rows");
        var before = RowsOnScreen(hub).FindAll(id => id.StartsWith('d'));
        game.Back();
        game.SeesNo<EventsHubWindow>();

        manager.Unregister(first);
        manager.Register(late);
        manager.Register(first);
        hub = game.OpenHub();
        game.Until(() => hub.Views.Count(view => view.Item is TestEvent) == 3, "three rows");
        Assert.Equal(["dig", "drop"], before);
        Assert.Equal(["dig", "drop", "drum"], RowsOnScreen(hub).FindAll(id => id.StartsWith('d')));
    }

    // Gem Dig and Lucky Drop each start when the player first opens them, and their priority falls once nothing waits
    // there: at every visit the rows stand by priority and then by start, and a relaunch moves none of them.
    [Fact]
    public void TheRowsStandByPriorityThenStartAsThePlayerOpensTheGames()
    {
        using var game = Journey.Launch(Player.AtLevel(45).WithEvents("Digger", "Plinko", "candy_trail", "LoadableLavaQuest"));
        game.CloseWhatTheGalleryBrings();
        List<List<string>> visits = [];
        List<List<(int Priority, long Start)>> keys = [];
        foreach (var opened in new[] { "lucky_drop", "gem_dig", "", "" })
        {
            var hub = game.OpenHub();
            game.Finish(hub.Model.ShowCompletion);
            game.Wait(1);
            visits.Add(RowsOnScreen(hub));
            keys.Add([.. hub.Views.OrderBy(view => view.Transform.SiblingIndex).Select(view => (view.Item.Priority, view.Item.StartTimestamp))]);
            if (hub.Views.FirstOrDefault(view => opened != "" && view.Item.Id.StartsWith(opened, StringComparison.Ordinal)) is { } row)
            {
                game.ScrollTo(row.Transform);
                game.Wait(1);
                game.ClickAt(Journey.PointOf(row.Transform));
                game.Wait(4);
            }
            else if (visits.Count == 3)
            {
                game.Relaunch();
            }

            game.CloseWhatTheGalleryBrings();
        }

        Assert.All(keys, visit => Assert.Equal(visit.OrderBy(key => key.Priority).ThenBy(key => key.Start), visit));
        Assert.Equal(visits[2], visits[3]);
    }

    // Closed after a visit, the page makes the rows of the next one while the gallery rests, so that its entrance has
    // none left to build: those are the rows listed then, and an event that came or went meanwhile is listed as it
    // stands at the tap.
    [Fact]
    public void AHubOpenedAgainListsTheRowsMadeWhileTheGalleryRestedAndTheEventsAsTheyStandThen()
    {
        using var game = Journey.Launch(Player.AtLevel(30));
        game.UntilGalleryIsReady();
        var manager = game.Get<EventsHubManager>();
        TestEvent staying = new("stay", priority: 5), leaving = new("leave", priority: 6), coming = new("come", priority: 7);
        manager.Register(staying);
        manager.Register(leaving);
        var hub = game.OpenHub();
        game.Until(() => hub.Views.Count(view => view.Item is TestEvent) == 2, "both rows");
        game.Back();
        game.SeesNo<EventsHubWindow>();
        game.Wait(1);

        var madeAhead = Scene.FindAll<TestEventRow>(includeInactive: true).ToList();
        Assert.Equal(2, madeAhead.Count);
        Assert.All(madeAhead, row => Assert.False(row.Node.ActiveInHierarchy));
        manager.Unregister(leaving);
        manager.Register(coming);

        hub = game.OpenHub();
        game.Until(() => hub.Views.Count(view => view.Item is TestEvent) == 2, "the two rows");
        Assert.Equal(["stay", "come"], RowsOnScreen(hub).FindAll(id => id is "stay" or "leave" or "come"));
        Assert.Contains(hub.Views.Single(view => view.Item == staying), madeAhead);
        game.Step(2);
        Assert.Equal(2, Scene.FindAll<TestEventRow>(includeInactive: true).Count());
        game.Click(TestEventRow.Name);
        Assert.Equal(1, staying.Displays);
    }

    [Fact]
    public void EventsThatStartOrEndWhileTheHubIsOpenGainOrLoseTheirRows()
    {
        using var game = Journey.Launch(Player.AtLevel(30));
        var manager = game.Get<EventsHubManager>();
        game.Click(Tab);
        var hub = game.Sees<EventsHubWindow>();
        game.Finish(hub.Model.ShowCompletion);
        var tab = game.Sees<EventsHubSwitchButton>();
        Assert.False(tab.HasNews);

        var late = new TestEvent("late", priority: 20, start: 200);
        var sooner = new TestEvent("sooner", priority: 20, start: 100);
        var early = new TestEvent("early", priority: 5);
        manager.Register(late);
        manager.Register(early);
        manager.Register(late);
        manager.Register(sooner);
        game.Until(() => hub.Views.Count == 3, "the new rows");
        game.Wait(0.5);
        Assert.Equal(["early", "sooner", "late"], RowsOnScreen(hub));
        Assert.True(tab.HasNews);

        early.Status = EventStatus.Completed;
        early.Listed = false;
        game.Get<EventDispatcher>().Dispatch(new EventsHubEvent(EventsHubEvent.UPDATE_STATE, early));
        Assert.Equal(["sooner", "late"], RowsOnScreen(hub));
        manager.Unregister(sooner);
        manager.Unregister(late);
        Assert.Empty(hub.Views);
        Assert.False(tab.HasNews);
        game.SeesText("hub.empty.title");
        game.Picture("hub/empty");
    }

    // At level 22 the tab stayed marked after every row had been seen and the one event listed was finished: two events
    // of later levels, which the hub lists no row for, counted as new. The mark answers only what the hub shows.
    [Fact]
    public void TheTabIsMarkedOnlyForEventsThatTheHubLists()
    {
        using var game = Journey.Launch(Player.AtLevel(30));
        var manager = game.Get<EventsHubManager>();
        game.OpenHub();
        game.Back();
        game.SeesNo<EventsHubWindow>();
        var tab = game.Sees<EventsHubSwitchButton>();
        Assert.False(tab.HasNews);

        var later = new TestEvent("later", priority: 5) { Listed = false };
        manager.Register(later);
        Assert.False(tab.HasNews);

        later.Listed = true;
        game.Get<EventDispatcher>().Dispatch(new EventsHubEvent(EventsHubEvent.UPDATE_STATE, later));
        Assert.True(tab.HasNews);
        game.OpenHub();
        game.Until(() => later.IsVisited, "the new row to be seen");
        game.Back();
        game.SeesNo<EventsHubWindow>();
        Assert.False(tab.HasNews);
    }

    // A row that comes in above the others while the hub is open pushes them down, as does a row that moves as its
    // event's rank changes: a tap meant for the row that stood there goes nowhere, and the rows take taps again a moment
    // later. Each stands in its rank's place at once.
    [Fact]
    public void ATapAsALateRowOrAMovingRowPushesTheListDownOpensNothing()
    {
        using var game = Journey.Launch(Player.AtLevel(30));
        var manager = game.Get<EventsHubManager>();
        var (first, second) = (new TestEvent("first", priority: -1000), new TestEvent("second", priority: -500));
        manager.Register(first);
        manager.Register(second);
        game.Click(Tab);
        var hub = game.Sees<EventsHubWindow>();
        game.Finish(hub.Model.ShowCompletion);
        game.Wait(1);
        var meant = Journey.PointOf(hub.Views.Single(view => view.Item == first).Transform);

        var late = new TestEvent("late", priority: -2000);
        manager.Register(late);
        game.Until(() => hub.Views.Any(view => view.Item == late), "the late row");
        game.Step(2);
        Assert.Equal(["late", "first", "second"], RowsOnScreen(hub).Take(3));
        var now = Journey.PointOf(hub.Views.Single(view => view.Item == late).Transform);
        Assert.True(Vector2.Distance(now, meant) < 5, $"The late row stands at {now}, not where the first stood at {meant}.");
        game.ClickAt(meant);
        Assert.Equal((0, 0), (late.Displays, first.Displays));
        game.Wait(1);
        game.ClickAt(meant);
        Assert.Equal((1, 0), (late.Displays, first.Displays));

        second.Priority = -3000;
        game.Get<EventDispatcher>().Dispatch(new EventsHubEvent(EventsHubEvent.UPDATE_STATE, second));
        game.Step(2);
        Assert.Equal(["second", "late", "first"], RowsOnScreen(hub).Take(3));
        game.ClickAt(meant);
        Assert.Equal((0, 1), (second.Displays, late.Displays));
        game.Wait(1);
        game.ClickAt(meant);
        Assert.Equal((1, 1), (second.Displays, late.Displays));
    }

    // The rows are made while the page comes in; an event that leaves meanwhile, or one that stops being listable,
    // leaves nothing behind in the list, and neither does a page that is closed before it has come in.
    [Fact]
    public void EventsThatLeaveWhileTheHubComesInLeaveNoRowBehind()
    {
        using var game = Journey.Launch(Player.AtLevel(30));
        var manager = game.Get<EventsHubManager>();
        var (staying, leaving, hiding) = (new TestEvent("staying", 10), new TestEvent("leaving", 20), new TestEvent("hiding", 30));
        foreach (var item in new[] { staying, leaving, hiding })
            manager.Register(item);

        game.Click(Tab);
        var hub = game.Sees<EventsHubWindow>();
        game.Step(3);
        Assert.False(hub.Model.ShowCompletion.IsCompleted);
        manager.Unregister(leaving);
        hiding.Listed = false;
        game.Finish(hub.Model.ShowCompletion);
        Assert.Equal(["staying"], RowsOnScreen(hub));
        Assert.Single(hub.Node.GetAllInChildren<TestEventRow>(includeInactive: true));

        game.Back();
        game.SeesNo<EventsHubWindow>();
        game.UntilInputIsOn();
        game.Click(Tab);
        hub = game.Sees<EventsHubWindow>();
        var rows = new List<TestEventRow>();
        game.Until(() => (rows = hub.Node.GetAllInChildren<TestEventRow>(includeInactive: true)).Count > 0, "the row's tree");
        Assert.False(hub.Model.ShowCompletion.IsCompleted);
        game.Back();
        game.Finish(hub.Model.HideCompletion);
        Assert.All(rows, row => Assert.True(row.IsDestroyed));
    }

    // While the gallery is left alone the hub's page is made ahead, with the trees of the rows it would list and the
    // art of both, and kept out of sight: the first tap on the tab shows that page and those rows, so that its opening
    // builds as little as a later one does. A page being made when the tab is tapped gives way to the opening.
    [Fact]
    public void TheHubsPageIsMadeWhileTheGalleryIsLeftAloneAndTheFirstTapShowsIt()
    {
        using var game = Journey.Launch(Player.AtLevel(30));
        game.Get<EventsHubManager>().Register(new TestEvent("waiting", 10));
        game.UntilGalleryIsReady();
        game.Wait(2);
        var canvas = game.Get<IUIManager>().GetCanvasTransform(UILayer.UI)!;
        var made = Assert.Single(canvas.GetAllInChildren<EventsHubWindow>(includeInactive: true));
        Assert.False(made.Node.ActiveInHierarchy);
        var row = Assert.Single(made.Node.GetAllInChildren<TestEventRow>(includeInactive: true));
        game.SeesNo<EventsHubWindow>();

        game.Click(Tab);
        var hub = game.Sees<EventsHubWindow>();
        game.Finish(hub.Model.ShowCompletion);
        Assert.Same(made, hub);
        Assert.Equal(["waiting"], RowsOnScreen(hub));
        Assert.Same(row, hub.Views[0]);

        game.Back();
        game.SeesNo<EventsHubWindow>();
        // Tapped while the page is being made, which it is at its full size, out of sight.
        game.Relaunch();
        game.Get<EventsHubManager>().Register(new TestEvent("tapped", 10));
        canvas = game.Get<IUIManager>().GetCanvasTransform(UILayer.UI)!;
        game.Until(() => canvas.GetAllInChildren<EventsHubWindow>(includeInactive: true).Exists(page => page.Root?.LocalScale == Vector2.One),
            "the page to be in the making");
        game.Click(Tab);
        hub = game.Sees<EventsHubWindow>();
        game.Finish(hub.Model.ShowCompletion);
        Assert.Equal(["tapped"], RowsOnScreen(hub));
        game.Wait(1);
        Assert.Single(canvas.GetAllInChildren<TestEventRow>(includeInactive: true));
        Assert.All(canvas.GetAllInChildren<EventsHubWindow>(includeInactive: true).Where(page => page != hub), page =>
            Assert.False(page.Node.ActiveInHierarchy));
    }

    [Fact]
    public void AnInstallTracedLateToAPaidInstallCampaignLosesTheTabOfAHubItHasNot()
    {
        using var game = Journey.Launch(Player.AtLevel(30));
        game.Credit(new PermanentPack(CommonItems.NoAds, PermanentStatuses.Owned));
        game.UntilGalleryIsReady();
        game.Click(Tab);
        game.Sees<EventsHubWindow>();
        game.Back();
        game.SeesNo<EventsHubWindow>();

        PlatformServices.Get<AttributionStandIn>().Attribute(new AttributionResult("Big PLAYFIELD Ads", "Spring_incent4_es"));
        game.Until(() => !game.Get<EventsHubManager>().IsEnabled, "the install's campaign");
        game.Wait(0.5);
        Assert.False(game.CanClick(Tab));
        game.SeesNo<EventsHubSwitchButton>();
    }

    [Fact]
    public void AFeatureOpensItsEventThroughTheHubFromAnyTab()
    {
        using var game = Journey.Launch(Player.AtLevel(30));
        var test = new TestEvent("test", priority: 10);
        var manager = game.Get<EventsHubManager>();
        manager.Register(test);
        Assert.True(game.Sees<EventsHubSwitchButton>().HasNews);

        var lifecycle = manager.TryShow(test, autoOpen: true)!;
        game.Finish(lifecycle.ShowCompletion);
        game.Sees<EventsHubWindow>();
        game.Until(() => test.Displays == 1, "the event to open");
        Assert.True(IsActive(game.Sees<EventsHubSwitchButton>()));

        manager.TryShow(test, autoOpen: true);
        Assert.Equal(2, test.Displays);
        test.IsExpired = true;
        manager.TryShow(test, autoOpen: true);
        Assert.Equal(2, test.Displays);
    }

    private static bool IsActive(AbstractSwitchButton tab) => tab.Node.Get<StateViewContainer>()?.State == AbstractSwitchButton.ACTIVE;

    private static List<string> RowsOnScreen(EventsHubWindow hub) =>
        [.. hub.Views.OrderBy(view => view.Transform.SiblingIndex).Select(view => view.Item.Id)];

    private sealed class TestEvent(string id, int priority, long start = 0) : IEventHubItem
    {
        public int Displays { get; private set; }

        public bool Listed { get; set; } = true;

        public string Id => id;

        public bool CanBeListed => Listed;

        public bool IsExpired { get; set; }

        public AssetReference ListView { get; } = new(TestEventRow.Address);

        public EventStatus Status { get; set; } = EventStatus.InProgress;

        public int Priority { get; set; } = priority;

        public long StartTimestamp => start;

        public long Countdown => 0;

        public bool ShowTimer => false;

        public bool IsVisited { get; private set; }

        public bool ShowBadge => false;

        public bool PaidEventForReward => false;

        public bool IsValid() => true;

        public void MarkVisited() => IsVisited = true;

        public void Display() => Displays++;
    }

    private sealed class TestEventRow : Component, IEventListView
    {
        public const string Address = "tests/hub/TestEventRow";
        public const string Name = "Test event row";

        private Action<IEventListView>? _onClick;

        public IEventHubItem Item { get; private set; } = null!;

        public void Initialize(IEventHubItem item, bool updateState, Action<IEventListView> onClick) =>
            (Item, _onClick) = (item, onClick);

        public void UpdateState() { }

        [Template(Address)]
        private static Node Build()
        {
            var card = Kit.Card(Tone.Neutral, EventsHubWindow.RowWidth, 300, 56).Node.With(Kit.Title("hub.title", 96));
            var view = new TestEventRow();
            var press = Kit.Pressable(Name, card);
            press.Clicked += () => view._onClick?.Invoke(view);
            return Kit.Group(press).Sized(EventsHubWindow.RowWidth, 300).Add(view);
        }
    }
}
