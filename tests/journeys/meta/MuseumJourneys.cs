using Game.Museum;
using Game.Players;
using Game.Tutorials;
using Game;
using Gemlace.Journeys.Economy;
using Gemlace.Journeys.Tutorials;

namespace Gemlace.Journeys.Meta;

public sealed class MuseumJourneys
{
    private const string Tab = "main.hud.tab.museum";

    /// <summary>The gem that levels and gifts pay and the museum spends.</summary>
    internal static ItemReference Gem => ItemReference.At("museum/items/MuseumGem");

    [Fact]
    public void TheTabSaysHowManyLevelsAreLeft()
    {
        using var game = Launch(Player.AtLevel(16));

        game.Click(Tab);

        game.SeesText("Levels to win before it opens: 4");
        Assert.False(game.Shows<MuseumWindow>());
    }

    // A tab that does not open yet shows it before any tap: a padlock over its dimmed picture, gone once it opens.
    // The bubble answers a tap on the tab; it was not opened to be read, so the next tap, on the settings or the gifts
    // beside it, is the player's for what it lands on, and is not spent closing the bubble.
    [Fact]
    public void TheNextTapAfterALockedTabsBubbleIsForWhatItLandsOn()
    {
        using var game = Launch(Player.AtLevel(17));
        game.UntilGalleryIsReady();
        game.Click(Tab);
        game.SeesText("Levels to win before it opens: 3");
        game.Wait(1);
        game.Click("Settings");
        var settings = game.Sees<Game.Settings.SettingsWindow>();
        game.SeesNo<Core.UI.Tooltip>();
        game.Click("Close", settings.Node);
        game.SeesNo<Game.Settings.SettingsWindow>();

        game.Click(Journey.HubTab);
        game.SeesText("Levels to win before it opens: 5");
        game.Wait(1);
        game.Click("Gifts");
        game.Sees<Game.DailyReward.DailyRewardWindow>();
    }

    [Theory]
    [InlineData(14, true, true, true, 540, 960)]
    [InlineData(17, false, true, true, 540, 960)]
    [InlineData(17, false, true, true, 900, 700)]
    [InlineData(21, false, false, true, 540, 960)]
    [InlineData(22, false, false, false, 540, 960)]
    public void ALockedTabLooksLockedFromTheStart(int level, bool daily, bool museum, bool events, int width, int height)
    {
        using var game = Launch(Player.AtLevel(level) with { ScreenSize = new(width, height) });
        game.UntilGalleryIsReady();
        game.Picture($"gallery/tabs-at-{level}-{width}x{height}");
        Assert.Equal((daily, museum, events), (Locked<Game.DailyPicture.DailyPictureSwitchButton>(), Locked<MuseumSwitchButton>(),
            Locked<Module.Game.EventsHub.EventsHubSwitchButton>()));
        Assert.False(Locked<Game.Gallery.HomeSwitchButton>());

        bool Locked<T>() where T : Core.UI.AbstractSwitchButton =>
            game.Sees<T>() is var tab && tab._padlock!.ActiveInHierarchy && tab._picture!.Alpha < 1;
    }

    // The bubble over a locked tab goes at the next tap; a tap on another tab is meant for that tab, so it is pressed too,
    // be it locked as well or open.
    [Fact]
    public void ATapOnAnotherTabClosesTheLockedTabsBubbleAndPressesThatTab()
    {
        using var game = Launch(Player.AtLevel(17));
        game.Click(Tab);
        game.SeesText("Levels to win before it opens: 3");
        game.Wait(1);

        game.Click(Journey.HubTab);
        game.SeesText("Levels to win before it opens: 5");
        game.Wait(1);
        game.Until(() => !game.ShowsText("Levels to win before it opens: 3"), "the museum's bubble to go");

        game.Click("main.hud.tab.daily");
        game.Sees<Game.DailyPicture.DailyPictureWindow>();
        game.SeesNo<Core.UI.Tooltip>();
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(800, 600)]
    public void TheIntroductionBuildsTwoObjectsAndStartsAgainIfCutShort(int width, int height)
    {
        using var game = LaunchTheIntroduction(width, height);
        var manager = game.Get<MuseumManager>();
        Assert.True(manager.IsActive);
        Assert.Equal(25, manager.Currency!.Amount);
        Assert.Equal("hasNew", game.Find<MuseumSwitchButton>()!._notificator.State);

        game.Until(() => game.ShowsTutorial, "the introduction");
        game.Until(() => game.Find<HandAdvisor>() is not null, "the hand on the museum's tab");
        Assert.True(game.Sees<HandAdvisor>().Node.LocalScale.Y < 0, "The hand points at the tab from above, on the screen.");
        game.Picture($"museum/tutorial-open-{width}x{height}", settleSeconds: 1);
        game.FollowTutorialStep();
        game.Sees<MuseumWindow>();
        // A step that any tap ends says so: the tap that a player meant for a tab goes on with the lesson.
        game.SeesText("Click to go on.");
        game.Picture($"museum/tutorial-progress-{width}x{height}", settleSeconds: 1);
        game.FollowTutorialStep();
        game.SeesText("museum.tutorial.first");
        game.SeesText("Click to go on.");
        game.FollowTutorialStep();
        game.SeesText("museum.tutorial.build");
        Assert.False(game.ShowsText("Click to go on."), "The build step waits for the build, not for any tap.");
        game.Picture($"museum/tutorial-build-{width}x{height}", settleSeconds: 1);
        game.KillAndRelaunch();

        manager = game.Get<MuseumManager>();
        Assert.Equal(25, manager.Currency!.Amount);
        Assert.False(manager.Profile.Rooms.Exists(room => room.Items.Exists(item => item.Progress > 0 || item.Completed)));
        game.Until(() => game.ShowsTutorial, "the introduction again");
        FollowIntroduction(game);

        var lobby = manager.Profile.GetRoom("lobby");
        Assert.True(lobby.GetItem("lobby.obj01").Completed && lobby.GetItem("lobby.obj03").Completed);
        Assert.Equal(5, manager.Currency!.Amount);
        Assert.True(game.Log.Contains("MuseumTutorial step completed: Step6"));
        game.Relaunch();
        Assert.True(game.Get<MuseumManager>().Profile.GetRoom("lobby").GetItem("lobby.obj03").Completed);
    }

    // The introduction keeps its changes from the file until it ends, so a game that ends after its first object was
    // built and paid, by a kill or by a close, starts it again from nothing: the object, the gems it took and the coins it
    // paid all come back to what they were before, never one without the others, and the replay pays each object once.
    [Theory]
    [InlineData(true, 540, 960)]
    [InlineData(false, 400, 700)]
    public void AGameEndedAfterTheFirstObjectsRewardKeepsItsCountersAndBuildsInStep(bool kill, int width, int height)
    {
        using var game = LaunchTheIntroduction(width, height);
        var (coins, gems) = (game.Coins(), game.Get<MuseumManager>().Currency!.Amount);
        game.Until(() => game.ShowsTutorial, "the introduction");
        var paid = FollowIntroduction(game, until: () => game.Coins() > coins);
        Assert.True(paid > 0, "The first object paid nothing.");
        Assert.Equal(coins + paid, game.Coins());
        game.Wait(2);
        if (kill)
            game.KillAndRelaunch();
        else
            game.Relaunch();

        var manager = game.Get<MuseumManager>();
        var built = manager.Profile.GetRoom("lobby").GetItem("lobby.obj01").Completed;
        Assert.False(built, "The first object was kept without the rest of the introduction.");
        Assert.Equal((coins, gems), (game.Coins(), manager.Currency!.Amount));

        game.Until(() => game.ShowsTutorial, "the introduction again");
        var repaid = FollowIntroduction(game);
        var lobby = manager.Profile.GetRoom("lobby");
        Assert.True(lobby.GetItem("lobby.obj01").Completed && lobby.GetItem("lobby.obj03").Completed);
        Assert.Equal(coins + repaid, game.Coins());
        Assert.True(repaid > paid, "The replay paid the first object only, or nothing.");
        game.KillAndRelaunch();
        Assert.Equal((coins + repaid, 5), (game.Coins(), game.Get<MuseumManager>().Currency!.Amount));
        Assert.True(game.Get<MuseumManager>().Profile.GetRoom("lobby").GetItem("lobby.obj03").Completed);
    }

