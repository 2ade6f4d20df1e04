using Gemlace.Journeys.Economy;
using Game.Gallery;
using Module.Game.MetaGallery.Runtime.UI;
using Game;

namespace Gemlace.Journeys.Meta;

public sealed class MetaHUDJourneys
{
    private const string Square = "tests/SquareWidget";
    private const string Banner = "tests/BannerWidget";

    [Theory]
    [InlineData("Coin counter")]
    [InlineData("Energy counter")]
    public void AClickOnACounterIsHeardLikeOneOnItsPlus(string counter)
    {
        using var game = Journey.Launch(Player.AtLevel(12));
        game.Sees<MetaHUD>();
        var heard = AudioMixer.Current.Played.Count;

        game.Click(game.Find<Button>(button => button.Node.Name == "Look" && button.Node.Parent?.Name == counter)!.Node);

        var sounds = AudioMixer.Current.Played.Skip(heard).Select(clip => clip.Name).ToList();
        Assert.Equal(1, sounds.Count(name => name == "button-down"));
        Assert.Equal(1, sounds.Count(name => name == "button-up"));
    }

    // Back from a win, the gallery shows it and takes no taps meanwhile. The tab bar and the shelf dim as a whole for as
    // long, so a tap on them that does nothing says why: a tap on the shop's tab then opens nothing, neither then nor
    // once the gallery is done, and the first tap once the bar is bright again opens its page. The tiles' Play and the
    // counters' pluses keep their look all the while: they greyed one by one for the first second or two after every
    // win, which read as a fault.
    [Fact]
    public void BackFromAWinTheTabsDimWhileTheGalleryShowsItATapOnThemThenOpensNothingAndTheFirstTapAfterOpensThePage()
    {
        using var game = Journey.Launch(Player.AtLevel(13));
        game.ClickTile(13);
        game.UntilBoardIsReady();
        game.SolveBoard();
        game.Click("win.home");
        game.UntilGalleryIsBack();

        var tabs = game.Sees<SwitchMenu>()._tabs!;
        var tab = game.Sees<Game.Bank.BankSwitchButton>().Node;
        var shop = Journey.PointOf(tab);
        var presentation = game.Get<BoardController>();
        game.Until(() => presentation.ProgressUpdateActive && Journey.IsInSight(tab), "the gallery to show the win in sight");
        game.Wait(0.5);
        Assert.True(presentation.ProgressUpdateActive, "The gallery had shown the win within half a second.");
        Assert.True(tabs.Group.Alpha < 0.6f, $"The tabs stood bright ({tabs.Group.Alpha:0.00}) while the gallery took no taps.");
        // Found again once settled: the gallery may have rebuilt its tiles meanwhile.
        List<Node> Buttons() =>
        [
            Footer(game.Tile(15)), Footer(game.Tile(16)),
            .. game.Sees<MetaHUD>()._pluses.Where(plus => plus.Node.ActiveInHierarchy).Select(plus => plus.Node),
        ];
        var buttons = Buttons();
        var during = Colours(buttons, "meta/gallery-while-it-shows-a-win");
        game.ClickAt(shop, early: true);
        game.Until(() => !presentation.IsShowingChanges, "the gallery to have shown the win");
        game.Until(() => tabs.Group.Alpha >= 1, "the tabs to light up");
        game.UntilInputIsOn();
        game.Wait(1);
        Assert.False(game.Shows<Game.Bank.BankWindow>(), "A tap made while the gallery showed the win opened the shop after it.");

        game.UntilGalleryIsReady();
        var settled = Colours(Buttons(), "meta/gallery-once-it-has-shown-a-win");
        for (var i = 0; i < buttons.Count; i++)
        {
            var off = Enumerable.Range(0, 3).Max(channel => Math.Abs(during[i][channel] - settled[i][channel]));
            Assert.True(off < 10, $"{buttons[i].Name} of {buttons[i].Parent?.Name} was drawn {off:0} off its settled colour while the gallery showed the win.");
        }
        game.ClickAt(shop);
        game.Sees<Game.Bank.BankWindow>();
    }

