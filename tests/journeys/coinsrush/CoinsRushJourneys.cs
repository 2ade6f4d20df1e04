using Game.Leaderboards;
using Core.Items;
using Game.CoinsRush;
using Game.Players;
using Game.Tournaments;
using Game.Bank;
using Gemlace.Journeys.Economy;
using Gemlace.Journeys.Store;
using Gemlace.Journeys.Quests;
using Gemlace.Platform;
using Game.MailBox;
using Module.Game.EventsHub;

namespace Gemlace.Journeys.CoinsRush;

public sealed class CoinsRushJourneys
{
    private static Player AtTheRace() => Player.AtLevel(33).WithEvents("TournamentCoinsRush");

    [Fact]
    public void TheStartWindowOpensTheRaceAndEveryCoinCountsUntilThePrize()
    {
        using var game = Journey.Launch(AtTheRace());
        game.Credit(new PermanentPack(CommonItems.NoAds, PermanentStatuses.Owned));
        var start = game.Sees<CoinsRushStartWindow>();
        game.Picture("coinsrush/start");
        // The rules come up by themselves once the race is joined: the start window invites, and says none of them, where
        // it told the finish and the prizes and the rules then said them again.
        var invitation = start.Node.GetAllInChildren<Label>().Select(label => label.PlainText).ToList();
        Assert.DoesNotContain(invitation, text => text.Contains("3,000", StringComparison.Ordinal) || text.Contains("ends", StringComparison.Ordinal));
        game.Click("coinsrush.start.play");
        game.Sees<EventsHubWindow>();
        var race = game.Get<CoinsRushTournamentManager>().Model!;
        Assert.Equal(TournamentStatus.Active, race.Status);

        // The hub opens on the race, whose rules come up by themselves the first time.
        var rules = game.Sees<CoinsRushInfoWindow>();
        game.Picture("coinsrush/info");
        Assert.Contains(rules.Node.GetAllInChildren<Label>(), label => label.PlainText.Contains("3,000", StringComparison.Ordinal));
        game.Click("button.ok");
        game.Sees<CoinsRushMainWindow>();
        game.Wait(2);
        game.Picture("coinsrush/main");
        game.Back();
        game.SeesNo<CoinsRushMainWindow>();
        game.Wait(1);
        game.Picture("coinsrush/hub-row");
        game.Back();
        game.UntilGalleryIsReady();

        // Any coins count, and the bots move on with the clock.
        game.Credit(new ConsumablePack(CommonItems.Coin, 60));
        Assert.Equal(60, race.PlayerActualScore);
        game.Skip(TimeSpan.FromHours(7));
        game.Wait(31);
        Assert.True(race.TotalEarned > 1000, $"{race.TotalEarned} earned by all");

        // The main window counts the others up from what the player saw, and lights the marks they passed.
        game.OpenRow("Coin race row");
        var main = game.Sees<CoinsRushMainWindow>();
        game.Finish(main.Model.ShowCompletion);
        game.Wait(4);
        game.Picture("coinsrush/main-later");
        var list = main.Node.GetAllInChildren<CoinsRushLeaderboardView>().Single();
        var bar = main.Node.GetAllInChildren<CoinsRushProgressBarView>().Single(view => view is not LeaderboardCoinsRushProgressBarView);
        Assert.Equal($"{race.TotalEarned.ToNumberGroups()}/3 000", bar._progressText.Text);
        Assert.Equal("60", ((LeaderboardCoinsRushUserView)list._playerView!)._progressBar!._progressText.Text);
        Assert.Equal("You", list._playerView!._nickname!.Text);
        // Each racer's coins are shown once in the row, in its score column, not again in the bar beside the name.
        Assert.All(main.Node.GetAllInChildren<LeaderboardCoinsRushUserView>().Where(row => row.Node.ActiveInHierarchy), row =>
        {
            var count = row._progressBar!._progressText.Text;
            var shown = row.Node.GetAllInChildren<Label>().Where(label => label.Node.ActiveInHierarchy && label.Text.Replace(" ", "") == count);
            Assert.Single(shown);
        });
        Assert.All(main.Node.GetAllInChildren<LeaderboardCoinsRushMockView>(), slot => Assert.Equal("You", slot._nickname!.Text));
        Assert.DoesNotContain(main.Node.GetAllInChildren<LeaderboardCoinsRushUserView>(), row => row._nickname!.Text == "You" && row != list._playerView);
        var marks = main.Node.GetAllInChildren<CoinsRushProgressView>().Single()._items.Select(mark => mark.State).ToList();
        Assert.Contains(CoinsRushProgressView.Show, marks);
        var seen = race.Leaderboard!.Users.Keys.Where(id => id != race.Leaderboard.Player).ToList();
        Assert.All(seen, id => Assert.Equal(race.GetActualScore(id), race.CoinsRushRecord.GetVisualScore(id)));
        game.Back();
        game.SeesNo<CoinsRushMainWindow>();
        game.Click("Coin race row");
        main = game.Sees<CoinsRushMainWindow>();
        game.Finish(main.Model.ShowCompletion);
        Assert.DoesNotContain(CoinsRushProgressView.Show, main.Node.GetAllInChildren<CoinsRushProgressView>().Single()._items.Select(mark => mark.State));
        game.Back();
        game.Back();
        game.UntilGalleryIsReady();

        // Coins bought in the bank count too, up to the cap.
        game.Click("More", game.Counter(CommonItems.Coin).Node);
        game.Finish(game.Sees<BankWindow>().Model.ShowCompletion);
        game.Buy(StoreSteps.Pouch);
        game.ConfirmPurchase();
        game.SeesText("rewardScreen.purchase.header");
        game.CollectAll();
        Assert.Equal(3000, race.PlayerActualScore);
        game.Credit(new ConsumablePack(CommonItems.Coin, 900));
        Assert.Equal(3000, race.PlayerActualScore);

        game.Until(() => race.Status >= TournamentStatus.Result, "the race's finish");
        game.Sees<CoinsRushResultScreen>();
        game.Picture("coinsrush/result");
        var coins = game.Coins();
        game.Click("coinsrush.reward.continue");
        game.Until(() => game.Coins() == coins + 1500, "the first prize");
        Assert.Equal(TournamentStatus.Fulfill, race.Record.Status);

        game.Relaunch();
        game.UntilGalleryIsReady();
        game.Wait(3);
        game.SeesNo<CoinsRushStartWindow>();
        Assert.Equal(coins + 1500, game.Coins());
    }