    // While the introduction waits for the museum's tab, the gallery lies under its veil: a tap on a tile there starts
    // nothing but says what comes first, and the steps that any tap ends go on without that word.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(400, 700)]
    public void ATapOnTheGalleryUnderTheIntroductionSaysWhatComesFirst(int width, int height)
    {
        const string First = "Do what the tutorial shows first!";
        using var game = LaunchTheIntroduction(width, height);
        game.Until(() => game.Find<HandAdvisor>() is not null, "the hand on the museum's tab");
        game.Wait(1);

        game.ClickAt(Journey.PointOf(game.Tile(20).Node));
        game.SeesText(First);
        game.Picture($"museum/tutorial-locked-tile-{width}x{height}", settleSeconds: 0.5);
        game.Wait(1);
        Assert.Null(game.Find<Game.CoreKernel.Gemlace.View.BoardView>());
        Assert.False(game.Shows<MuseumWindow>(), "The tile's tap opened the museum.");

        game.Until(() => !game.ShowsText(First), "the word to go");
        game.FollowTutorialStep();
        game.Sees<MuseumWindow>();
        game.SeesText("Click to go on.");
        game.FollowTutorialStep();
        game.SeesText("museum.tutorial.first");
        game.Wait(1);
        Assert.False(game.ShowsText(First), "A tap that a step waited for was taken as a refused one.");
    }

    // While the introduction waits for the desk to be built, every other control is shut: a tap on the Home tab or on
    // the museum's close button leaves the museum open and says what comes first, rather than doing nothing.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void ATapOnTheTabsWhileTheDeskIsToBeBuiltSaysWhatComesFirst(int width, int height)
    {
        const string First = "Do what the tutorial shows first!";
        using var game = LaunchTheIntroduction(width, height);
        game.Until(() => game.ShowsTutorial, "the introduction");
        FollowIntroduction(game, until: () => game.ShowsText("museum.tutorial.desk") && game.Find<HandAdvisor>() is not null);
        game.Wait(1);

        foreach (var (name, control) in new[]
                 { ("the Home tab", game.Sees<Game.Gallery.HomeSwitchButton>().Node), ("the close button", game.Sees<MuseumWindow>().Node.SelfAndDescendants().First(node => node.Name == "Close" && node.ActiveInHierarchy)) })
        {
            game.ClickAt(Journey.PointOf(control));
            game.Until(() => game.ShowsText(First), $"a word on the tap on {name}");
            game.Picture($"museum/tutorial-desk-locked-{width}x{height}", settleSeconds: 0.3);
            Assert.True(game.Shows<MuseumWindow>(), $"The tap on {name} closed the museum.");
            game.Until(() => !game.ShowsText(First), "the word to go");
        }

        FollowIntroduction(game);
        Assert.True(game.Get<MuseumManager>().Profile.GetRoom("lobby").GetItem("lobby.obj03").Completed);
    }

    // The introduction holds its own changes back from the file until it ends; what the player did before it began,
    // such as the energy tip that comes just before it, is written first and stays done after a relaunch.
    [Fact]
    public void WhatWasDoneBeforeTheIntroductionStaysDoneWhenTheGameEndsInTheMiddleOfIt()
    {
        using var game = Launch(Player.AtLevel(20) with { MeetsTutorial = script => script == typeof(Game.Gallery.MetaLevelTutorial) || script == typeof(MuseumTutorial) });
        game.Until(() => game.Log.Contains("FirstVisit step run: Step3"), "the energy tip");
        game.FollowTutorialStep();
        game.Until(() => game.Find<HandAdvisor>() is not null, "the hand on the museum's tab");
        Assert.True(game.HasCompleted<Game.Gallery.MetaLevelTutorial>());
        game.KillAndRelaunch();

        Assert.True(game.HasCompleted<Game.Gallery.MetaLevelTutorial>(), "The energy tip came back after the relaunch.");
        game.Until(() => game.Find<HandAdvisor>() is not null, "the introduction again");
        Assert.False(game.ShowsText("tutorial.meta3"));
    }

    [Theory]
    [InlineData(800, 600)]
    [InlineData(540, 960)]
    public void The_built_object_stands_between_the_heading_and_its_reward(int width, int height)
    {
        using var game = Launch(Player.AtLevel(21) with { ScreenSize = new(width, height) });
        game.Get<ILocalizationManager>().SetNewLocale(Locale.ES);
        game.Click(Tab);
        var build = Build(game);
        game.Until(() => game.CanClick(build), "the build button");
        game.PressAt(Journey.PointOf(build));
        game.Wait(4);
        game.Release();
        var screen = game.Sees<RewardScreen>();
        game.Wait(1.5);
        game.Picture($"museum/object-reward-es-{width}x{height}");

        var item = game.Sees<MuseumRewardScreenItem>()._image.Node.WorldRect;
        var notice = screen._description!.Node.WorldRect;
        var line = game.Sees<RewardEntryView>().Node.WorldRect;
        Assert.True(item.YMax <= notice.Y + 1, $"The object {item} runs into the notice {notice}.");
        Assert.True(item.Y >= line.YMax - 1, $"The object {item} runs into the reward {line}.");

        Assert.Equal(WidgetState.ForegroundPart, game.Counter(CommonItems.Coin).State);
    }

    [Theory]
    [InlineData(800, 600)]
    [InlineData(540, 960)]
    [InlineData(450, 1050)]
    public void The_rooms_objects_show_whole_clear_of_the_gem_counters(int width, int height)
    {
        using var game = Launch(Player.AtLevel(21) with { ScreenSize = new(width, height) });
        game.Click(Tab);
        var window = game.Sees<MuseumWindow>();
        game.Wait(1);
        game.Picture($"museum/window-{width}x{height}");

        var counters = Scene.FindAll<MuseumCurrencyWidget>().Select(counter => OnScreen(counter.Node)).ToList();
        var objects = Scene.FindAll<MuseumItemView>().Where(item => item.Node.ActiveInHierarchy).Select(item => OnScreen(item.Node)).ToList();
        Assert.NotEmpty(objects);
        Assert.False(objects.Any(item => counters.Any(counter => counter.Overlaps(Shrunk(item)))), $"Counters {string.Join(", ", counters)} lie over objects {string.Join(", ", objects)}.");

        // A short window shrinks the room rather than cut its objects off at the top or the bottom.
        var view = OnScreen(window._scrollController.Node);
        Assert.All(objects, item => Assert.True(item.Y >= view.Y - 1 && item.YMax <= view.YMax + 1, $"The object {item} is cut off by the view {view}."));
        Assert.True(game.CanClick(Build(game)), "the build button can be reached");

        // An object's box may touch a counter's by a rounding.
        static Rect Shrunk(Rect area) => new(area.X + 1, area.Y + 1, area.Width - 2, area.Height - 2);

        // The rooms are drawn by their own camera: compare where things land on the screen.
        static Rect OnScreen(Node node)
        {
            var (camera, area) = (Camera.For(node), node.WorldRect);
            return camera is null ? area : Rect.FromCorners(camera.WorldToScreen(area.Min), camera.WorldToScreen(area.Max));
        }
    }