    // How bright the dimmest of the gallery's buttons that dim stands, if any is in sight.
    private static float? DimmestButton() =>
        Scene.FindAll<LiveDimmer>().Where(dimmer => dimmer.Node.ActiveInHierarchy).Select(dimmer => (float?)dimmer.Group.Alpha).Min();

    private static Node Footer(LevelView tile) => tile.Node.SelfAndDescendants().First(node => node.Name == "Footer");

    // The mean colour of each node's rectangle on the screen, red, green and blue.
    private static List<double[]> Colours(IEnumerable<Node> nodes, string picture)
    {
        using var screen = SkiaSharp.SKBitmap.Decode(Artifacts.SaveScreen(picture));
        var (sx, sy) = (screen.Width / (double)Screen.Width, screen.Height / (double)Screen.Height);
        return [.. nodes.Select(node =>
        {
            var rect = Journey.RectOf(node);
            var sum = new double[3];
            var count = 0;
            for (var x = (int)(rect.Min.X * sx); x < (int)(rect.Max.X * sx); x++)
            {
                for (var y = (int)((Screen.Height - rect.Max.Y) * sy); y < (int)((Screen.Height - rect.Min.Y) * sy); y++)
                {
                    var pixel = screen.GetPixel(Math.Clamp(x, 0, screen.Width - 1), Math.Clamp(y, 0, screen.Height - 1));
                    (sum[0], sum[1], sum[2], count) = (sum[0] + pixel.Red, sum[1] + pixel.Green, sum[2] + pixel.Blue, count + 1);
                }
            }
            return sum.Select(channel => channel / Math.Max(count, 1)).ToArray();
        })];
    }

    // A gallery with nothing won to show, on a first visit with its welcome or on a relaunch, takes no taps only while
    // it comes in: its tabs, tiles' Play and counters' pluses stand bright all the while, where they greyed for about a
    // second as it arrived, which read as broken.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AGalleryWithNothingToShowComesInWithItsButtonsBright(bool welcome)
    {
        var player = Player.AtLevel(11);
        using var game = Journey.Launch(welcome ? player.WithTutorials() : player, awaitStart: false);
        var (seen, dimmest, inputOff) = (0, 1f, false);
        for (var frame = 0; frame < 4 * Loop.FramesPerSecond; frame++)
        {
            game.Step();
            if (DimmestButton() is not { } look)
                continue;

            inputOff |= !EventSystem.Current.Enabled;
            dimmest = Math.Min(dimmest, look);
            if (++seen == Loop.FramesPerSecond / 2)
                game.Picture($"meta/gallery-arriving-{(welcome ? "welcome" : "again")}", settleSeconds: 0);
        }

        Assert.True(seen > 0 && inputOff, "The gallery's buttons were never seen while it came in.");
        Assert.True(dimmest >= 0.99f, $"A button of the gallery dimmed to {dimmest:0.00} as it came in.");
        game.UntilGalleryIsReady();
        game.Picture($"meta/gallery-arrived-{(welcome ? "welcome" : "again")}");
    }