    // The row opens on what the player last saw, after a restart as well, and counts on to the race's own score once the
    // player comes back from the race, whose window counts it first.
    [Fact]
    public void TheHubsRowOpensOnWhatThePlayerLastSawAndCountsOnOnceBackFromTheRace()
    {
        using var game = Journey.Launch(AtTheRace());
        var race = Joined(game);
        game.UntilGalleryIsReady();
        var seen = race.PlayerVisualScore;
        game.Credit(new ConsumablePack(CommonItems.Coin, 35));
        game.Relaunch();
        game.CloseWhatTheGalleryBrings();
        game.OpenHub();
        game.Wait(2);
        game.Picture("coinsrush/hub-row-after-restart");
        var row = game.Sees<CoinsRushWidget>();
        string Row() => ((LeaderboardCoinsRushUserView)row._playerView!)._progressBar!._progressText.Text;
        var first = Row();

        game.Click("Coin race row");
        game.Click("button.ok", game.Sees<CoinsRushInfoWindow>().Node);
        var main = game.Sees<CoinsRushMainWindow>();
        game.Finish(main.Model.ShowCompletion);
        game.Wait(3);
        var window = ((LeaderboardCoinsRushUserView)main.Node.GetAllInChildren<CoinsRushLeaderboardView>().Single()._playerView!)._progressBar!._progressText.Text;
        game.Back();
        game.SeesNo<CoinsRushMainWindow>();
        game.Wait(2);
        game.Picture("coinsrush/hub-row-after-the-race");
        Assert.NotEqual(35, seen);
        Assert.Equal((seen.ToString(System.Globalization.CultureInfo.InvariantCulture), "35", "35"), (first, window, Row()));
        Assert.Equal(35, race.PlayerActualScore);
    }