    [Fact]
    public void ATapSpendsOneGemAndAHoldBuildsTheObject()
    {
        using var game = Launch(Player.AtLevel(21));
        var manager = game.Get<MuseumManager>();
        var coins = game.Balance(CommonItems.Coin);
        game.Click(Tab);
        game.Sees<MuseumWindow>();
        var build = Build(game);
        game.Until(() => game.CanClick(build), "the build button");

        // The tap's gem is seen going: it flies from the panel to the object, and both counters of it count one down.
        game.ClickAt(Journey.PointOf(build));
        game.Wait(0.15);
        Assert.NotNull(game.Find<FlyingGem>(gem => gem.Node.ActiveInHierarchy));
        game.Picture("museum/tap-spends-a-gem", settleSeconds: 0);
        game.Wait(0.35);
        Assert.Equal(24, manager.Currency!.Amount);
        Assert.Equal(1, manager.Profile.GetRoom("lobby").GetItem("lobby.obj01").Progress);
        Assert.Equal("24", game.Sees<MuseumBuildController>()._currencyAmount.Text);
        Assert.Equal(24, game.Find<MuseumCurrencyWidget>(widget => widget.ID == manager.Item!.AssetId)!.Count);

        game.PressAt(Journey.PointOf(build));
        game.Wait(4);
        game.Release();
        game.Sees<RewardScreen>();
        game.Picture("museum/object-reward", settleSeconds: 1);
        game.Click("Collect");
        game.Until(() => game.Balance(CommonItems.Coin) == coins + 20, "the object's reward");
        Assert.True(manager.Profile.GetRoom("lobby").GetItem("lobby.obj01").Completed);
        Assert.Equal(15, manager.Currency!.Amount);
        var counter = game.Find<MuseumCurrencyWidget>(widget => widget.ID == manager.Item!.AssetId);
        Assert.Equal((WidgetState.ForegroundPart, 15), (counter!.State, counter.Count));
        Assert.NotNull(game.Find<MuseumCurrencyWidget>(widget => widget.ID == manager.PremiumItem!.AssetId));
    }

    // During a hold the panel's "You have" counts down with each gem; the window's gem counter counts down with it, so
    // that the two never show two amounts of one thing (it stood at 25 while the panel said 20 until the hold ended).
    [Fact]
    public void TheGemCounterCountsDownWithThePanelDuringAHold()
    {
        using var game = Launch(Player.AtLevel(21));
        var manager = game.Get<MuseumManager>();
        game.Click(Tab);
        game.Sees<MuseumWindow>();
        var build = Build(game);
        game.Until(() => game.CanClick(build), "the build button");
        var panel = game.Sees<MuseumBuildController>()._currencyAmount;
        var counter = game.Find<MuseumCurrencyWidget>(widget => widget.ID == manager.Item!.AssetId)!;
        var apart = new List<string>();
        var start = panel.Text;

        game.PressAt(Journey.PointOf(build));
        for (var frame = 0; frame < 45; frame++)
        {
            game.Step(1);
            if (panel.Text != counter._amount.Text)
                apart.Add($"panel {panel.Text}, counter {counter._amount.Text}");
        }

        Assert.NotEqual(start, panel.Text);
        game.Picture("museum/hold-counts-together", settleSeconds: 0);
        game.Release();
        game.Wait(1);
        Assert.Equal(manager.Currency!.Amount.ToString(System.Globalization.CultureInfo.InvariantCulture), counter._amount.Text);
        Assert.Empty(apart);
    }

    [Fact]
    public void TheBuildButtonSaysHowFarTooFewGemsGo()
    {
        using var game = Launch(Player.AtLevel(21));
        var manager = game.Get<MuseumManager>();
        Drain(game);
        game.SetBalance(Gem, 4);
        game.Click(Tab);
        game.Sees<MuseumWindow>();
        var build = Build(game);
        game.Until(() => game.CanClick(build), "the build button");
        var price = manager.Config!.Rooms[0].Items[0].Price;

        // Four gems go into an object that needs more: the button says so, and still takes them.
        game.SeesText("Put in 4 of " + price);
        game.Picture("museum/build-part", settleSeconds: 0.5);
        game.PressAt(Journey.PointOf(build));
        game.Wait(3);
        game.Release();
        game.Until(() => manager.Profile.GetRoom("lobby").GetItem("lobby.obj01").Progress == 4, "the four gems put in");

        // Enough for what is left: the button says plainly "Build".
        game.SetBalance(Gem, 30);
        game.Back();
        game.SeesNo<MuseumWindow>();
        game.Click(Tab);
        game.Sees<MuseumWindow>();
        build = Build(game);
        game.Until(() => game.CanClick(build), "the build button");
        Assert.Contains(build.GetAllInChildren<Label>(), label => label.Node.ActiveInHierarchy && label.PlainText == "Build");
        Assert.False(game.ShowsText("Put in"));
    }

    [Fact]
    public void ATapSpendsOneGemHoweverFastTheBuildRuns()
    {
        using var game = Launch(Player.AtLevel(21));
        var manager = game.Get<MuseumManager>();
        game.Click(Tab);
        game.Sees<MuseumWindow>();
        var config = manager.Config!;
        typeof(MuseumConfig).GetProperty(nameof(MuseumConfig.UseSpeed))!.SetValue(config, true);
        typeof(MuseumConfig).GetProperty(nameof(MuseumConfig.BuildSpeed))!.SetValue(config, 600f);
        var build = Build(game);
        game.Until(() => game.CanClick(build), "the build button");

        game.ClickAt(Journey.PointOf(build));
        game.Wait(0.5);

        Assert.Equal(24, manager.Currency!.Amount);
        Assert.Equal(1, manager.Profile.GetRoom("lobby").GetItem("lobby.obj01").Progress);
    }

    [Fact]
    public void WithoutGemsPlayLeadsToTheNextLevel()
    {
        using var game = Launch(Player.AtLevel(21));
        Drain(game);
        game.Click(Tab);
        game.Sees<MuseumWindow>();
        game.SeesText("museum.nogems");
        game.Picture("museum/no-gems", settleSeconds: 1);

        game.Click("museum.play");
        game.SeesNo<MuseumWindow>();
    }

    [Fact]
    public void ALevelPaysGemsOnceAndItsTileLosesTheMarker()
    {
        using var game = Launch(Player.AtLevel(21));
        var manager = game.Get<MuseumManager>();
        game.Until(() => ShowsGem(game.Tile(21)), "the gem on the tile");
        game.Picture("museum/gem-tile", settleSeconds: 1);

        game.ClickTile(21);
        game.SolveBoard();
        game.Picture("museum/win-gems", settleSeconds: 2);
        game.Click("win.home");
        game.UntilGalleryIsReady();

        var rates = manager.Config!.RewardSettings.RewardRate.Select(rate => 25 + rate.Amount);
        Assert.Contains(game.Get<MuseumManager>().Currency!.Amount, rates);
        Assert.Contains("Saga_0021", game.Get<MuseumManager>().Profile.RewardedLevels);
        Assert.False(game.Get<MuseumManager>().HasReward("Saga_0021", isPremium: false));
        game.Until(() => !ShowsGem(game.Tile(21)), "the tile to lose its gem");
    }