    // Back from a win at a level where the events run, the player taps the Events tab as soon as the bar stands bright
    // and no window is open: the tap opens the hub, once the gallery has shown the win. The bar stood bright for a
    // moment before the gallery began to show the win, taking no taps, and the tap was lost.
    [Theory]
    [InlineData(24)]
    [InlineData(34)]
    [InlineData(51)]
    public void BackFromAWinTheFirstTapOnABrightTabOpensItsPage(int level)
    {
        using var game = Journey.Launch(Player.AtLevel(level).WithEvents());
        game.UntilNotLoading();
        game.CloseWhatTheGalleryBrings();
        game.ClickTile(level);
        game.WinByClicks();
        game.UntilGalleryIsBack();

        var tabs = game.Sees<SwitchMenu>()._tabs!;
        var tab = game.Sees<SwitchMenu>()._buttons.Single(button => button.Node.Name == Journey.HubTab).Node;
        var events = Journey.PointOf(tab);
        Component? OpenWindow() => game.Find<Component>(static component => component is IWindow && component.Node.ActiveInHierarchy);
        game.Until(() =>
        {
            if (game.ShowsAd)
                game.WatchAd();
            else if (OpenWindow() is { } window && game.CanClick(window.Node))
                game.Back();
            return tabs.Group.Alpha >= 1 && Journey.IsInSight(tab) && OpenWindow() is null && !game.ShowsAd;
        }, "the bar to stand bright and in sight with no window open", limitSeconds: 60);
        game.ClickAt(events, early: true);
        var gallery = game.Get<BoardController>();
        game.Until(() => gallery is { HasLookedForChanges: true, IsShowingChanges: false }, "the gallery to have shown the win", limitSeconds: 30);
        game.Sees<Module.Game.EventsHub.EventsHubWindow>(limitSeconds: 4);
    }

    // Back from a win, input goes off for a moment now and then under a bar that stays bright, as coins fly to their
    // counter: a tap on a bright tab in such a moment was lost with no sign. It is kept and opens the page once input is
    // back; a tap on a tab that the bar draws dim, the moment having lasted, still does nothing.
    [Theory]
    [InlineData(35, 540, 960, 0.0, true)]
    [InlineData(35, 540, 960, 0.3, true)]
    [InlineData(37, 900, 700, 0.1, true)]
    [InlineData(37, 900, 700, 1.0, false)]
    public void BackFromAWinATapOnABrightTabWhileInputIsOffForAMomentOpensItsPage(int level, int width, int height, double into, bool opens)
    {
        using var game = Journey.Launch(Player.AtLevel(level).WithEvents() with { ScreenSize = new(width, height) });
        game.UntilNotLoading();
        game.CloseWhatTheGalleryBrings();
        game.ClickTile(level);
        game.WinByClicks();
        game.UntilGalleryIsBack();

        var menu = game.Sees<SwitchMenu>();
        var tabs = menu._tabs!;
        var events = Journey.PointOf(menu._buttons.Single(button => button.Node.Name == Journey.HubTab).Node);
        Component? OpenWindow() => game.Find<Component>(static component => component is IWindow && component.Node.ActiveInHierarchy);
        game.Until(() =>
        {
            if (game.ShowsAd)
                game.WatchAd();
            else if (OpenWindow() is { } window && game.CanClick(window.Node))
                game.Back();
            return tabs.Group.Alpha >= 1 && OpenWindow() is null && !game.ShowsAd && EventSystem.Current.Enabled
                && game.Get<BoardController>() is { HasLookedForChanges: true, IsShowingChanges: false };
        }, "the bar to stand bright with no window open", limitSeconds: 60);

        using (new InputBlock(this))
        {
            game.Wait(into);
            Assert.Equal(opens, menu.IsLive);
            game.ClickAt(events, early: true);
            game.Wait(0.2);
        }
        if (opens)
            game.Sees<Module.Game.EventsHub.EventsHubWindow>(limitSeconds: 4);
        else
        {
            game.Wait(1);
            Assert.False(game.Shows<Module.Game.EventsHub.EventsHubWindow>());
        }
    }