    // The row remembers what it showed: where the rivals passed the player while the events list stood open, the row
    // counted on to the new place, and after a restart it opened on the place and prize of the look before, first with a
    // gift, under a row greyed out for a place outside the prizes.
    [Fact]
    public void TheHubsRowOpensAfterARestartOnThePlaceItLastCountedTo()
    {
        using var game = Journey.Launch(AtTheRace().AsDeveloper() with { ScreenSize = new(900, 700) });
        var race = Joined(game);
        game.WinNextLevel();
        OpenTheRaceFirstTime(game);
        game.Wait(3);
        game.Back();
        game.SeesNo<CoinsRushMainWindow>();
        var row = game.Sees<CoinsRushWidget>();
        var before = race.GetPlayerActualPlace(race.Board);

        // The rivals score as the day goes on, and the open row counts on to the place that leaves the player.
        game.Skip(TimeSpan.FromHours(3));
        game.Until(() => race.GetPlayerActualPlace(race.Board) != before, "the rivals to pass the player", limitSeconds: 30);
        game.Until(() => row.PlayerModel?.Place == race.GetPlayerActualPlace(race.Board), "the row to count on");
        game.Wait(1);
        var counted = (row.PlayerModel!.Place, row.PlayerModel.Score);
        game.Back();

        game.Relaunch();
        game.CloseWhatTheGalleryBrings();
        game.OpenHub();
        row = game.Sees<CoinsRushWidget>();
        game.Until(() => row.PlayerModel is not null, "the player's row");
        game.Picture("coinsrush/hub-row-after-a-restart-where-the-rivals-moved", settleSeconds: 1);
        Assert.Equal(counted, (row.PlayerModel!.Place, row.PlayerModel.Score));
    }

    // The bar's count keeps inside the bar at every size, the longest count of the race's target too, where at 900x700
    // "1 775/3 000" stood taller than the bar and its outline ran over the bar's edges.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void TheBarsCountStaysInsideTheBar(int width, int height)
    {
        using var game = Journey.Launch(AtTheRace() with { ScreenSize = new Vector2Int(width, height) });
        game.Credit(new PermanentPack(CommonItems.NoAds, PermanentStatuses.Owned));
        game.Sees<CoinsRushStartWindow>();
        game.Click("coinsrush.start.play");
        game.Click("button.ok", game.Sees<CoinsRushInfoWindow>().Node);
        var main = game.Sees<CoinsRushMainWindow>();
        game.Finish(main.Model.ShowCompletion);
        game.Wait(2);
        var caption = main._progressBar._progressText;
        caption.Text = 1775.FormatProgress(3000);
        game.Picture($"coinsrush/bar-{width}x{height}", settleSeconds: 0);
        var bar = main._progressBar._progressBar.Node.WorldRect;
        var words = caption.TextBounds.Transform(caption.Node.LocalToWorld);
        Assert.True(bar.Contains(words.Min) && bar.Contains(words.Max), $"The count {words} runs past its bar {bar}.");
    }

    // The race's rules over the race over the events tab: three windows, one cross and one title, the top one's. In a wide window the
    // tab's cross stands at the screen's corner beside the race's, where a player takes it for the race's own.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    public void OnlyTheTopWindowOfAStackShowsItsCloseButtonAndTitle(int width, int height)
    {
        using var game = Journey.Launch(AtTheRace());
        game.Resize(width, height);
        game.Credit(new PermanentPack(CommonItems.NoAds, PermanentStatuses.Owned));
        game.Sees<CoinsRushStartWindow>();
        game.Click("coinsrush.start.play");
        var hub = game.Sees<EventsHubWindow>();
        game.Click("button.ok", game.Sees<CoinsRushInfoWindow>().Node);
        var main = game.Sees<CoinsRushMainWindow>();
        game.Finish(main.Model.ShowCompletion);
        Assert.Equal([main.Close!.Node], Crosses(hub.Close, main.Close));

        game.Click("Info", main.Node);
        var info = game.Sees<CoinsRushInfoWindow>();
        game.Finish(info.Model.ShowCompletion);
        game.Wait(1);
        game.Picture($"coinsrush/info-over-race-{width}x{height}");
        Assert.Equal([info.Close!.Node], Crosses(hub.Close, main.Close, info.Close));
        // The dimmed titles of the race and the hub stood over and behind the info's own.
        Assert.Equal([Title(info)], new[] { Title(hub), Title(main), Title(info) }.OfType<Node>().Where(node => node.ActiveInHierarchy));

        game.Click("button.ok", info.Node);
        game.SeesNo<CoinsRushInfoWindow>();
        Assert.Equal([main.Close!.Node], Crosses(hub.Close, main.Close));
        Assert.True(Title(main)?.ActiveInHierarchy != false);
        game.Back();
        game.SeesNo<CoinsRushMainWindow>();
        Assert.Equal([hub.Close!.Node], Crosses(hub.Close));
    }

