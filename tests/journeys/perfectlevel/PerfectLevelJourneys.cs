using Gemlace.Journeys.Tricks;
using Game.Tricks;
using Game.CoreKernel.Gemlace;
using Game;
using Core.Items;
using Game.CoreKernel.Gemlace.UI;
using Game.DailyQuests;
using Game.PerfectLevel;
using Game.PerfectLevel.UI;
using Game.Players;
using Gemlace.Journeys.Economy;
using Gemlace.Journeys.Quests;
using Gemlace.Journeys.Results;
using Module.Game.EventsHub;

using static Gemlace.Journeys.PerfectLevel.PerfectLevelSteps;

namespace Gemlace.Journeys.PerfectLevel;

public sealed class PerfectLevelJourneys
{
    // At half past eleven the day's results locked half an hour ago: the invitation says when the next level comes and
    // offers none to play, and closing it starts the trial with no window that has nothing to offer.
    [Fact]
    public void AnInvitationAfterTheDaysLockSaysWhenTheNextLevelComesAndOffersNoPlay()
    {
        var late = TimeZoneInfo.CreateCustomTimeZone("UTC+11:30", TimeSpan.FromMinutes(690), "UTC+11:30", "UTC+11:30");
        using var game = Journey.Launch(AtTheTrial().BeforeLaunch(journey => journey.Clock.Zone = late));
        game.Until(() => game.Get<PerfectLevelManager>().Registered.Any(), "the trial's campaign");
        var start = game.Sees<PerfectLevelStartWindow>();
        game.Finish(start.Model.ShowCompletion);
        var words = start.Node.GetAllInChildren<Label>().Single(label => label.PlainText.StartsWith("Today's results are in", StringComparison.Ordinal)).PlainText;
        Assert.StartsWith("Today's results are in: the next level comes in 29m", words, StringComparison.Ordinal);
        // The prizes it names are the next level's, whose results lock a day after today's did, not at a time gone by.
        Assert.EndsWith("the fastest win prizes tomorrow at 23:00.", words, StringComparison.Ordinal);
        Assert.False(game.CanClick("perfectlvl.start.play"), "The invitation offers a level whose day is over.");
        game.Picture("perfectlevel/start-after-the-lock");

        game.Click("button.ok");
        game.SeesNo<PerfectLevelStartWindow>();
        game.Until(() => game.Get<PerfectLevelManager>().Model is { Record.IsActive: true }, "the trial's start");
        game.Wait(3);
        Assert.False(game.Shows<PerfectLevelMainWindow>(), "The trial's window opened on a day that is over.");
    }

