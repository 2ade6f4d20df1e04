/*
 * Drives whole levels through a win, a loss on time, an exit and a retry, and checks what each
 * leaves behind: coins, the saved run, the reported events and the state entered next. The tests
 * answer the win and lose screens through their models instead of pressing buttons. Those that
 * touch the session first pass through AwaitBoard, and those that need other rules change the
 * first level's config and enter the level again, since the launch has already opened it. Two
 * further tests cover the markers for an idle player and a score strategy fed with events by hand.
 */
using Game.CoreKernel.Gemlace.Solver;
using Game.CoreKernel.Gemlace.UI;
using Game.Score;
using Gemlace.Server;
using Game;

namespace Gemlace.Journeys.Level;

public sealed class LevelJourneys
{
    /// <summary>
    /// The level's time in seconds, and also the bound that tells a waiting clock from a running
    /// one.
    /// </summary>
    private const int Limit = 20;

    [Fact]
    public void WinningTheFirstLevelPaysAndLeadsToTheSecond()
    {
        using var game = Journey.Launch();
        var states = game.Get<IGameStateHolder>();
        var coins = game.Coins();
        AwaitBoard(game);

        game.SolveBoard();
        var screen = game.Sees<UIComponent<WinScreenModel>>();
        // The reward must arrive while the win screen still waits for its answer, which is given
        // only below.
        game.Until(() => game.Coins() > coins, "the reward to be paid");
        game.Picture("level/first-win");
        screen.Model.ResultSource.TrySetResult(true);
        screen.Hide().Forget();

        game.Until(() => states.Params is CoreStateParams { GameParams.LevelId: 2 }, "the next level");
        AwaitBoard(game);
        Assert.Equal(("Saga_0002", "win_screen"), (Session(game).LevelInfo.Id, Session(game).GameParams.Source));
        Assert.Equal(1, game.Get<StatisticsManager>().LevelCompletions);
        // The whole list is compared, so a doubled or stray level event fails as well as a missing
        // one.
        Assert.Equal(["level_start", "level_win", "level_start"], LevelEvents(game).Select(line => line.Event));
    }

    // Many journeys take this step and then look at the gallery; it must not answer while the win screen still stands.
    [Fact]
    public void TheSharedStepsWinTheNextLevelBackToTheGalleryAndSeeNoEmptyText()
    {
        using var game = Journey.Launch(Player.AtLevel(22));
        game.UntilGalleryIsReady();
        var level = game.Level;
        game.WinTheNextLevel();
        // Two views share the name BoardView: the level's must be gone and the gallery's must
        // show.
        Assert.Equal((false, false, true, level + 1),
            (game.Shows<WinScreen>(), game.Shows<Game.CoreKernel.Gemlace.View.BoardView>(), game.Shows<Module.Game.MetaGallery.Runtime.UI.BoardView>(), game.Level));

        // Every label contains the empty text: looking for it is a journey's mistake, not a sight.
        Assert.Throws<JourneyException>(() => game.ShowsText(""));
    }