    private static Node? Title(Component window) => (window.Node.Get<UIContainer>() as WindowShell)?.Title.Node;

    private static List<Node> Crosses(params ClickHandler?[] closes) =>
        [.. closes.OfType<ClickHandler>().Select(close => close.Node).Where(node => node.ActiveInHierarchy)];

    [Fact]
    public void ARaceWhoseStartWindowWaitsBehindTheGallerysAnnouncementsIsJoinedFromTheHubAndCounts()
    {
        // With every event of the week running, each announces itself at a visit of its own, and the race's turn is
        // visits away; the hub lists it meanwhile, its tab marked.
        using var game = Journey.Launch(Player.AtLevel(33).WithEvents());
        game.Credit(new PermanentPack(CommonItems.NoAds, PermanentStatuses.Owned));
        game.CloseWhatTheGalleryBrings();
        var race = game.Get<CoinsRushTournamentManager>().Model!;
        Assert.Equal(TournamentStatus.Unknown, race.Status);
        Assert.True(race.WidgetItem is { ShowBadge: true });
        game.OpenHub();
        game.Wait(1);
        game.Picture("coinsrush/hub-row-to-join");
        game.Click("Coin race row");
        game.Sees<CoinsRushStartWindow>();
        game.Click("coinsrush.start.play");
        game.Sees<CoinsRushInfoWindow>();
        game.Click("button.ok");
        game.Sees<CoinsRushMainWindow>();
        Assert.Equal(TournamentStatus.Active, race.Status);
        game.Back();
        game.SeesNo<CoinsRushMainWindow>();
        Assert.False(race.WidgetItem!.ShowBadge);

        game.Credit(new ConsumablePack(CommonItems.Coin, 60));
        Assert.Equal(60, race.PlayerActualScore);
    }

    [Fact]
    public void AFinishReachedInALevelIsPaidInTheGalleryAfterAKill()
    {
        using var game = Journey.Launch(AtTheRace());
        var race = Joined(game);
        game.SeesNo<EventsHubWindow>();

        game.UntilGalleryIsReady();
        game.ClickTile(33);
        game.UntilBoardIsReady();
        game.Credit(new ConsumablePack(CommonItems.Coin, 3000));
        game.Until(() => race.Status == TournamentStatus.Result, "the race's finish");
        game.SeesNo<CoinsRushResultScreen>();

        game.KillAndRelaunch();
        game.Sees<CoinsRushResultScreen>();
        var coins = game.Coins();
        game.Click("coinsrush.reward.continue");
        game.Until(() => game.Coins() == coins + 1500, "the first prize");

        game.Relaunch();
        game.UntilGalleryIsReady();
        game.Wait(3);
        game.SeesNo<CoinsRushResultScreen>();
        Assert.Equal(coins + 1500, game.Coins());
    }

    [Fact]
    public void AFinishReachedInALevelIsStillPaidWhenThePlayerComesBackAfterTheRaceEnded()
    {
        using var game = Journey.Launch(AtTheRace());
        var race = Joined(game);
        game.UntilGalleryIsReady();
        game.ClickTile(33);
        game.UntilBoardIsReady();
        game.Credit(new ConsumablePack(CommonItems.Coin, 3000));
        game.Until(() => race.Status == TournamentStatus.Result, "the race's finish");

        game.KillAndRelaunch(TimeSpan.FromDays(4));
        game.Sees<CoinsRushResultScreen>();
        var coins = game.Coins();
        game.Click("coinsrush.reward.continue");
        game.Until(() => game.Coins() == coins + 1500, "the first prize");
    }