    [Fact]
    public void TheInvitationStartsTheTrialAndABestTimeIsRankedAndKept()
    {
        using var game = Journey.Launch(AtTheTrial());
        game.Credit(new PermanentPack(CommonItems.NoAds, PermanentStatuses.Owned));
        game.Until(() => game.Get<PerfectLevelManager>().Registered.Any(), "the trial's campaign");
        game.Sees<PerfectLevelStartWindow>();
        game.Picture("perfectlevel/start");
        game.Click("perfectlvl.start.play");
        game.Sees<EventsHubWindow>();
        var main = game.Sees<PerfectLevelMainWindow>();
        var trial = game.Get<PerfectLevelManager>().Model!;
        Assert.True(trial.Record.IsActive);
        game.Finish(main.Model.ShowCompletion);
        game.Wait(2);
        Assert.Equal(20, trial.Leaderboard!.GetBoard(PerfectLevelModel.BOARD)!.Count);
        // The player's row carries the player's own name, as the leagues and the win screens do.
        var name = game.Get<PlayerManager>().Nickname;
        var slots = main.Node.GetAllInChildren<LeaderboardPerfectLevelMockView>().Where(slot => slot.Node.ActiveInHierarchy).ToList();
        Assert.NotEmpty(slots);
        Assert.All(slots, slot => Assert.Equal(name, slot._nicknameFit?.Name ?? slot._nickname!.Text));
        Assert.All(trial.GetTasksRewards(), task => Assert.False(task.Completed));
        Assert.Equal(nameof(PerfectLevelMainWindow.PlayContainerState.Play), main._playContainer.State);
        // The button says what it does and what it costs.
        var play = main.Node.SelfAndDescendants().First(node => node.Name == "Play").GetAllInChildren<Label>().Select(label => label.Text).ToList();
        Assert.Contains("Play", play);
        Assert.Contains("1", play);
        game.Picture("perfectlevel/main-play");

        // An attempt costs one energy, and its time counts up with no limit.
        var energy = game.Balance(CommonItems.Energy);
        game.Click("Play");
        game.UntilBoardIsReady();
        Assert.Equal(energy - 1, game.Balance(CommonItems.Energy));
        game.SolveBoard();
        var screen = game.Opened<WinScreen, WinScreenModel>();
        game.Sees<PerfectLevelResultsView>();
        game.Sees<PerfectLevelPlaceholderView>();
        game.Picture("perfectlevel/win", settleSeconds: 1.4);
        // The trial's rows make the dialog taller, yet the whole of it stays on screen.
        var dialog = screen.Node.GetInChildren<DialogFrame>()!.Node.WorldRect;
        Assert.True(dialog.Y >= screen.Node.WorldRect.Y && dialog.YMax <= screen.Node.WorldRect.YMax, $"The dialog {dialog} runs off {screen.Node.WorldRect}.");
        // ...and its trophy stands under the counters, clear of the energy's timer.
        var area = screen.Node.SelfAndDescendants().First(node => node.Name == "Available area").WorldRect;
        foreach (var part in screen._headerContainer!.Node.SelfAndDescendants().Where(node => node.ActiveInHierarchy && node.WorldRect.Width > 1))
            Assert.True(part.WorldRect.Y >= area.Y - 1 && part.WorldRect.YMax <= area.YMax + 1, $"The crown's {part.Name} {part.WorldRect} reaches over the counters, above {area}.");
        var bridge = trial.ProgressionManager.PerfectLevelCoreBridge!;
        Assert.Equal(bridge.Elapsed, trial.PlayerActualScore);
        Assert.True(trial.PlayerActualScore > 0);
        Assert.True(trial.Record.ShouldAutoOpen);
        Assert.Equal(1, trial.Record.Attempt);
        _ = screen;

        // Back in the gallery the trial opens by itself, once, with the restart offer.
        game.Click("win.home");
        main = game.Sees<PerfectLevelMainWindow>(limitSeconds: 40);
        game.Finish(main.Model.ShowCompletion);
        game.Wait(2);
        Assert.False(trial.Record.ShouldAutoOpen);
        Assert.Equal(nameof(PerfectLevelMainWindow.PlayContainerState.Replay), main._playContainer.State);
        game.SeesText("Free play in");
        game.SeesText("4th–10th");
        game.Picture("perfectlevel/main-replay");
        var best = trial.PlayerActualScore;

        // The cooldown ends by itself.
        game.Skip(TimeSpan.FromMinutes(21));
        game.Wait(2);
        Assert.Equal(nameof(PerfectLevelMainWindow.PlayContainerState.Play), main._playContainer.State);
        game.Back();
        game.Back();
        game.UntilGalleryIsReady();

        game.Relaunch();
        game.UntilGalleryIsReady();
        game.Wait(3);
        game.SeesNo<PerfectLevelStartWindow>();
        game.SeesNo<PerfectLevelMainWindow>();
        trial = game.Get<PerfectLevelManager>().Model!;
        game.Until(() => trial.Leaderboard is not null, "the day's board");
        Assert.Equal(best, trial.PlayerActualScore);
    }