    [Fact]
    public void CoinsAnAdAndPremiumGemsFinishTheLobbyWhoseDoorLeadsOn()
    {
        using var game = Launch(Player.AtLevel(21));
        var manager = game.Get<MuseumManager>();
        Complete(manager, "lobby", 3);
        game.Get<ItemManager>().Apply(new Transaction(TransactionType.Free, new ConsumablePack(manager.PremiumItem!, 5), "journey"));
        game.DropAdTokens();
        var coins = game.Balance(CommonItems.Coin);
        game.Click(Tab);
        game.Sees<MuseumWindow>();
        game.Picture("museum/painting-for-coins", settleSeconds: 1);

        game.Click(Panel(game)._coinsAmount.Node);
        Collect(game);
        game.Until(() => manager.Profile.GetRoom("lobby").NextUnlocked, "the door to open");
        Assert.True(manager.Profile.GetRoom("garden").Unlocked);

        // The door's opening leaves the crown in the middle.
        var build = Build(game);
        game.Until(() => game.CanClick(build), "the build button");
        game.PressAt(Journey.PointOf(build));
        game.Wait(3);
        game.Release();
        Collect(game);

        DragTowards(game, game.Find<MuseumItemView>(item => item.Id == "lobby.obj05")!.Node);
        game.Click("museum.watch");
        game.WatchAd();
        game.Until(() => manager.Profile.GetRoom("lobby").GetItem("lobby.obj05").Progress == 1, "the first ad to count");
        game.Click("museum.watch");
        game.WatchAd();
        Collect(game);
        game.SeesText("museum.reward.room.header");
        game.Picture("museum/room-reward", settleSeconds: 1);
        Collect(game);
        Assert.True(manager.Profile.GetRoom("lobby") is { Completed: true, Rewarded: true });
        Assert.Equal(coins - 150 + 40 + 30 + 60 + 100, game.Balance(CommonItems.Coin));

        DragTowards(game, game.Find<MuseumDoorView>()!.Node);
        game.Click(MuseumWindow.NextRoomButton);
        game.SeesText("garden.name");
        game.Picture("museum/garden", settleSeconds: 1);
        // Only the coins, which the museum's objects cost and its tips pay, stand over it.
        Assert.All(Scene.FindAll<ItemWidget>().Where(widget => widget is not MuseumCurrencyWidget && widget.Node.ActiveInHierarchy),
            widget => Assert.True(widget.ID == CommonItems.Coin.AssetId ? widget.State == WidgetState.ForegroundPart : widget.State is WidgetState.BackgroundFull or WidgetState.Hidden,
                $"{widget.ID} stands {widget.State} over the museum"));
        game.Click(MuseumWindow.MapButton);
        game.Sees<MuseumMapWindow>();
        game.Picture("museum/map", settleSeconds: 1);
        game.Click("lobby.name");
        game.SeesNo<MuseumMapWindow>();
        game.SeesText("lobby.name");
        Assert.Equal(coins - 150 + 40 + 30 + 60 + 100, game.Balance(CommonItems.Coin));
    }

    // An avatar won in an event is an item of that event's content, which a start may not have fetched yet: here one
    // that no content of this start holds.
    [Fact]
    public void TheMapLeavesOutAnAvatarWhoseContentHasNotArrived()
    {
        using var game = Launch(Player.AtLevel(21));
        game.Get<PlayerManager>().Avatar = new ItemReference("7c2f9e41d0b34a6e8f15c3a9b2d7e610");
        game.Click(Tab);
        game.Click(MuseumWindow.MapButton);
        game.Sees<MuseumMapWindow>();
        game.Wait(1);

        var here = Assert.Single(Scene.FindAll<MuseumMapItemView>(), view => view._overlay.ActiveSelf);
        Assert.False(here._avatar.Node.ActiveSelf);
    }

    [Fact]
    public void TheGlobeIsBoughtInTheStoreAndACancelledPurchaseSaysSo()
    {
        using var game = Launch(Player.AtLevel(21));
        var manager = game.Get<MuseumManager>();
        Complete(manager, "lobby", 6);
        Complete(manager, "garden", 4);
        game.Click(Tab);
        game.Click(MuseumWindow.MapButton);
        game.Click("garden.name");
        game.SeesText("garden.obj05");
        game.Picture("museum/globe-for-money", settleSeconds: 1);

        game.Click(Panel(game)._priceView.Node);
        game.CancelPurchase();
        game.SeesText("purchase.failure.title");
        game.Click("button.ok");
        Assert.False(manager.Profile.GetRoom("garden").GetItem("garden.obj05").Completed);

        game.Click(Panel(game)._priceView.Node);
        game.ConfirmPurchase();
        Collect(game);
        Assert.True(manager.Profile.GetRoom("garden").GetItem("garden.obj05").Completed);
    }

    [Fact]
    public void TipsGatherWhileAwayUpToTheCapAndAreClaimedForFreeForAnAdAndForMoney()
    {
        using var game = Launch(Player.AtLevel(21));
        Complete(game.Get<MuseumManager>(), "lobby", 3);
        Assert.Equal(20, game.Get<MuseumTipsManager>().Amount);
        game.DropAdTokens();

        game.Relaunch(TimeSpan.FromHours(12));
        game.Until(() => game.Get<MuseumManager>().IsLoaded, "the museum campaign");
        var tips = game.Get<MuseumTipsManager>();
        var coins = game.Balance(CommonItems.Coin);
        // With tips waiting, the tab opens the museum straight on them.
        game.Click(Tab);
        var popup = game.Sees<TipsPopup>();
        game.SeesText("60/60");
        game.Picture("museum/tips", settleSeconds: 1);

        // Free and watched tips are the visitors' gift; only bought ones are thanked for as a purchase.
        game.Click(TipsPopup.ClaimButton);
        game.SeesText("museum.tips.reward.header");
        // The coins' counter rises as the coins fly in at "Collect", not while the screen only shows them.
        game.Wait(1.5);
        var counter = game.Sees<ItemWidget>(widget => widget.ID == CommonItems.Coin.AssetId && widget.Node.ActiveInHierarchy);
        Assert.Equal(coins.FormatDigitGrouping(), counter._amount.PlainText);
        Collect(game);
        game.Until(() => counter._amount.PlainText == (coins + 20).FormatDigitGrouping(), "the counter to count the tips");
        game.Click("museum.tips.ad");
        game.WatchAd();
        game.SeesText("museum.tips.reward.header");
        Collect(game);
        Assert.Equal((0, coins + 20 + 40), (tips.Amount, game.Balance(CommonItems.Coin)));
        // Emptied, the jar stays open and says when it pays next.
        game.Until(() => popup._stateViewContainer.State == MuseumTipsManager.Empty, "the emptied jar");
        Assert.True(popup.Node.ActiveSelf, "The emptied jar closed.");
        Assert.Equal(MuseumTipsManager.Empty, game.Sees<MuseumRoomView>(room => room.HasTips)._tipsStateViewContainer!.State);
        game.SeesText("museum.tips.empty");
        // The words over an empty bar give its end and the coins shown, and point at the clock that counts down to them.
        game.SeesText("0/60");
        // Beside the jar's "0/60" the free claim's 20 reads as what it pays, not as a second count of the jar.
        game.SeesText("+20");
        // In a player's words, and in one statement: what the clock brings, and how much the jar holds. "Up to 60" and
        // "20 of them are yours" read as two counts that disagree.
        game.SeesText("When the clock runs out, take 20");
        game.SeesText("for free from this jar, which your visitors fill up to 60.");
        Assert.False(game.ShowsText("are yours"), "The tips speak of the claim as a share of the jar.");
        Assert.True(game.Sees<TipsPopup>()._freeTimer.Node.ActiveInHierarchy, "The words speak of a clock that is not shown.");
        game.Picture("museum/tips-empty", settleSeconds: 1);

        // A paid claim needs a jar that holds more than the first room's.
        tips.Record.Cap = tips.PaidTips;
        tips.ForceSetAmount(tips.PaidTips);
        // The room behind the tips is dimmed and out of reach, but a tap on it closes them.
        var jar = ButtonNamed(game, MuseumWindow.TipsButton);
        game.Until(() => EventSystem.Current.Enabled, "the museum to take taps again");
        Assert.False(game.CanClick(MuseumWindow.MapButton) || game.CanClick(jar), "The room can be used behind the tips.");
        game.ClickAt(Journey.PointOf(jar));
        game.Until(() => !popup.Node.ActiveSelf, "the tips to close");
        game.Click(MuseumWindow.TipsButton);
        game.Click(game.Sees<TipsPopup>()._priceText.Node);
        game.ConfirmPurchase();
        game.SeesText("rewardScreen.purchase.header");
        Collect(game);
        Assert.Equal((0, coins + 20 + 40 + tips.PaidTips), (tips.Amount, game.Balance(CommonItems.Coin)));

        game.Relaunch();
        Assert.Equal(coins + 20 + 40 + game.Get<MuseumTipsManager>().PaidTips, game.Balance(CommonItems.Coin));
    }