    [Fact]
    public void ATimedLevelWaitsForATapAndIsRevivedForFreeOnlyOnce()
    {
        using var game = Journey.Launch();
        Enter(game, level => level.SetTimer(Limit));
        var states = game.Get<IGameStateHolder>();
        var clock = game.Get<GameTimeManager>();
        game.Wait(2);
        // Had the clock run from 20 during the two seconds, it would read about 18; a value above
        // 20 shows it still waits.
        Assert.True(clock.Countdown > Limit);

        game.Get<EventDispatcher>().Dispatch(new BoardEvent(BoardEvent.BOARD_CLICKED));
        // The tap has come, but time must not count while gameplay is blocked, so the countdown
        // stays above the limit.
        using (game.Get<CoreGameplayBlockerManager>().Block())
            game.Wait(2);
        Assert.True(clock.Countdown > Limit);

        var first = RunOutOfTime(game, LoseWindowResult.Revive);
        game.Until(() => Session(game).BoardController.IsActive, "the revive");
        // The free revive is not counted: ReviveCount stays 0 after it.
        Assert.Equal((true, 0), (first.HasFreeRevive, Session(game).ReviveCount));
        // On a timed level the revive amount is seconds on the clock; the tolerance allows for
        // time that passes before the reading.
        Assert.Equal(first.ReviveStashAmount, clock.Countdown, tolerance: 1.0);

        // A move is made and saved first, so that the missing save after the second loss shows
        // that the loss discarded it.
        game.Finish(new BoardSolver(Session(game).BoardController).PlayMove());
        Session(game).SaveRunState();
        Assert.True(game.Get<ILevelRunStateStorage>().TryGetSaveGameId("Saga_0001", out _));

        var second = RunOutOfTime(game, LoseWindowResult.Exit);
        Assert.False(game.Get<ILevelRunStateStorage>().TryGetSaveGameId("Saga_0001", out _));
        Assert.False(second.HasFreeRevive);
        Assert.NotNull(second.RevivePrice);
        game.Until(() => states.Params is CoreStateParams { GameParams.Source: "lose_screen_close" }, "a new try");
        AwaitBoard(game);
        var events = LevelEvents(game);
        Assert.Equal("free", events.Single(line => line.Event == "level_revive")["source"]);
        // Event 0 is the start of the level the launch opened, and event 1 that of the timed one.
        // The loss carries the same game id, so the revive did not begin a new game.
        Assert.Equal(events[1]["game_id"], events.Single(line => line.Event == "level_loss")["game_id"]);
    }

    [Fact]
    public void AnExitKeepsTheRunAndOnlyAPaidRetryDiscardsIt()
    {
        using var game = Journey.Launch();
        Enter(game, level => level.SetReplayCost([new ConsumablePack(CommonItems.Coin, 1_000_000)]));
        game.Finish(new BoardSolver(Session(game).BoardController).PlayMove());
        // Copied to a list, so that the restored stash is compared with the blocks as they were
        // before the exit.
        var stash = Session(game).BoardController.Model.Stash.Blocks.ToList();

        Leave(game, outcome => outcome.Exit(WinLoseManager.SettingsExitSource));
        Assert.True(Session(game).BoardController.Model.HasRestoredRunState);
        Assert.Equal(stash, Session(game).BoardController.Model.Stash.Blocks);

        // Not done through Leave, which waits for the state to change: a retry at this price must
        // leave the run and its save in place.
        game.Get<WinLoseManager>().Retry("settings_retry").Forget();
        game.Wait(1);
        Assert.True(game.Get<ILevelRunStateStorage>().TryGetSaveGameId("Saga_0001", out _));
        // Any window the refused retry brought up is closed before the next way out is tried.
        if (game.Get<WindowManager>().AnyActiveComponent())
            game.Back();

        var coins = game.Coins();
        // The price is now 30, so the retry goes through, drops the restored run and takes exactly
        // 30 coins.
        FirstLevel(game).SetReplayCost([new ConsumablePack(CommonItems.Coin, 30)]);
        Leave(game, outcome => outcome.Retry("settings_retry"));
        Assert.False(Session(game).BoardController.Model.HasRestoredRunState);
        Assert.Equal(coins - 30, game.Coins());
    }

    [Fact]
    public void TheLastWrongCellsAreMarkedForAnIdlePlayer()
    {
        using var game = Journey.Launch();
        AwaitBoard(game);
        var board = Session(game).BoardController;
        var wrong = board.Model.AllCells.Where(cell => !cell.IsComplete()).ToList();
        // All wrong cells but the first get a block of their own colour, which leaves one to be
        // marked.
        foreach (var cell in wrong.Skip(1))
            board.Model.SetBlock(cell.Position, cell.Color);

        var prompt = game.Get<InactivityPrompt>();
        prompt.Defer(0);
        game.Until(() => prompt.IsVisible, "the markers", limitSeconds: 60);

        game.Finish(board.SelectBlocksAt(wrong[0].Position));
        Assert.False(prompt.IsVisible);
    }