    [Fact]
    public void TheLockPaysThePlaceOnceDisablesPlayAndTheNextDayBringsTheNextLevel()
    {
        using var game = Journey.Launch(AtTheTrial());
        game.Credit(new PermanentPack(CommonItems.NoAds, PermanentStatuses.Owned));
        game.Sees<PerfectLevelStartWindow>();
        game.Back();
        game.Until(() => game.Get<PerfectLevelManager>().Model is not null, "the trial's start");
        var trial = game.Get<PerfectLevelManager>().Model!;
        game.SeesNo<EventsHubWindow>();
        game.Until(() => trial.Leaderboard is not null, "the day's board");

        // The hub lists the trial; its row opens the window, and a win there sets the day's time.
        game.UntilGalleryIsReady();
        game.Click(Journey.HubTab);
        game.Sees<PerfectLevelWidget>();
        game.Wait(1);
        game.Picture("perfectlevel/hub-row");
        // The narrow row keeps the player's name on its line, clear of the gift beside it, shortened where need be.
        var row = game.Sees<PerfectLevelWidget>()._playerView!;
        var nickname = row._nickname!;
        var name = game.Get<PlayerManager>().Nickname;
        Assert.True(nickname.TextBounds.Width <= nickname.Node.Width + 1, $"\"{nickname.Text}\" runs past its box");
        Assert.StartsWith(nickname.Text.TrimEnd('…'), name, StringComparison.Ordinal);
        game.Click("Perfect Level row");
        var main = game.Sees<PerfectLevelMainWindow>();
        game.Finish(main.Model.ShowCompletion);
        game.Click("Info");
        game.Sees<PerfectLevelInfoWindow>();
        // The rivals' times fall through the day: the rules say so, so that a place lost overnight has its reason.
        game.SeesText("The others play all day and get faster until 23:00, so a place can slip. Then the results lock: places 1 to 10 win prizes, and the fastest wins a bonus.");
        game.Picture("perfectlevel/info");
        game.Click("button.ok");
        game.SeesNo<PerfectLevelInfoWindow>();
        game.Click("Play");
        game.SolveBoard();
        game.Opened<WinScreen, WinScreenModel>();
        game.Click("win.home");
        main = game.Sees<PerfectLevelMainWindow>(limitSeconds: 40);
        game.Finish(main.Model.ShowCompletion);
        game.Back();
        game.SeesNo<PerfectLevelMainWindow>();
        game.Back();
        game.UntilGalleryIsReady();
        var level = trial.Record.CurrentLevelID;

        // At the lock the player leads the bots that have not finished: the place pays, with the winner's bonus, once.
        var coins = game.Coins();
        var day = trial.Record.CurrentDay;
        game.Skip(TimeSpan.FromSeconds(trial.Countdown));
        var result = game.Sees<PerfectLevelResultScreen>(limitSeconds: 40);
        game.Wait(1.5);
        game.Picture($"perfectlevel/result-{result.Model.Result}");
        Assert.True(trial.Record.ResultsLocked);
        game.Click("perfectlvl.reward.continue");
        game.Until(() => game.Coins() > coins, "the place's reward");
        var paid = game.Coins();
        main = game.Sees<PerfectLevelMainWindow>(limitSeconds: 40);
        game.Finish(main.Model.ShowCompletion);
        Assert.Equal(nameof(PerfectLevelMainWindow.PlayContainerState.Disabled), main._playContainer.State);
        game.Picture("perfectlevel/main-disabled");

        // Past midnight with the window still open: the next level arrives in it, ready to play.
        game.Skip(TimeSpan.FromHours(1.5));
        game.Until(() => trial.Record.CurrentDay > day, "the next day");
        game.Until(() => main._playContainer.State == nameof(PerfectLevelMainWindow.PlayContainerState.Play), "the new day's play area");
        game.Back();
        game.Back();
        game.UntilGalleryIsReady();

        game.Relaunch();
        game.UntilGalleryIsReady();
        game.Wait(3);
        game.SeesNo<PerfectLevelResultScreen>();
        Assert.Equal(paid, game.Coins());

        // The next level of the rotation, no attempts and no time.
        trial = game.Get<PerfectLevelManager>().Model!;
        Assert.Equal(day + 1, trial.Record.CurrentDay);
        Assert.Equal((level + 1) % trial.Config.TotalLevels, trial.Record.CurrentLevelID);
        Assert.Equal((0, false), (trial.Record.Attempt, trial.Record.ResultsLocked));
        game.Until(() => trial.Leaderboard is not null, "the new board");
        Assert.Equal(0, trial.PlayerActualScore);
    }