    // Input goes off for a moment now and then under a gallery that stays bright, as the day's gift flies to its counter:
    // a press on the shelf's daily quests then was lost with no sign (after a relaunch, the first press on it did
    // nothing), and one on a bright tab was let go once the moment outlasted the bar's brightness. What is pressed while
    // it looks pressable opens once input is back; what is pressed once the bar and the shelf have dimmed does nothing.
    [Theory]
    [InlineData("quests", 0.3, 0.3, true)]
    [InlineData("quests", 0.3, 1.2, true)]
    [InlineData("tab", 0.3, 1.2, true)]
    [InlineData("quests", 1.0, 0.2, false)]
    public void APressOnTheBrightGalleryWhileInputIsOffForAMomentOpensWhatItPressed(string target, double pressedAt, double lastsAfter, bool opens)
    {
        using var game = Journey.Launch(Gemlace.Journeys.Quests.QuestSteps.DailyPlayer(30));
        game.UntilNotLoading();
        Faults.Drill.CloseWhatOpensByItself(game);
        game.UntilGalleryIsReady();
        game.Wait(1);
        var menu = game.Sees<SwitchMenu>();
        var point = target == "tab"
            ? Journey.PointOf(menu._buttons.Single(button => button.Node.Name == Journey.HubTab).Node)
            : Journey.PointOf(game.Sees<Game.DailyQuests.DailyQuestWidget>().Node);

        using (new InputBlock(this))
        {
            game.Wait(pressedAt);
            game.ClickAt(point, early: true);
            game.Wait(lastsAfter);
        }

        bool Opened() => target == "tab" ? game.Shows<Module.Game.EventsHub.EventsHubWindow>() : game.Shows<Game.DailyQuests.DailyQuestWindow>();
        if (opens)
            game.Until(Opened, $"the press on the {target} to open it", limitSeconds: 4);
        else
        {
            game.Wait(1);
            Assert.False(Opened(), $"A press on the dimmed {target} opened it.");
        }
    }

    // A press on the bar as a window goes away, input off for its closing, reached the closing window and was lost: the
    // first press after closing the day's gifts did nothing. It reaches what the window uncovers.
    [Theory]
    [InlineData(900, 700)]
    [InlineData(540, 960)]
    public void APressOnTheBarAsAWindowClosesOpensWhatItPressed(int width, int height)
    {
        using var game = Journey.Launch(Gemlace.Journeys.Quests.QuestSteps.DailyPlayer(30) with { ScreenSize = new(width, height) });
        game.UntilNotLoading();
        Faults.Drill.CloseWhatOpensByItself(game);
        game.UntilGalleryIsReady();
        var events = Journey.PointOf(game.Sees<SwitchMenu>()._buttons.Single(button => button.Node.Name == Journey.HubTab).Node);
        game.Click(game.Sees<Game.DailyQuests.DailyQuestWidget>().Node);
        var quests = game.Sees<Game.DailyQuests.DailyQuestWindow>();
        game.Finish(quests.Model.ShowCompletion);
        game.Wait(1);

        game.Back();
        Assert.False(EventSystem.Current.Enabled, "The window closed at once.");
        game.ClickAt(events, early: true);
        game.Sees<Module.Game.EventsHub.EventsHubWindow>(limitSeconds: 4);
    }

    // A window that comes up by itself takes a moment to be made, input off meanwhile: a tap on the bright bar then was
    // kept for its tab and dropped once the window stood over the tab, with no sign. While such a window is on its way
    // the bar reads as not pressable; a tap on it once the window has gone opens its page.
    [Fact]
    public void WhileAWindowThatCameUnaskedIsOnItsWayTheBarReadsAsNotPressable()
    {
        using var game = Journey.Launch(Player.AtLevel(22).WithEvents());
        game.UntilNotLoading();
        game.CloseWhatTheGalleryBrings();
        game.ClickTile(22);
        game.WinByClicks();
        game.UntilGalleryIsBack();

        var menu = game.Sees<SwitchMenu>();
        var events = Journey.PointOf(menu._buttons.Single(button => button.Node.Name == Journey.HubTab).Node);
        var windows = game.Get<WindowManager>();
        game.Until(() =>
        {
            if (game.ShowsAd)
                game.WatchAd();
            else if (game.Shows<RewardScreen>() && game.CanClick("rewardScreen.action"))
                game.Click("rewardScreen.action");
            return windows.IsPendingModel<Game.EventLocations.EventLocationStartPopupModel>();
        }, "the trail's start popup on its way", limitSeconds: 60);

        game.Step();
        var live = menu.IsLive;
        game.ClickAt(events, early: true);
        var popup = game.Sees<Game.EventLocations.EventLocationStartPopup>();
        game.Finish(popup.Model.ShowCompletion);
        game.Wait(1);
        Assert.False(live && !game.Shows<Module.Game.EventsHub.EventsHubWindow>(), "The bar stood bright, and the tap on it was lost.");

        game.Back();
        game.SeesNo<Game.EventLocations.EventLocationStartPopup>();
        game.Click(Journey.HubTab);
        game.Sees<Module.Game.EventsHub.EventsHubWindow>();
    }