    // The race counts coins as they reach the player's balance while it runs. A purchase's coins still waiting on their
    // screen when the day turns, by the developer's clock, by waiting, or while the game is away with the screen left
    // open, reach the balance after the end: they are the player's, and the race, which ended with the player at 0
    // behind the bots, counts none of them and pays no prize.
    [Theory]
    [InlineData("developer's clock")]
    [InlineData("waiting")]
    [InlineData("away")]
    public void CoinsTakenAfterTheRacesEndCountNothing(string dayTurns)
    {
        using var game = Journey.Launch(AtTheRace().AsDeveloper() with { StartUtc = new DateTime(2027, 3, 10, 20, 0, 0, DateTimeKind.Utc) });
        var race = Joined(game);
        game.UntilGalleryIsReady();
        var coins = game.Coins();
        game.Click("More", game.Counter(CommonItems.Coin).Node);
        game.Finish(game.Sees<BankWindow>().Model.ShowCompletion);
        game.Buy(StoreSteps.Pouch);
        game.ConfirmPurchase();
        game.SeesText("rewardScreen.purchase.header");

        if (dayTurns == "developer's clock")
            Core.Cheats.TimeCheatProvider.Advance(game.Get<IProfileManager>(), game.Get<EventDispatcher>(), 86_400);
        else if (dayTurns == "waiting")
            game.Skip(TimeSpan.FromDays(1));
        else
            game.KillAndRelaunch(TimeSpan.FromDays(1));
        game.Wait(6);
        race = game.Get<CoinsRushTournamentManager>().Model!;
        Assert.True(race.Status >= TournamentStatus.Result, $"the race stands {race.Status}");

        game.CollectAll();
        game.Until(() => game.Coins() == coins + StoreSteps.PouchCoins, "the purchase's coins");
        Assert.Equal(0, race.PlayerActualScore);
        game.Sees<CoinsRushLoseWindow>();
        game.SeesNo<CoinsRushResultScreen>();
        game.Click("coinsrush.reward.continue");
        game.SeesNo<CoinsRushLoseWindow>();
        game.Wait(2);
        Assert.Equal(coins + StoreSteps.PouchCoins, game.Coins());
    }

    [Fact]
    public void APrizeLeftOnTheResultScreenByAKillIsOfferedOnceMore()
    {
        using var game = Journey.Launch(AtTheRace());
        var race = Joined(game);
        game.UntilGalleryIsReady();
        var campaign = race.Campaign;
        game.Credit(new ConsumablePack(CommonItems.Coin, 3000));
        game.Sees<CoinsRushResultScreen>();
        var coins = game.Coins();

        game.KillAndRelaunch();
        game.Sees<RewardScreen>();
        game.Picture("coinsrush/prize-again");
        game.Click("Continue");
        game.Until(() => game.Coins() == coins + 1500, "the first prize");
        game.Wait(3);
        Assert.Null(game.Get<CoinsRushTournamentManager>().Model);

        game.Relaunch();
        game.UntilGalleryIsReady();
        game.Wait(3);
        game.SeesNo<RewardScreen>();
        game.SeesNo<CoinsRushResultScreen>();
        Assert.Equal(coins + 1500, game.Coins());
    }

    [Fact]
    public void APrizeScreenClosedByBackStillPays()
    {
        using var game = Journey.Launch(AtTheRace());
        var race = Joined(game);
        game.UntilGalleryIsReady();
        var coins = game.Coins();
        game.Credit(new ConsumablePack(CommonItems.Coin, 3000));
        game.Sees<CoinsRushResultScreen>();
        game.Wait(2);
        game.Back();
        game.SeesNo<CoinsRushResultScreen>();
        game.Until(() => game.Coins() == coins + 3000 + 1500, "the first prize");
        Assert.Equal(TournamentStatus.Fulfill, race.Record.Status);
    }