    // A trick as the attempt's first move counts: the time taken runs from it, not from the first ordinary pick, and
    // the win records and shows that time.
    [Fact]
    public void AnAttemptsTimeCountsFromATrickUsedAsItsFirstMove()
    {
        // No ad between the win and its screen.
        using var game = Journey.Launch(AtTheTrial().BeforeLaunch(launch => launch.Ads.FailsLoads = true));
        var trial = game.Begin();
        game.OpenTrial();
        game.Click("Play");
        game.UntilBoardIsReady();
        game.Wait(1);
        game.Press(CommonItems.Magnet);
        game.UntilTrickEnds();
        var clock = game.Get<GameTimeManager>();
        Assert.True(clock.HasStarted, "The Magnet as the first move left the attempt's clock waiting.");
        var taken = trial.ProgressionManager.PerfectLevelCoreBridge!.Elapsed;
        game.Wait(3);
        Assert.True(trial.ProgressionManager.PerfectLevelCoreBridge!.Elapsed >= taken + 2, "The attempt's time stood still after its first trick.");

        game.SolveBoard();
        game.Opened<WinScreen, WinScreenModel>();
        var recorded = trial.ProgressionManager.PerfectLevelCoreBridge!.Elapsed;
        Assert.True(recorded >= taken + 3, $"The win recorded {recorded} s for an attempt that ran {taken + 3} s and more.");
        game.SeesText(Timer.Short(recorded));
    }

    [Fact]
    public void ASlowDayEndsInTheLoseWindowAndPaysNothing()
    {
        using var game = Journey.Launch(AtTheTrial());
        var trial = game.Begin();
        var coins = game.Coins();

        // A best time slower than every bot's by the lock leaves the player last.
        trial.LeaderboardModel!.SetActualScore(PerfectLevelModel.BOARD, 3600);
        game.Skip(TimeSpan.FromSeconds(trial.Countdown));
        var lose = game.Sees<PerfectLevelLoseWindow>(limitSeconds: 40);
        game.Finish(lose.Model.ShowCompletion);
        Assert.False(lose.IsLongState);
        game.Picture("perfectlevel/lose-Short");
        game.SeesNo<PerfectLevelResultScreen>();
        game.Back();
        game.SeesNo<PerfectLevelLoseWindow>();
        game.Wait(2);
        Assert.True(trial.Record.ResultsLocked);
        Assert.Equal(coins, game.Coins());

        game.Relaunch();
        game.UntilGalleryIsReady();
        game.Wait(3);
        game.SeesNo<PerfectLevelLoseWindow>();
        Assert.Equal(coins, game.Coins());
    }

    [Fact]
    public void TheBotsAreTheSameAfterARelaunch()
    {
        using var game = Journey.Launch(AtTheTrial());
        game.Sees<PerfectLevelStartWindow>();
        game.Back();
        game.Until(() => game.Get<PerfectLevelManager>().Model is not null, "the trial's start");
        var trial = game.Get<PerfectLevelManager>().Model!;
        game.Until(() => trial.Leaderboard is not null, "the day's board");
        var before = Bots(trial);
        Assert.Equal(19, before.Count);

        game.Relaunch();
        trial = game.Get<PerfectLevelManager>().Model!;
        game.Until(() => trial.Leaderboard is not null, "the day's board again");
        Assert.Equal(before, Bots(trial));
    }