    // The season pass's card in the gallery's top bar wrote its points and its clock far smaller than the rest of the
    // bar: within the card, both are drawn at the game's smallest type at least.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    public void TheSeasonPassCardWritesItsPointsAndClockAtTheSmallestType(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(35).WithEvents() with { ScreenSize = new(width, height) });
        game.UntilNotLoading();
        game.CloseWhatTheGalleryBrings();
        var card = game.Sees<Game.Battlepass.Global.UI.BattlepassWidget>();
        game.Wait(1);
        game.Picture($"meta/season-pass-card-{width}x{height}");
        foreach (var label in new[] { card._progressText, card._timer.Target! })
        {
            var drawn = label.FittedFontSize * Journey.RectOf(label.Node).Height / label.Node.Height
                / (Journey.RectOf(card.Node).Height / card.Node.Height);
            Assert.True(drawn >= Kit.SmallestType - 0.5f, $"\"{label.Text}\" is drawn at {drawn:0} units.");
        }
    }

    // Before the season pass opens its card says how many wins are still to go, and at the smallest type "Pass in 2 wins"
    // is wider than the card: the next card on the line was drawn over its last letters ("Pass in 2 win", level 30 in a
    // short wide window). Words that run past their card take room on the line, and every word of them stays in sight.
    [Theory]
    [InlineData(900, 700)]
    [InlineData(540, 960)]
    [InlineData(400, 700)]
    public void ALockedPassSaysWhollyHowManyWinsAreToGo(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(30).WithEvents() with { ScreenSize = new(width, height) });
        game.UntilNotLoading();
        game.CloseWhatTheGalleryBrings();
        var card = game.Sees<Game.Battlepass.Global.UI.BattlepassWidget>();
        game.Wait(1);
        game.Picture($"meta/locked-pass-{width}x{height}");
        var label = card._lockedStatusText.Target!;
        Assert.Equal("Pass in 2 wins", label.Text);
        var world = label.TextBounds;
        var (from, to) = (label.Node.TransformPoint(world.Min), label.Node.TransformPoint(world.Max));
        var camera = Camera.For(label.Node);
        var words = Rect.FromCorners(camera?.WorldToScreen(from) ?? from, camera?.WorldToScreen(to) ?? to);
        var hud = game.Sees<MetaHUD>();
        var others = hud._shelf.Items.Where(item => item.ActiveInHierarchy && !label.Node.IsChildOf(item)).Select(Journey.RectOf).ToList();
        Assert.NotEmpty(others);
        Assert.All(others, rect => Assert.False(rect.Intersect(words) is { Width: > 1, Height: > 1 }, $"The words {words} lie under the card at {rect}."));
        Assert.True(words.X >= 0 && words.XMax <= width, $"The words {words} run past the window, {width} wide.");
    }

    // The cards on the top bar's shelf wrote their clocks at 37 units and let them shrink to 31, and a short window's
    // lower shelf drew every word a tenth smaller: on the screen, each clock and count is drawn at the game's smallest
    // type at least, also for the longest short times, and whole in its box.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(400, 700)]
    [InlineData(900, 700)]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    public void TheShelfsCardsWriteTheirClocksAndCountsAtTheSmallestType(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(40).WithEvents() with { ScreenSize = new(width, height) });
        game.UntilNotLoading();
        game.CloseWhatTheGalleryBrings();
        game.Wait(1);
        game.Picture($"meta/shelf-type-{width}x{height}");
        var hud = game.Sees<MetaHUD>();
        var unit = Journey.RectOf(hud.Node).Height / hud.Node.Height;
        var line = hud._shelf._line;
        var timers = line.GetAllInChildren<Core.UI.Timer>().Where(timer => timer.Node.ActiveInHierarchy && timer.Target is not null).ToList();
        Assert.True(timers.Count >= 4, $"{timers.Count} clocks on the shelf.");

        foreach (var label in line.GetAllInChildren<Label>().Where(label => label.Node.ActiveInHierarchy && label.Text.Length > 0))
            AssertDrawnWhole(label, label.Text);
        foreach (var label in timers.Select(timer => timer.Target!))
        {
            foreach (var time in new[] { 12 * 3600 + 12 * 60, 48 * 60 + 48, 6 * 86400 + 23 * 3600, 48 })
            {
                label.Text = Core.UI.Timer.Short(time);
                AssertDrawnWhole(label, label.Text);
            }
        }

        void AssertDrawnWhole(Label label, string text)
        {
            var where = $"\"{text}\" on {label.Node.GetInParent<Button>()?.Node.Name ?? label.Node.Parent?.Name}";
            var drawn = label.FittedFontSize * Journey.RectOf(label.Node).Height / label.Node.Height / unit;
            Assert.True(drawn >= Kit.SmallestType - 0.5f, $"{where} is drawn at {drawn:0.0} units.");
            Assert.True(label.TextBounds.Width <= label.Node.Width + 1, $"{where} is {label.TextBounds.Width:0} wide in a box of {label.Node.Width:0}.");
        }
    }

    // The energy counter's tab read "1m 17s" and then "5s" under the count, which said nothing of what came then: it
    // says what the clock brings, "+1 in 5s", whole and at the smallest type at least, and "Full" once full.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void TheEnergyCountersClockSaysThatItBringsOneMore(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(24) with { ScreenSize = new(width, height) });
        game.UntilNotLoading();
        game.CloseWhatTheGalleryBrings();
        game.Get<ItemManager>().Apply(new Transaction(TransactionType.Free, new ConsumablePack(CommonItems.Energy, -1), "journey"));
        var counter = game.Sees<RechargeableWidget>(widget => widget.ID == CommonItems.Energy.AssetId && widget.Node.ActiveInHierarchy);
        var label = counter._timer!.Target!;
        var unit = Journey.RectOf(counter.Node).Height / counter.Node.Height;
        foreach (var wait in new[] { 1, 112 })
        {
            game.Wait(wait);
            Assert.Matches(@"^\+1 in (\d+m )?\d+s$", label.Text);
            var drawn = label.FittedFontSize * Journey.RectOf(label.Node).Height / label.Node.Height / unit;
            Assert.True(drawn >= Kit.SmallestType - 0.5f, $"\"{label.Text}\" is drawn at {drawn:0.0} units.");
            Assert.True(label.TextBounds.Width <= label.Node.Width + 1, $"\"{label.Text}\" is {label.TextBounds.Width:0} wide in a box of {label.Node.Width:0}.");
        }

        game.Picture($"meta/energy-clock-{width}x{height}");
        game.Wait(10);
        Assert.Equal("Full", label.Text);
    }

    // The Events list and the museum laid their titles over the top bar, so that the coins were out of sight there, and
    // over the tips jar that pays them: the coins, and over the Events list the energy too, stand over those pages as
    // over the shop, in sight and clear of the page's title, its close button and what it lists.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void TheCoinsStandOverTheEventsListTheMuseumAndItsTipsJar(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(24).WithEvents() with { ScreenSize = new(width, height) });
        game.UntilNotLoading();
        game.CloseWhatTheGalleryBrings();
        var hub = game.OpenHub();
        game.Wait(1);
        game.Picture($"meta/counters-over-events-{width}x{height}");
        AssertInSight(hub.Node, CommonItems.Coin, CommonItems.Energy);
        Assert.All(hub.Views, row => AssertClear(game.Counter(CommonItems.Coin).Node.WorldRect, ((Component)row).Node.WorldRect, "a row"));

        Gemlace.Journeys.Meta.MuseumJourneys.Complete(game.Get<Game.Museum.MuseumManager>(), "lobby", 3);
        game.Click("main.hud.tab.museum");
        game.Click(Game.Museum.MuseumWindow.TipsButton);
        game.Sees<Game.Museum.TipsPopup>();
        game.Wait(1);
        game.Picture($"meta/counters-over-tips-{width}x{height}");
        AssertInSight(game.Sees<Game.Museum.MuseumWindow>().Node, CommonItems.Coin);

        void AssertInSight(Node page, params ItemReference[] items)
        {
            var shell = page.Get<WindowShell>()!;
            foreach (var item in items)
            {
                var counter = game.Counter(item);
                Assert.Equal(WidgetState.ForegroundPart, counter.State);
                var rect = counter.Node.Find("Look")!.WorldRect;
                AssertClear(rect, shell.Title.Node.WorldRect, "the page's title");
                AssertClear(rect, shell.CloseButton.Node.WorldRect, "the page's close button");
            }
        }

        static void AssertClear(Rect counter, Rect other, string what) =>
            Assert.False(counter.Overlaps(other), $"The counter {counter} lies over {what} {other}.");
    }

    [Fact]
    public void TricksWonInTheGalleryFlyToTheHomeTab()
    {
        using var game = Journey.Launch(Player.AtLevel(12));
        var home = game.Sees<HomeSwitchButton>().Node;

        Assert.All([CommonItems.ShelfCleaner, CommonItems.Magnet, CommonItems.Wand, CommonItems.ColourLens],
            trick => Assert.Same(home, AnchorManager.GetAnchor(trick.AssetId)));
        Assert.NotSame(home, AnchorManager.GetAnchor(CommonItems.Coin.AssetId));
    }

    [Fact]
    public void WidgetsShareTheShelfAndTheBoardMakesRoomForThem()
    {
        using var game = Journey.Launch(Player.AtLevel(12));
        var hud = game.Sees<MetaHUD>();
        var board = game.Get<BoardView>().Node;
        game.Picture("meta/hud");
        Assets.Provide(Square, new Template(() => Widget(Icons.Gift, MetaHUD.WidgetSize)));
        Assets.Provide(Banner, new Template(() => Widget(Icons.Trophy, MetaHUD.BannerWidth)));
        UIModuleInjection[] widgets =
        [
            .. Enumerable.Range(0, 2).Select(i => new UIModuleInjection(Square, MetaHUD.LeftWidgets, $"left {i}", i)),
            .. Enumerable.Range(0, 3).Select(i => new UIModuleInjection(Square, MetaHUD.RightWidgets, $"right {i}", i)),
            .. Enumerable.Range(0, 2).Select(i => new UIModuleInjection(Banner, MetaHUD.CarouselWidgets, $"banner {i}", i)),
        ];

        foreach (var widget in widgets)
            game.Get<EventDispatcher>().Dispatch(new UiModuleInjectionEvent(UiModuleInjectionEvent.INJECT, widget));
        game.Picture("meta/hud-widgets", 1.5);

        var shown = Scene.FindAll<TestWidget>().ToList();
        var banners = shown.FindAll(widget => widget.Node.IsChildOf(hud._carousel));
        Assert.Equal(widgets.Length, shown.Count);
        // More widgets than the column holds keep to one line, which scrolls: each comes whole into the column and into reach.
        Assert.Equal(1, hud._shelf.LineCount);
        Assert.True(hud._shelf.Overflows);
        var column = hud._shelf.Node.Parent!.WorldRect;
        foreach (var widget in shown.Except(banners))
        {
            // One beside an arrow is clipped away until the line is turned, and one just moved takes no press for a moment.
            if (!InColumn(widget.Node, column) || !game.CanClick(widget.Node))
                game.ScrollTo(widget.Node);
            game.Wait(WidgetShelf.MovedRefusalSeconds + 0.1);
            Assert.True(InColumn(widget.Node, column), $"{widget.Node.Name} never comes into the shelf's room.");
            Assert.True(game.CanClick(widget.Node), $"{widget.Node.Name} stays out of reach.");
        }

        Assert.True(board.WorldRect.YMax <= hud._shelf.Node.WorldRect.Y + 0.01f);
        foreach (var banner in banners)
        {
            game.ScrollTo(banner.Node);
            game.Until(() => game.CanClick(banner.Node), "the banner's turn");
        }

        foreach (var widget in widgets)
            game.Get<EventDispatcher>().Dispatch(new UiModuleInjectionEvent(UiModuleInjectionEvent.REJECT, widget));
        game.SeesNo<TestWidget>();
    }

    [Fact]
    public void OnAWideWindowACrowdedShelfKeepsToItsRoomOnTheCountersRowAndItsWidgetsNearlyWhole()
    {
        using var game = Journey.Launch(Player.AtLevel(12));
        var hud = game.Sees<MetaHUD>();
        var board = game.Get<BoardView>().Node;
        Assets.Provide(Square, new Template(() => Widget(Icons.Gift, MetaHUD.WidgetSize)));
        foreach (var widget in Enumerable.Range(0, 7).Select(i =>
                     new UIModuleInjection(Square, i < 2 ? MetaHUD.LeftWidgets : MetaHUD.RightWidgets, $"widget {i}", i)))
            game.Get<EventDispatcher>().Dispatch(new UiModuleInjectionEvent(UiModuleInjectionEvent.INJECT, widget));

        game.Resize(800, 600);
        game.Picture("meta/hud-widgets-wide", 1);

        // The counters move out into the window's sides and the shelf takes their row between them and the corner's
        // buttons, leaving the board the height it took. Seven widgets and the tickets are wider than that room; a short
        // window costs them only a little of their height, and the line scrolls within the room.
        var column = hud._shelf.Node.WorldRect;
        var (coins, corner) = (hud._counters[0].WorldRect, hud._corner.WorldRect);
        Assert.True(column.Y < coins.Center.Y && column.YMax > coins.Center.Y, $"The shelf {column} is not on the counters' row {coins}.");
        Assert.True(hud._counters[^1].WorldRect.XMax < column.X && column.XMax < corner.X, $"The shelf {column} lies over the counters or the corner {corner}.");
        Assert.Equal(1, hud._shelf.LineCount);
        Assert.True(board.WorldRect.YMax <= hud._shelf.Node.WorldRect.Y + 0.01f);
        Assert.All(Scene.FindAll<TestWidget>(), widget =>
        {
            Assert.True(widget.Node.LossyScale.X >= 0.85f * hud.Node.LossyScale.X, $"{widget.Node.Name} is drawn at {widget.Node.LocalScale.X:0.00} of its size.");
            // One beside an arrow is clipped away until the line is turned, and one just moved takes no press for a moment.
            if (!InColumn(widget.Node, column) || !game.CanClick(widget.Node))
                game.ScrollTo(widget.Node);
            game.Wait(WidgetShelf.MovedRefusalSeconds + 0.1);
            Assert.True(InColumn(widget.Node, column), $"{widget.Node.Name} never comes into the shelf's room.");
            Assert.True(game.CanClick(widget.Node));
        });
    }

    private static bool InColumn(Node widget, Rect column) =>
        widget.WorldRect.X >= column.X - 0.01f && widget.WorldRect.XMax <= column.XMax + 0.01f;

    private static Node Widget(Sprite icon, float width) =>
        Kit.Pressable("Widget", Kit.Card(Tone.Pink, width, MetaHUD.WidgetSize).With(Kit.Icon(icon, 150))).Node.Add<TestWidget>();

    private sealed class TestWidget : UIModule<UIModuleInjection>;
}