    // The purchase comes with its web bonus and ends the race on the same start: every screen is paid as it says.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    public void APurchasePaidOnTheWebWhileTheGameWasClosedThatEndsTheRaceShowsEachRewardUnderItsOwnTitle(int width, int height)
    {
        using var game = Journey.Launch(AtTheRace().WithWebCheckout() with { ScreenSize = new(width, height) });
        Joined(game);
        game.UntilGalleryIsReady();
        game.OpenShop();
        game.StartWebPurchase(StoreSteps.Pouch);
        game.KillAndRelaunch();
        game.AnswerPage(game.Host.OpenedUrls[^1]);
        var coins = game.Coins();
        game.KillAndRelaunch();

        var screens = new List<string>();
        for (var calm = 0; calm < 12 && screens.Count < 8; calm++)
        {
            game.Wait(0.5);
            List<(Component View, RewardScreenModel? Model)> open =
            [
                .. Scene.FindAll<RewardScreen>().Select(view => ((Component)view, view.HasModel ? view.Model : null)),
                .. Scene.FindAll<CoinsRushResultScreen>().Select(view => ((Component)view, view.HasModel ? (RewardScreenModel)view.Model : null)),
            ];
            if (open.FirstOrDefault(entry => entry.View.Node.ActiveInHierarchy && entry.Model is { } model
                    && model.ShowCompletionSource.IsCompleted && !model.HideInitiationSource.IsCompleted) is not ({ } screen, { } shownModel))
                continue;

            var shown = screen.Node.GetAllInChildren<Label>().Where(label => label.Node.ActiveInHierarchy && label.Text.Length > 0).Select(label => label.Text).ToList();
            var before = game.Coins();
            for (var tap = 0; tap < 10 && !shownModel.HideInitiationSource.IsCompleted; tap++)
            {
                game.Wait(1);
                if (screen is CoinsRushResultScreen)
                    game.Click("coinsrush.reward.continue");
                else
                    game.ClickAt(Screen.SafeArea.Center);
            }

            game.Wait(1.5);
            screens.Add($"{screen.GetType().Name} [{string.Join(" | ", shown)}] +{game.Coins() - before}");
            calm = 0;
        }

        var story = string.Join("\n", screens);
        Assert.True(screens.Count == 3, story);
        Assert.Equal(coins + StoreSteps.PouchCoins + StoreSteps.PouchBonus + 1500, game.Coins());
        Assert.Contains(screens, line => line.StartsWith("CoinsRushResultScreen", StringComparison.Ordinal) && line.EndsWith("+1500", StringComparison.Ordinal));
        Assert.Single(screens, line => line.Contains("Web bonus!", StringComparison.Ordinal) && line.EndsWith($"+{StoreSteps.PouchBonus}", StringComparison.Ordinal));
        Assert.Null(game.Get<CoinsRushTournamentManager>().Model);
    }

    [Fact]
    public void ARaceFinishedOutsideThePrizesShowsOnlyTheLoseWindowAndPaysNothing()
    {
        using var game = Journey.Launch(AtTheRace());
        game.Credit(new PermanentPack(CommonItems.NoAds, PermanentStatuses.Owned));
        game.Sees<CoinsRushStartWindow>();
        game.Back();
        game.SeesNo<CoinsRushStartWindow>();
        game.SeesNo<EventsHubWindow>();

        // The start window came once: a relaunch goes on with the running race.
        game.Relaunch();
        game.UntilGalleryIsReady();
        game.Wait(3);
        game.SeesNo<CoinsRushStartWindow>();
        var race = game.Get<CoinsRushTournamentManager>().Model!;
        Assert.Equal(TournamentStatus.Active, race.Status);
        var coins = game.Coins();

        // The bots fill the finish shortly before the end.
        game.Skip(TimeSpan.FromHours(11.5));
        game.Wait(35);
        game.Until(() => race.Status >= TournamentStatus.Result, "the bots' finish");
        game.Sees<CoinsRushLoseWindow>();
        game.Wait(2);
        game.Picture("coinsrush/lose");
        game.SeesNo<CoinsRushResultScreen>();
        game.Click("coinsrush.reward.continue");
        game.SeesNo<CoinsRushLoseWindow>();
        game.Until(() => race.Record.Status == TournamentStatus.Fulfill, "the race's end");
        Assert.Equal(coins, game.Coins());
    }

    [Fact]
    public void ARaceThePlayerNeverJoinedEndsWithoutAWordAndTheNextIsStillOffered()
    {
        // The news takes the first visit, and the player leaves before the race's start window has its turn.
        using var game = Journey.Launch(Player.AtLevel(50).WithEvents("TournamentCoinsRush", "LoadableNewsMessage"));
        game.Sees<NewsMessageWindow>();
        var race = game.Get<CoinsRushTournamentManager>().Model!;
        Assert.Equal((TournamentStatus.Unknown, false), (race.Status, race.IsJoined));
        var campaign = race.Campaign;
        var coins = game.Coins();

        // Back after the race's end: nothing is told of it and nothing is paid, at this visit or the next.
        for (var launch = 0; launch < 2; launch++)
        {
            game.Relaunch(TimeSpan.FromDays(0.5));
            game.Wait(8);
            Assert.False(game.Shows<CoinsRushLoseWindow>(), "the lose window of a race never joined");
            Assert.False(game.Shows<CoinsRushResultScreen>(), "the result of a race never joined");
            Assert.False(game.Shows<RewardScreen>(), "a prize of a race never joined");
            Assert.Null(game.Get<CoinsRushTournamentManager>().Model);
            Assert.Equal(coins, game.Coins());
        }

        // The next race opens with its start window as ever.
        game.Relaunch(TimeSpan.FromDays(3.5));
        var next = game.Get<CoinsRushTournamentManager>();
        game.Until(() => next.Model is { } model && model.Campaign != campaign, "the next race");
        if (game.Shows<NewsMessageWindow>())
            game.Click("button.ok");
        game.Sees<CoinsRushStartWindow>();
        Assert.Equal(coins, game.Coins());
    }