    [Fact]
    public void AScoreStrategyPaysForItsOwnWinsAndAdsUntilItIsDisposed()
    {
        using var game = Journey.Launch();
        var config = DataAsset.Parse<GameplayScoreConfig>("""
            { "id": "wins", "scoreReference": "economy/items/Coin", "amount": 10, "adAmount": 4, "adWinMultiplierPlacement": "ad" }
            """);
        var profile = new ScoreProfile();
        var strategy = game.Get<ScoreFactory>().Create(config, profile.Fetch(config.ID, config.RecordType));
        var (events, coins) = (game.Get<EventDispatcher>(), game.Coins());

        events.Dispatch(new ProgressionEvent(ProgressionEvent.PUBLISH, winStreak: 1, rewardMultiplier: 3));
        events.Dispatch(new ProgressionEvent(ProgressionEvent.PUBLISH, loseStreak: 1, rewardMultiplier: 1));
        events.Dispatch(new ProgressionEvent(ProgressionEvent.DRESS_UP_PUBLISH, winStreak: 1, rewardMultiplier: 1));
        events.Dispatch(new AdvertEvent(AdvertEvent.SUCCESS, AdvertType.Rewarded, "ad"));
        events.Dispatch(new AdvertEvent(AdvertEvent.SUCCESS, AdvertType.Rewarded, "other"));
        strategy.Dispose();
        events.Dispatch(new AdvertEvent(AdvertEvent.SUCCESS, AdvertType.Rewarded, "ad"));

        // The win pays 10 x 3 = 30 and the ad at the configured placement 4, together 34. The
        // loss, the dress-up win, the ad at another placement and the ad after Dispose pay
        // nothing.
        Assert.Equal(coins + 34, game.Coins());
        // The record is asked for by its base type, so its concrete type has to survive the trip
        // through JSON.
        var saved = Json.Deserialize<ScoreProfile>(Json.Serialize(profile))!.Fetch("wins", typeof(ScoreRecord));
        Assert.Equal("wins", Assert.IsType<GameplayScoreRecord>(saved).ID);
    }

    private static GameplayManager Session(Journey game) => game.Get<GameplayManager>();

    /// <summary>
    /// The config is changed in place, and the change counts from the next time the level is
    /// entered.
    /// </summary>
    private static GalleryLevelConfig FirstLevel(Journey game) => game.Get<ISagaLevelsConfig>().Levels[0];

    private static List<CollectedLine> LevelEvents(Journey game)
    {
        // Gives events still on their way time to reach the collector; without it the last ones
        // could be missed.
        game.Wait(3);
        return [.. game.Server.Get<TelmarkCollector>().Lines.Where(line => line.Event?.StartsWith("level_", StringComparison.Ordinal) == true)];
    }

    private static void AwaitBoard(Journey game)
    {
        game.UntilInputIsOn();
        // The controller may still be null here; the pattern takes that as not ready.
        game.Until(() => Session(game).BoardController is { IsActive: true }, "the board to take moves");
    }

    /// <summary>Plays the first level, changed to suit and with its run saved.</summary>
    private static void Enter(Journey game, Action<GalleryLevelConfig> change)
    {
        // The launch's own entry into the level has to finish before another one begins.
        AwaitBoard(game);
        change(FirstLevel(game));
        var level = new GameParams(Session(game).ProgressionManager, 1, saveLevelProgress: true, "test");
        game.Finish(game.Get<IGameStateGateway>().EnterCore(new CoreStateParams(level)));
        AwaitBoard(game);
    }

    /// <summary>While the gallery is locked, every way out of a level leads back into it.</summary>
    private static void Leave(Journey game, Func<WinLoseManager, Task> how)
    {
        var states = game.Get<IGameStateHolder>();
        var before = states.Params;
        game.Finish(how(game.Get<WinLoseManager>()));
        // The old board may still be active just after leaving, and AwaitBoard alone would accept
        // it; changed params show that a new entry has begun.
        game.Until(() => states.Params != before, "the level to be entered again");
        AwaitBoard(game);
    }

    private static LoseWindowModel RunOutOfTime(Journey game, LoseWindowResult answer)
    {
        // Leaves half a second to run out by itself: with 18 s left, 17.5 are added.
        Session(game).AddTimePassed(game.Get<GameTimeManager>().Countdown - 0.5f);
        var screen = game.Sees<UIComponent<LoseWindowModel>>();
        var offer = screen.Model;
        game.Finish(offer.ShowCompletion);
        offer.Result.TrySetResult(answer);
        screen.Hide().Forget();
        // Waits until the window has gone, so that a second loss cannot pick up this one's model.
        game.SeesNo<UIComponent<LoseWindowModel>>();
        return offer;
    }
}