    // A rival's time is worked out from what its day saved and from the hour: closing the game, or losing it mid-run,
    // changes no one's time, and later in the day a time only ever gets faster.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheRivalsTimesHoldAcrossARestartAndOnlyGetFasterThroughTheDay(bool kill)
    {
        using var game = Journey.Launch(AtTheTrial());
        var trial = game.Begin();
        // Well into the day, and later on short of its lock: the day's board and its bots stay the same.
        var day = trial.Countdown;
        game.Skip(TimeSpan.FromSeconds(day / 2));
        game.Wait(65);
        var before = Times(trial);
        Assert.True(before.Count(time => time.Value > 0) >= 5, $"{before.Count(time => time.Value > 0)} rivals with a time half the day in");

        if (kill)
            game.KillAndRelaunch();
        else
            game.Relaunch();
        trial = game.Get<PerfectLevelManager>().Model!;
        game.Until(() => trial.LeaderboardModel?.LeaderboardUpdate is not null, "the day's board again");
        Assert.Equal(before, Times(trial));

        game.Skip(TimeSpan.FromSeconds(day / 3));
        game.Wait(65);
        Assert.True(trial.Countdown > 0, "The day's results locked before its later look.");
        var later = Times(trial);
        Assert.Equal(before.Keys, later.Keys);
        Assert.All(before.Where(time => time.Value > 0), time => Assert.InRange(later[time.Key], 1, time.Value));
    }

    private static SortedDictionary<string, int> Times(PerfectLevelModel trial)
    {
        var board = trial.LeaderboardModel!.LeaderboardUpdate!;
        return new(board.GetBoard(Game.Leaderboards.Leaderboard.BOARD)!.Where(entry => entry.Key != board.Player).ToDictionary(), StringComparer.Ordinal);
    }

    [Fact]
    public void APlaceBehindTheLeaderPaysThePlaceWithoutTheBonus()
    {
        using var game = Journey.Launch(AtTheTrial());
        var trial = game.Begin();

        // A minute before the lock, a best time just behind the fastest bot's.
        game.Skip(TimeSpan.FromSeconds(trial.Countdown - 60));
        game.Wait(1);
        var fastest = trial.Leaderboard!.GetBoard(PerfectLevelModel.BOARD)!.Values.Where(time => time > 0).Min();
        trial.LeaderboardModel!.SetActualScore(PerfectLevelModel.BOARD, fastest + 1);
        var coins = game.Coins();

        game.Skip(TimeSpan.FromSeconds(61));
        var result = game.Sees<PerfectLevelResultScreen>(limitSeconds: 40);
        Assert.Equal(ResultType.Task2, result.Model.Result);
        game.Wait(1.5);
        game.Picture("perfectlevel/result-Task2");
        // The words above the prize name the place that pays it, where it stood only at the foot of the board.
        game.SeesText($"You came in place {result.Model.Player.Place}, which wins");

        // Each bot reads as one plain name of its own, on the board and on the result screen alike.
        var pool = game.Get<PlayerManager>().GetNicknames();
        var bots = Bots(trial);
        Assert.All(bots, bot => Assert.Contains(bot.Nickname, pool));
        Assert.Equal(bots.Count, bots.Select(bot => bot.Nickname).Distinct().Count());
        var board = trial.Leaderboard.GetBoard(PerfectLevelModel.BOARD)!;
        var leaders = Enumerable.Range(0, 3).Select(index => trial.Leaderboard.GetUser(board.Get(index).Key)!.Nickname);
        Assert.Equal(leaders, result._leaders.Select(row => row._nicknameFit?.Name ?? row._nickname!.Text));
        game.Click("perfectlvl.reward.continue");
        game.Until(() => game.Coins() > coins, "the place's reward");
    }