    [Fact]
    public void ARaceThatBeginsDuringALevelIntroducesItselfBackInTheGallery()
    {
        using var game = Journey.Launch(AtTheRace() with { StartUtc = new DateTime(2027, 3, 14, 23, 45, 0, DateTimeKind.Utc) });
        game.Credit(new PermanentPack(CommonItems.NoAds, PermanentStatuses.Owned));
        game.UntilGalleryIsReady();
        game.ClickTile(33);
        game.UntilBoardIsReady();

        game.Skip(TimeSpan.FromMinutes(30));
        game.Until(() => game.Get<CoinsRushTournamentManager>().Model is not null, "the new race");
        game.Wait(3);
        game.SeesNo<CoinsRushStartWindow>();

        // What the level paid meanwhile is collected first.
        game.SolveBoard(until: () => game.Shows<RewardScreen>());
        if (game.Shows<RewardScreen>())
            game.Click("Collect");
        game.SolveBoard();
        game.Click("Continue");
        game.Sees<CoinsRushStartWindow>();
    }

    [Fact]
    public void TheHubRowLightsOnlyOnAPrizePlaceAndGreysOutOffline()
    {
        using var game = Journey.Launch(AtTheRace());
        var race = Joined(game);
        game.UntilGalleryIsReady();
        game.Click(Journey.HubTab);
        var row = game.Sees<CoinsRushWidget>();
        Assert.Equal(CoinsRushWidget.Active, row._stateViewContainer!.State);
        game.Back();
        game.UntilGalleryIsReady();

        // The others pull away: the row stays, dimmed, and counts the player's row to its new place.
        game.Skip(TimeSpan.FromHours(6));
        game.Wait(31);
        Assert.True(race.PlayerActualPlace > 3, $"place {race.PlayerActualPlace}");
        game.Click(Journey.HubTab);
        row = game.Sees<CoinsRushWidget>();
        game.Wait(1);
        Assert.Equal(CoinsRushWidget.Inactive, row._stateViewContainer!.State);
        game.Picture("coinsrush/hub-row-behind");

        // Offline the row says so at once, and a press brings the no-connection alert instead of the race.
        PlatformServices.Get<DeviceStandIn>().IsNetworkReachable = false;
        game.Until(() => row._stateViewContainer!.State == CoinsRushWidget.NoInternet, "the offline row");
        game.Picture("coinsrush/hub-row-offline");
        game.Click("Coin race row");
        game.SeesText("nointernet.header");
        game.SeesNo<CoinsRushMainWindow>();
        PlatformServices.Get<DeviceStandIn>().IsNetworkReachable = true;
        game.Until(() => row._stateViewContainer!.State == CoinsRushWidget.Inactive, "the row back online");
    }

    // The developer's "Complete at 2nd Place" ends the race with the player second, and the result pays the second
    // prize, though a board drawn again from the bots' clock would rank the player otherwise.
    [Fact]
    public void TheDevelopersFinishAtAPlacePaysThatPlacesPrize()
    {
        using var game = Journey.Launch(AtTheRace().AsDeveloper());
        var race = Joined(game);
        game.UntilGalleryIsReady();
        game.Wait(3);
        var coins = game.Coins();
        var second = ((ICheatProvider)race).Cheats.SelectMany(list => list.Cheats).OfType<CheatItem.GroupV>()
            .SelectMany(group => group.Cheats).OfType<CheatItem.Button>().Single(button => button.Label == "Complete at 2nd Place");
        second.Execute(null);
        game.Sees<CoinsRushResultScreen>();
        game.Click("coinsrush.reward.continue");
        game.Until(() => game.Coins() == coins + 1000, "the second prize");
        game.Wait(2);
        Assert.Equal(coins + 1000, game.Coins());
    }