    // A jar still locked opened on "0/0" and words of a jar "which holds up to 0 coins": it says what opens it instead.
    [Theory]
    [InlineData("en", "Build the Curator's desk to open the jar")]
    [InlineData("es", "Construye «Escritorio del conservador» para abrir el bote")]
    public void ALockedJarSaysWhatOpensIt(string language, string words)
    {
        using var game = Launch(Player.AtLevel(22) with { Language = language });
        var popup = OpenTheTips(game);
        Assert.Equal(MuseumTipsManager.Locked, popup._stateViewContainer.State);
        Assert.Contains(words, popup._lockedText!.Target!.PlainText);
        Assert.False(popup._progressText.Node.ActiveInHierarchy, $"The locked jar shows \"{popup._progressText.Text}\".");
        Assert.False(popup._freeTimer.Node.ActiveInHierarchy, "The locked jar shows a clock.");
        game.Picture($"museum/tips-locked-{language}");
    }

    // The dimming over the whole screen took a click on a tab to put the jar away, so that the tab opened nothing: the
    // tab bar stays bright and live over the jar, a tab opening its page at the first click. An emptied jar stays open
    // and says when it pays next.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void TheEmptiedJarStaysAndATabOpensItsPageOverIt(int width, int height)
    {
        using var game = Launch(Player.AtLevel(22) with { ScreenSize = new(width, height) });
        Complete(game.Get<MuseumManager>(), "lobby", 3);
        game.Get<MuseumTipsManager>().ForceSetAmount(60);
        game.DropAdTokens();
        var popup = OpenTheTips(game);

        // A first claim leaves the advert's tips to take: the jar stays for it.
        game.Click(TipsPopup.ClaimButton);
        Collect(game);
        game.Wait(1);
        Assert.True(popup.Node.ActiveSelf, "The jar went with coins still to take.");
        game.Click("museum.tips.ad");
        game.WatchAd();
        Collect(game);
        game.Until(() => popup._stateViewContainer.State == MuseumTipsManager.Empty, "the emptied jar");
        game.Wait(1);
        Assert.True(popup.Node.ActiveSelf, "The emptied jar closed.");
        var tabs = game.Sees<SwitchMenu>()._tabs!;
        Assert.True(tabs.Group.Alpha >= 1, "The tabs dimmed under the jar.");
        game.Picture($"museum/tips-and-tabs-{width}x{height}");
        var events = game.Sees<Module.Game.EventsHub.EventsHubSwitchButton>().Node;
        Assert.True(game.CanClick(events), "A click on the Events tab over the jar is taken by the dimming.");
        game.ClickAt(Journey.PointOf(events));
        game.Sees<Module.Game.EventsHub.EventsHubWindow>(limitSeconds: 2);
        game.SeesNo<MuseumWindow>();
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 960)]
    [InlineData(900, 700)]
    [InlineData(1280, 720)]
    public void InAShortWideWindowTheTipsStayUnderTheTitleAlsoOnceClaimed(int width, int height)
    {
        using var game = Launch(Player.AtLevel(21) with { ScreenSize = new(width, height) });
        Complete(game.Get<MuseumManager>(), "lobby", 3);
        var popup = OpenTheTips(game);

        var title = game.Sees<MuseumWindow>().Node.Get<WindowShell>()!.Title.Node.WorldRect;
        Assert.True(popup._frame.WorldRect.YMax < title.Y, "The tips open below the museum's title.");
        Assert.True(popup._heading.WorldRect.YMax < title.Y, "The tips' own title plate stacks over the museum's.");
        Assert.False(game.CanClick(game.Sees<MuseumWindow>().Node.Get<WindowShell>()!.CloseButton.Node), "The museum's close button stays live over the tips.");
        game.Picture($"museum/tips-{width}x{height}");

        // The jar's countdown and its words make the frame taller: the emptied jar, opened again.
        game.Click(TipsPopup.ClaimButton);
        Collect(game);
        game.Until(() => popup._stateViewContainer.State == MuseumTipsManager.Empty, "the emptied jar");
        game.Wait(1);
        Assert.True(popup.Node.ActiveSelf, "The emptied jar closed.");
        Assert.True(popup._frame.WorldRect.YMax < title.Y, "The claimed tips rise under the museum's title.");
        Assert.True(popup._heading.WorldRect.YMax < title.Y, "The claimed tips' title plate rises over the museum's.");
        game.Picture($"museum/tips-claimed-{width}x{height}");
    }

    [Theory]
    [InlineData(360, 640)]
    [InlineData(1280, 720)]
    public void TheMapsCloseButtonIsItsOwnAndNotBesideTheMuseums(int width, int height)
    {
        using var game = Launch(Player.AtLevel(21) with { ScreenSize = new(width, height) });
        game.Click(Tab);
        game.Click(MuseumWindow.MapButton);
        var map = game.Sees<MuseumMapWindow>().Node.Get<WindowShell>()!;
        game.Wait(1);

        var (own, museums) = (map.CloseButton.Node.WorldRect, game.Sees<MuseumWindow>().Node.Get<WindowShell>()!.CloseButton.Node.WorldRect);
        game.Picture($"museum/map-{width}x{height}");
        Assert.True(Vector2.Distance(own.Center, museums.Center) > 2 * museums.Width,
            $"The map's close button at {own.Center} sits beside the museum's at {museums.Center}.");
    }

    [Theory]
    [InlineData(400, 700)]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(900, 960)]
    public void TheIntroductionsWordsLeaveTheRoomsProgressAndGemsInSight(int width, int height)
    {
        using var game = LaunchTheIntroduction(width, height);
        FollowTheIntroductionIntoTheMuseum(game);

        // The room's progress, then its first exhibit: neither page's words hide the gems or what the page lights.
        foreach (var page in (string[])["progress", "first"])
        {
            var notice = game.Sees<TutorialNotice>(HasArrived);
            game.Wait(0.3);
            var words = notice._card.WorldRect;
            game.Picture($"museum/tutorial-{page}-{width}x{height}");
            var screen = game.Sees<MuseumWindow>().Node.GetInParent<Canvas>()!.Root!.Node.WorldRect;
            Assert.True(words.X >= screen.X && words.Y >= screen.Y && words.XMax <= screen.XMax && words.YMax <= screen.YMax, $"The {page} page's words {words} run out of the window.");
            List<(string What, Rect Rect)> kept =
            [
                .. Scene.FindAll<MuseumCurrencyWidget>().Select(gems => ("gems", gems.Node.WorldRect)),
                .. Scene.FindAll<TutorialVeilDisplayElement>().Select(element => element.LitNode).OfType<Node>()
                    .Where(node => node.ActiveInHierarchy).Select(node => ($"lit {node.Name}", node.WorldRect)),
            ];
            Assert.Equal(2, kept.Count(part => part.What == "gems"));
            Assert.All(kept, part => Assert.False(words.Intersect(part.Rect) is { Width: > 2, Height: > 2 },
                $"The {page} page's words {words} cover the {part.What} {part.Rect}."));
            game.FollowTutorialStep();
        }
    }

    // The word on rewards, once the first object is built and paid, leaves that object in sight.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(400, 700)]
    [InlineData(900, 700)]
    public void TheWordOnRewardsLeavesTheObjectThatBroughtItInSight(int width, int height)
    {
        using var game = LaunchTheIntroduction(width, height);
        game.Until(() => game.ShowsTutorial, "the introduction");
        FollowIntroduction(game, () => game.ShowsText("museum.tutorial.reward") && !game.Shows<RewardScreen>());
        var words = game.Sees<TutorialNotice>(HasArrived)._card.WorldRect;
        var first = game.Sees<MuseumWindow>().ActiveView!.Items[0].Node.WorldRect;
        game.Picture($"museum/tutorial-reward-{width}x{height}");
        Assert.False(words.Overlaps(first), $"The words {words} cover the object {first} that they speak of.");
    }

    [Theory]
    [InlineData(400, 700)]
    [InlineData(900, 960)]
    public void TheTipsTutorialsWordsLeaveTheJarInSight(int width, int height)
    {
        using var game = OpenTheMuseumAtTheTipsTutorial(Player.AtLevel(21) with { ScreenSize = new(width, height) });
        var notice = game.Sees<TutorialNotice>(HasArrived);
        var jar = ButtonNamed(game, MuseumWindow.TipsButton).WorldRect;
        Assert.False(notice._card.WorldRect.Overlaps(jar), "The tutorial's words cover the tip jar.");
        game.Picture($"museum/tips-tutorial-{width}x{height}");
    }

    // A notice glides in from above, past its place and back: its words are where they stay once the glide is over.
    private static bool HasArrived(TutorialNotice notice) =>
        notice is { HasModel: true, Model.ShowCompletion.IsCompletedSuccessfully: true } && notice._group.Node.LocalPosition.Y == 0;

    // The build step's words leave the button they send the player to, and the gems held to pay with, in sight, in a
    // small, a tall and a wide window.
    [Theory]
    [InlineData(400, 700)]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    public void TheBuildLessonLeavesTheButtonAndTheBalanceInSight(int width, int height)
    {
        using var game = LaunchTheIntroduction(width, height);
        FollowTheIntroductionIntoTheMuseum(game);
        game.FollowTutorialStep();
        game.SeesText("museum.tutorial.first");
        game.FollowTutorialStep();
        game.SeesText("museum.tutorial.build");
        game.Wait(1);
        game.Picture($"museum/tutorial-build-clear-{width}x{height}");
        var notice = game.Sees<TutorialNotice>(HasArrived)._card.WorldRect;
        var controller = game.Sees<MuseumWindow>().BuildController;
        var button = controller.Node.WorldRect;
        var balance = controller._currencyAmount.Node.Parent!.Parent!.WorldRect;
        Assert.False(notice.Overlaps(button), $"The words {notice} cover the build button {button}.");
        Assert.False(notice.Overlaps(balance), $"The words {notice} cover the balance {balance}.");
    }

    // Both pages' words leave the name of the object to build next in sight, and the hand leaves the claim's word to be
    // read, in a tall, a small and a wide window.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(400, 700)]
    [InlineData(900, 960)]
    [InlineData(900, 700)]
    public void TheTipsTutorialOpensTheJarAndClaimsItOnce(int width, int height)
    {
        using var game = OpenTheMuseumAtTheTipsTutorial(Player.AtLevel(21) with { ScreenSize = new(width, height) });
        var coins = game.Balance(CommonItems.Coin);
        game.Picture($"museum/tips-tutorial-open-{width}x{height}", settleSeconds: 1);
        NameInSight("jar");
        // The hand presses inside the rim of what it points at, where its glove leaves the most of it in sight.
        var jar = ButtonNamed(game, MuseumWindow.TipsButton).WorldRect;
        Assert.True(InsideTheRim(jar, game.Sees<HandAdvisor>().Node.Position), "The hand points at the tip jar.");
        game.FollowTutorialStep();
        var popup = game.Sees<TipsPopup>();
        game.Until(() => game.ShowsTutorial, "the claim step");
        // The tips stand bright over the veil with their claim, but only the claim takes the pointer.
        game.Until(() => popup._frame.Get<Canvas>() is { Key: var key } && key == new SortKey(UISortingLayer.UIForeground, TutorialSorting.Lit), "the tips lit");
        // A lesson that comes up by itself takes no tap for a moment.
        game.Until(() => game.CanClick(TipsPopup.ClaimButton), "the claim to take a tap");
        Assert.False(game.CanClick(popup._frame.SelfAndDescendants().First(node => node.Name == "Close")), "The tips close behind the tutorial.");
        game.Picture($"museum/tips-tutorial-claim-{width}x{height}", settleSeconds: 1);
        NameInSight("claim");
        // The hand presses the claim inside its rim, beside its word, which stays to be read.
        var claim = ButtonNamed(game, TipsPopup.ClaimButton).WorldRect;
        var press = game.Sees<HandAdvisor>().Node.Position;
        Assert.True(InsideTheRim(claim, press), $"The hand points at {press}, off the claim {claim}.");
        Assert.Empty(game.WordsUnderTheHand());
        game.FollowTutorialStep();
        Collect(game);

        Assert.Equal(coins + 20, game.Balance(CommonItems.Coin));
        Assert.True(game.Get<IProfileManager>().Get<StorageProfile>().GetBool(MuseumTipsTutorial.STORAGE_KEY));
        Assert.True(game.Log.Contains("MuseumTipsTutorial step completed: Step2"));

        void NameInSight(string page)
        {
            var notice = game.Sees<TutorialNotice>(HasArrived)._card.WorldRect;
            var name = game.Sees<MuseumWindow>().BuildController._titles[0].Node;
            Assert.True(name.ActiveInHierarchy);
            Assert.False(notice.Overlaps(name.WorldRect), $"The {page} page's words {notice} cover the object's name {name.WorldRect}.");
        }
    }

    // The ring that the lesson's press sends out leaves the claim's word whole, in English and in the longer Spanish:
    // the word lies wholly inside its clear middle or wholly outside it.
    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    public void TheTipsLessonsRingLeavesTheClaimsWordWhole(string language)
    {
        using var game = OpenTheMuseumAtTheTipsTutorial(Player.AtLevel(21) with { Language = language });
        game.FollowTutorialStep();
        game.Until(() => game.CanClick(TipsPopup.ClaimButton), "the claim step");
        game.Wait(1);

        var claim = ButtonNamed(game, TipsPopup.ClaimButton);
        var word = claim.GetAllInChildren<Label>().Single(label => label.Node.ActiveInHierarchy);
        var letters = word.TextBounds.Transform(word.Node.LocalToWorld);
        var hand = game.Sees<HandAdvisor>();
        Assert.Null(Gemlace.Journeys.Tutorials.HandRingJourneys.Crossed(game, hand._skeleton, letters, $"museum/tips-tutorial-ring-{language}"));
    }

    [Fact]
    public void TheTabsDotOpensTheMuseumOnWhatCanBeBuiltAndThePremiumObjectHasANotice()
    {
        using var game = Launch(Player.AtLevel(21).WithTutorial<MuseumPremiumTutorial>());
        var manager = game.Get<MuseumManager>();
        Complete(manager, "lobby", 3);
        Drain(game);
        game.Get<ItemManager>().Apply(new Transaction(TransactionType.Free, new ConsumablePack(manager.PremiumItem!, 5), "journey"));
        game.Relaunch();
        game.Until(() => game.Get<MuseumManager>().IsLoaded, "the museum campaign");
        game.UntilGalleryIsReady();
        game.Until(() => game.Find<MuseumSwitchButton>()!._notificator.State == "hasNew", "the dot on the tab");

        // Only the premium gems can build something: the crown, last in the room, is what the window opens on.
        game.Click(Tab);
        var window = game.Sees<MuseumWindow>();
        game.Until(() => window.ActiveView?.SelectedItem?.Id == "lobby.obj06", "the crown to be chosen");
        Assert.False(game.CanClick(MuseumRoomView.TrophyRoomDoor));
        game.Until(() => game.ShowsTutorial, "the notice about the crown");
        game.SeesText("museum.tutorial.premium");
        game.Picture("museum/premium-tutorial", settleSeconds: 1);
        game.FollowTutorialStep();
        game.Until(() => game.Log.Contains("MuseumPremiumTutorial step completed: Step1"), "the notice to go");
        Assert.False(game.Get<UITutorialLocker>().Locked);
        Assert.Equal("default", game.Find<MuseumSwitchButton>()!._notificator.State);

        // The crown is not built yet, so the trophy room's tile stays shut.
        game.Click(MuseumWindow.MapButton);
        var tile = game.Sees<MuseumMapWindow>()._trophyRoomMapItem!;
        game.Until(() => tile._stateViewContainer.State == MuseumTrophyRoomMapItemView.LockedState, "the trophy tile to be locked");
        game.ClickAt(Journey.PointOf(tile.Node));
        game.Wait(0.5);
        Assert.False(game.Log.Contains("Trophies is not ready."));
    }

    [Fact]
    public void ACompletedRoomShowsTheWayThroughItsDoor()
    {
        using var game = Launch(Player.AtLevel(21).WithTutorial<MuseumNextRoomTutorial>());
        var manager = game.Get<MuseumManager>();
        Complete(manager, "lobby", 6);
        game.Click(Tab);
        game.Sees<MuseumWindow>();
        game.Until(() => game.Shows<RewardScreen>() || game.ShowsTutorial, "the room's reward or the tutorial");
        if (game.Shows<RewardScreen>())
            Collect(game);

        game.Until(() => game.Find<HandAdvisor>() is not null, "the hand on the door");
        game.Picture("museum/next-room-tutorial", settleSeconds: 1);
        game.FollowTutorialStep();
        game.SeesText("garden.name");
        game.Until(() => game.ShowsTutorial, "the notice in the garden");
        game.SeesText("museum.tutorial.newroom");
        game.FollowTutorialStep();
        game.Until(() => game.Log.Contains("MuseumNextRoomTutorial step completed: Step4"), "the notice to go");
        Assert.False(game.Get<UITutorialLocker>().Locked);

        // Seen once: the lobby's door leads on without it from now on.
        game.Click(MuseumWindow.MapButton);
        game.Click("lobby.name");
        game.SeesText("lobby.name");
        game.Wait(1.5);
        Assert.False(game.ShowsTutorial);
    }

    [Fact]
    public void TheBuiltCrownOpensTheWayToTheTrophyRoomFromTheLobbyAndTheMap()
    {
        using var game = Launch(Player.AtLevel(21).WithTutorial<MuseumTrophiesRoomTutorial>().WithEvents("ExtendedTrophies"));
        Complete(game.Get<MuseumManager>(), "lobby", 6);
        game.Click(Tab);
        game.Sees<MuseumWindow>();
        game.Until(() => game.Shows<RewardScreen>() || game.ShowsTutorial, "the room's reward or the tutorial");
        if (game.Shows<RewardScreen>())
            Collect(game);

        game.Until(() => game.Find<HandAdvisor>() is not null, "the hand on the trophy room's door");
        game.SeesText("museum.tutorial.trophies");
        game.Picture("museum/trophies-tutorial", settleSeconds: 1);
        game.FollowTutorialStep();
        game.Until(() => game.Log.Contains("MuseumTrophiesRoomTutorial step completed: Step1"), "the notice to go");
        Assert.False(game.Get<UITutorialLocker>().Locked);

        // The tap that the hand asked for went through the door, and the map's tile leads to the same room.
        Assert.Equal("museum_lobby", game.Sees<Game.Trophies.TrophyRoomWindow>().Model.Source);
        game.Picture("trophies/room-empty", settleSeconds: 1);
        game.Click("Close", game.Find<Game.Trophies.TrophyRoomWindow>()!.Node);
        game.SeesNo<Game.Trophies.TrophyRoomWindow>();
        game.Click(MuseumRoomView.TrophyRoomDoor);
        game.Sees<Game.Trophies.TrophyRoomWindow>();
        game.Click("Close", game.Find<Game.Trophies.TrophyRoomWindow>()!.Node);
        game.SeesNo<Game.Trophies.TrophyRoomWindow>();
        game.Click(MuseumWindow.MapButton);
        var tile = game.Sees<MuseumMapWindow>()._trophyRoomMapItem!;
        Assert.Equal(MuseumTrophyRoomMapItemView.CompletedState, tile._stateViewContainer.State);
        game.Picture("museum/map-trophies", settleSeconds: 1);
        game.ClickAt(Journey.PointOf(tile.Node));
        Assert.Equal("museum_map", game.Sees<Game.Trophies.TrophyRoomWindow>().Model.Source);
        Assert.False(game.Log.Contains("Trophies is not ready."));
    }

    [Fact]
    public void TheMapLeadsOnToTheTreasuryAndTheDownloadedObservatory()
    {
        using var game = Launch(Player.AtLevel(21));
        var manager = game.Get<MuseumManager>();
        Assert.NotNull(manager.GetRoom("observatory"));
        foreach (var room in new[] { "lobby", "garden", "treasury" })
            Complete(manager, room, manager.GetRoom(room)!.Items.Count);
        Complete(manager, "observatory", 2);
        Assert.True(manager.Profile.GetRoom("observatory").Unlocked);

        game.Click(Tab);
        game.Sees<MuseumWindow>();
        CollectRoomRewards(game);
        game.Click(MuseumWindow.MapButton);
        game.Sees<MuseumMapWindow>();
        game.Picture("museum/map-all-rooms", settleSeconds: 1);

        game.Click("treasury.name");
        game.SeesNo<MuseumMapWindow>();
        game.SeesText("treasury.name");
        CollectRoomRewards(game);
        game.Picture("museum/treasury", settleSeconds: 1);

        game.Click(MuseumWindow.MapButton);
        game.Click("observatory.name");
        game.SeesNo<MuseumMapWindow>();
        game.SeesText("observatory.name");
        game.Picture("museum/observatory", settleSeconds: 1);
    }

    // With 40 museum gems and no purple ones, the crown's panel said "No gems left": it names the purple gems, with their
    // picture. And a tap on an object or its price tag, the clock's "0%" among them, chooses it, where it did nothing.
    [Theory]
    [InlineData(900, 700)]
    [InlineData(540, 960)]
    public void ATappedObjectIsChosenAndThePanelNamesTheGemItLacks(int width, int height)
    {
        using var game = Launch(Player.AtLevel(21) with { ScreenSize = new(width, height) });
        var manager = game.Get<MuseumManager>();
        Complete(manager, "lobby", 4);
        game.DropAdTokens();
        game.Get<ItemManager>().Apply(new Transaction(TransactionType.Free, new ConsumablePack(manager.Item!, 40 - manager.Currency!.Amount), "journey"));
        game.Click(Tab);
        var window = game.Sees<MuseumWindow>();
        game.UntilInputIsOn();
        game.Wait(1);

        var crown = game.Find<MuseumItemView>(item => item.Id == "lobby.obj06")!;
        DragTowards(game, crown.Node);
        Assert.True(Screen.SafeArea.Contains(Journey.PointOf(crown._icon.Node)), "The crown is out of sight.");
        game.ClickAt(Journey.PointOf(crown._icon.Node));
        game.Until(() => window.ActiveView?.SelectedItem == crown, "the tapped crown to be chosen");
        game.SeesText("museum.nogems.premium");
        game.Wait(1);
        Assert.Equal(crown, window.ActiveView!.SelectedItem);
        var words = game.Find<Label>(label => label.Node.ActiveInHierarchy && label.PlainText.Contains("gems left", StringComparison.Ordinal))!;
        Assert.Contains("purple gems", words.PlainText);
        game.Picture($"museum/no-purple-gems-{width}x{height}", settleSeconds: 1);

        var clock = game.Find<MuseumItemView>(item => item.Id == "lobby.obj05")!;
        game.ClickAt(Journey.PointOf(clock._progressText.Node));
        game.Until(() => window.ActiveView?.SelectedItem == clock, "the clock to be chosen by its tag");
        game.SeesText("museum.watch");
        game.Wait(1);
        Assert.Equal(clock, window.ActiveView!.SelectedItem);
        game.Picture($"museum/clock-chosen-{width}x{height}", settleSeconds: 0.5);

        // A drag hands the choice back to the middle of the room.
        var middle = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
        game.Drag(middle, middle - new Vector2(Journey.PointOf(crown.Node).X - middle.X, 0));
        game.Until(() => window.ActiveView?.SelectedItem == crown, "the drag to choose what lies in the middle");
    }

    // Drags the room sideways, as a finger does, until the node is near the middle of the screen.
    private static void DragTowards(Journey game, Node node)
    {
        for (var drags = 0; drags < 8 && MathF.Abs(Journey.PointOf(node).X - Screen.Width / 2f) > Screen.Width / 6f; drags++)
        {
            var middle = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
            var step = Math.Clamp(Journey.PointOf(node).X - middle.X, -Screen.Width / 3f, Screen.Width / 3f);
            game.Drag(middle, middle - new Vector2(step, 0));
            game.Wait(0.6);
        }
    }

    internal static void Complete(MuseumManager manager, string roomId, int count)
    {
        var room = manager.GetRoom(roomId)!;
        foreach (var item in room.Items.Take(count))
        {
            var record = manager.Profile.GetRoom(roomId).GetItem(item.Id);
            record.SetProgress(item.Price);
            record.Complete();
        }

        manager.ValidateRecords();
    }

    // A room finished while the player was away pays when it is next shown.
    private static void CollectRoomRewards(Journey game)
    {
        for (var screens = 0; screens < 4; screens++)
        {
            game.Wait(1.5);
            if (!game.Shows<RewardScreen>())
                return;

            Collect(game);
        }
    }

    private static void Collect(Journey game)
    {
        game.Sees<RewardScreen>();
        game.Click("Collect");
        game.SeesNo<RewardScreen>();
    }

    // The reward screens come between the steps, and the player takes them. Gives the coins that they paid.
    internal static int FollowIntroduction(Journey game, Func<bool>? until = null)
    {
        var paid = 0;
        for (var steps = 0; steps < 60; steps++)
        {
            game.Wait(0.8);
            if (until?.Invoke() == true)
                return paid;
            // The notice about rewards follows the first object's reward, so its words speak of it as paid.
            if (game.ShowsText("museum.tutorial.reward") && !game.Shows<RewardScreen>())
            {
                Assert.True(game.Get<MuseumManager>().Profile.GetRoom("lobby").GetItem("lobby.obj01").Completed);
                game.SeesText("That object brought you a reward, and so will every object you finish.");
            }

            if (game.Shows<RewardScreen>())
            {
                var before = game.Coins();
                game.Click("Collect");
                game.SeesNo<RewardScreen>();
                game.Until(() => game.Coins() > before, "the reward's coins");
                paid += game.Coins() - before;
            }
            else if (game.Find<HandAdvisor>() is { } hand)
                game.ClickAt(Journey.PointOf(hand.Node));
            else if (game.ShowsTutorial)
                game.ClickAt(new Vector2(2, Screen.Height / 2f));
            else if (!game.Get<UITutorialLocker>().Locked)
                return paid;
        }

        throw game.Failure("The introduction does not end.");
    }

    private static bool ShowsGem(Component tile) =>
        tile.Node.GetAllInChildren<Image>(includeInactive: true).Exists(image => image.Node.Name == "Museum gem" && image.Node.ActiveInHierarchy);

    private static MuseumBuildController Panel(Journey game) => game.Sees<MuseumWindow>()._buildController;

    private static Node Build(Journey game) => Panel(game).Node;

    private static void Drain(Journey game)
    {
        var manager = game.Get<MuseumManager>();
        if (manager.Currency is { Amount: > 0 } gems)
            game.Get<ItemManager>().Apply(new Transaction(TransactionType.Free, gems.Negate(), "test"));
    }

    private static Journey LaunchTheIntroduction(int width, int height) =>
        Launch(Player.AtLevel(20).WithTutorial<MuseumTutorial>() with { ScreenSize = new(width, height) });

    // The introduction's first step sends the player through the museum's tab.
    private static void FollowTheIntroductionIntoTheMuseum(Journey game)
    {
        game.Until(() => game.ShowsTutorial, "the introduction");
        game.FollowTutorialStep();
        game.Sees<MuseumWindow>();
    }

    // Three of the lobby's objects built, and the museum opened on the lesson of its tip jar.
    private static Journey OpenTheMuseumAtTheTipsTutorial(Player player)
    {
        var game = Launch(player.WithTutorial<MuseumTipsTutorial>());
        Complete(game.Get<MuseumManager>(), "lobby", 3);
        game.Click(Tab);
        game.Until(() => game.ShowsTutorial, "the tips tutorial");
        return game;
    }

    // The tip jar's window, opened from the museum's tab, once it has stood a moment.
    private static TipsPopup OpenTheTips(Journey game)
    {
        game.Click(Tab);
        game.Click(MuseumWindow.TipsButton);
        var popup = game.Sees<TipsPopup>();
        game.Wait(1);
        return popup;
    }

    private static Node ButtonNamed(Journey game, string name) => game.Find<Button>(button => button.Node.Name == name)!.Node;

    private static Journey Launch(Player player)
    {
        var game = Journey.Launch(player);
        game.Until(() => game.Get<MuseumManager>().IsLoaded, "the museum campaign");
        return game;
    }

    // A press inside a control's rim: an eighth of its smaller side in from each of its edges.
    private static bool InsideTheRim(Rect control, Vector2 press) =>
        Rect.FromCenter(control.Center, control.Size - new Vector2(Math.Min(control.Width, control.Height) / 4)).Contains(press);
}