    [Fact]
    public void AnInvitationThatLosesTheVisitsTurnWaitsForTheGalleryRatherThanOpeningOverALevel()
    {
        // The day's quests come first in the one turn that the visit gives.
        using var game = Journey.Launch(AtTheTrial().WithEvents("ExtendedPerfectLevel", DailyQuestMetaManager.FeatureName));
        game.NoAds();
        game.Until(() => game.Get<PerfectLevelManager>().Registered.Any(), "the trial's campaign");
        game.CloseDailyWindow();
        game.UntilGalleryIsReady();
        game.Wait(2);
        Assert.False(game.Shows<PerfectLevelStartWindow>());

        game.ClickTile(game.Level);
        game.UntilBoardIsReady();
        game.Wait(3);
        Assert.False(game.Shows<PerfectLevelStartWindow>());
        Assert.False(game.Get<PerfectLevelManager>().Model?.Record.IsActive ?? false);

        game.WinByClicks();
        game.UntilNotLoading();
        game.Sees<PerfectLevelStartWindow>(limitSeconds: 20);
    }

    // Who the bots are, in id order.
    private static List<(string Id, string? Nickname, string? Avatar, string? Frame)> Bots(PerfectLevelModel trial)
    {
        var board = trial.Leaderboard!;
        return [.. board.Users.Where(user => user.Key != board.Player).OrderBy(user => user.Key, StringComparer.Ordinal)
            .Select(user => (user.Key, user.Value.Nickname, user.Value.Avatar, user.Value.Frame))];
    }

    // The developer's Win Level wins before any move, while the level's clock still waits for one: the time the level
    // was open is what it records, so the day's board ranks it as it would a player's time.
    [Fact]
    public void TheDevelopersWinRecordsTheTimeTheLevelWasOpen()
    {
        using var game = Journey.Launch(AtTheTrial().AsDeveloper());
        var trial = game.Begin();
        game.OpenTrial();
        game.Click("Play");
        game.UntilBoardIsReady();
        game.Wait(3);

        game.WinFromTheCheatPanel();

        game.Opened<WinScreen, WinScreenModel>();
        Assert.InRange(trial.PlayerActualScore, 3, 30);
        Assert.Equal(trial.ProgressionManager.PerfectLevelCoreBridge!.Elapsed, trial.PlayerActualScore);
        Assert.NotEqual(0, trial.PlayerActualPlace);
    }
}

public sealed class PerfectLevelClockJourneys
{
    // A Colour Lens dropped as the attempt's first move is a move like any other: once its colour has filled in, the
    // clock runs, with no head start for the player who opened with a trick.
    [Fact]
    public void TheClockRunsOnceAColourLensHasFilledItsColourAsTheFirstMove()
    {
        using var game = Journey.Launch(AtTheTrial());
        game.Begin();
        game.OpenTrial();
        game.Click("Play");
        game.UntilBoardIsReady();
        game.SetBalance(CommonItems.ColourLens, 2);
        var clock = game.Get<Game.CoreKernel.Gemlace.GameTimeManager>();
        var gameplay = game.Get<Game.CoreKernel.Gemlace.GameplayManager>();
        game.Wait(1);
        Assert.False(clock.HasStarted);

        var chosen = game.Board.Model.GetOpenCells().Where(cell => !cell.IsEmpty()).ToList()[^20];
        game.Press(CommonItems.ColourLens);
        game.Carry(game.Sees<ColorLensTrickPicker>()._pointer, game.PointOf(chosen.Position));
        game.Release();
        game.UntilTrickEnds();
        Assert.Equal(1, game.Balance(CommonItems.ColourLens));
        game.Wait(4);

        Assert.True(clock.HasStarted, "The lens did not set the clock going.");
        Assert.True(gameplay.TimePassed > 1, $"The clock stood at {gameplay.TimePassed:0.0} s after the lens.");
    }
}