    [Fact]
    public void TheRaceWindowRedrawsItsBoardAfterADeveloperChangeAndClosesWithTheHub()
    {
        using var game = Journey.Launch(AtTheRace().AsDeveloper());
        var race = Joined(game);
        var main = OpenTheRaceFirstTime(game);
        game.Wait(3);
        var list = main.Node.GetAllInChildren<CoinsRushLeaderboardView>().Single();
        bool SlotAtTheLastPlace() => list._listView.ActiveInstances<LeaderboardCoinsRushMockView>().Any(slot => slot.Model is { Visible: false, Place: 10 });
        Assert.False(SlotAtTheLastPlace());

        // Sending the player to the last place from the developer panel redraws the open board with the new slot.
        var reset = ((ICheatProvider)race).Cheats.SelectMany(list => list.Cheats).OfType<CheatItem.GroupV>()
            .SelectMany(group => group.Cheats).OfType<CheatItem.Button>().Single(button => button.Label == "Reset Scores");
        reset.Execute(null);
        game.Until(SlotAtTheLastPlace, "the slot at the last place");

        // Redrawn without the opening animation, the board holds the player's own slot, which says "you" at the place
        // the player last saw.
        var shown = list._listView.ActiveInstances<LeaderboardCoinsRushMockView>().Single(slot => slot._root.ActiveInHierarchy);
        Assert.Equal(("You", true), (shown._nickname!.Text, shown.Model.Visible));
        game.Picture("coinsrush/main-redrawn");

        // The race's window never outlives the hub.
        game.Sees<EventsHubWindow>().Hide().Forget();
        game.SeesNo<CoinsRushMainWindow>();
    }

    [Fact]
    public void ARowPastTheFinishCountsItsWholeScoreInItsCaption()
    {
        using var game = Journey.Launch(AtTheRace());
        Joined(game);
        var main = OpenTheRaceFirstTime(game);
        var list = main.Node.GetAllInChildren<CoinsRushLeaderboardView>().Single();

        // The bar stays full at the finish, while its caption reads the score past it, as the row's own count does.
        var row = (LeaderboardCoinsRushUserView)list._playerView!;
        game.Finish(row.Initialize(new LeaderboardUser(row.Model) { Score = 3400 }, CancellationToken.None));
        game.Wait(1);
        Assert.Equal("3400", row._progressBar!._progressText.Text);
        Assert.Equal(1, row._progressBar._progressBar.Value, 3);
    }

    [Fact]
    public void TheHubRowWearsTheAvatarThePlayerJustChose()
    {
        using var game = Journey.Launch(AtTheRace());
        var race = Joined(game);
        game.UntilGalleryIsReady();
        game.Click(Journey.HubTab);
        var row = game.Sees<CoinsRushWidget>();
        game.Until(() => row._playerView!._avatar!.Sprite is not null, "the player's portrait on the row");
        var before = row._playerView!._avatar!.Sprite;
        game.Back();
        game.UntilGalleryIsReady();

        // A new portrait chosen in the player's window shows on the row the next time the hub lists it.
        var player = game.Get<PlayerManager>();
        game.Click("Player");
        var avatar = game.Sees<PlayerItemView>(view => view.Model.Reference != player.Avatar);
        game.Click(avatar);
        game.Click("profile.save");
        game.SeesText("profile.alert.data.saved");
        game.Back();
        game.SeesNo<PlayerWindow>();
        Assert.Equal(avatar.Model.Reference, player.Avatar);
        game.Click(Journey.HubTab);
        var again = game.Sees<CoinsRushWidget>();
        game.Until(() => again._playerView!._avatar!.Sprite is { } sprite && sprite != before, "the new portrait on the row");
        Assert.Equal(avatar.Model.Reference.AssetId, again.PlayerModel!.Avatar!.AssetId);
    }

    // The start window closed by its close button: the race runs, with its board.
    /// <summary>From the gallery, the race's window through its row in the hub, past the rules that open the first time.</summary>
    private static CoinsRushMainWindow OpenTheRaceFirstTime(Journey game)
    {
        game.UntilGalleryIsReady();
        game.OpenRow("Coin race row");
        game.Sees<CoinsRushInfoWindow>();
        game.Click("button.ok");
        var main = game.Sees<CoinsRushMainWindow>();
        game.Finish(main.Model.ShowCompletion);
        return main;
    }

    private static CoinsRushTournamentModel Joined(Journey game)
    {
        game.Credit(new PermanentPack(CommonItems.NoAds, PermanentStatuses.Owned));
        game.Sees<CoinsRushStartWindow>();
        game.Back();
        var race = game.Get<CoinsRushTournamentManager>().Model!;
        game.Until(() => race.Leaderboard is not null, "the race's board");
        return race;
    }
}
