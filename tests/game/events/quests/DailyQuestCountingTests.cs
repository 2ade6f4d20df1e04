/*
 * Runs daily quests inside a launched game and follows game events into quest progress. There are
 * two routes: Quest builds a lone model that a test feeds through TryApply, while Add stores
 * records in the profile and Reload has the task manager build models from them, which then
 * receive dispatched events. Records added to the profile count nothing until such a rebuild.
 * xUnit creates a new instance for each test, so each one gets its own game, which Dispose closes.
 */
using Core.Advert;
using Game.DailyQuests;
using Game.Progression;
using Game.Quests;

namespace Game.Tests;

/// <summary>How results become progress: the models, the controller's results and the task manager's rebuilds.</summary>
public sealed class DailyQuestCountingTests : IDisposable
{
    private readonly Journey _game = Journey.Launch(Player.AtLevel(28));
    private readonly DailyQuestTaskManager _manager;

    public DailyQuestCountingTests()
    {
        _manager = _game.Get<DailyQuestTaskManager>();
        // Loading is finished before the profile is cleared, so quests that come with the first
        // load do not mix with those a test adds.
        _game.Finish(_manager.LoadQuests());
        Profile.IsActive = true;
        Profile.ClearQuests();
    }

    private DailyQuestProfile Profile => _game.Get<IProfileManager>().Get<DailyQuestProfile>();

    private EventDispatcher Dispatcher => _game.Get<EventDispatcher>();

    /// <summary>
    /// Whole-day division drops the time of day, and adding one gives the start of the next day. At
    /// exactly midnight the result is a full day ahead, so a quest ending then is still open.
    /// </summary>
    private static long Midnight => ((TimeMachine.NowSeconds() / TimeMachine.DAY_IN_S) + 1) * TimeMachine.DAY_IN_S;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AQuestCountsUpToItsFinishSecondStopsAtItsTargetAndCompletesOnce()
    {
        // Injection through the container connects the event handler; a plain new object would
        // count nothing.
        var completions = _game.Get<Container>().Inject(new Completions());
        var coins = Quest("EarnCoins", QuestDifficulty.Easy, finish: TimeMachine.NowSeconds() + 1);

        Assert.True(coins.TryApply(new DailyQuestEarnItemTaskResult(new ConsumablePack(CommonItems.Coin, 30))));
        // A result of another kind is refused and leaves the progress alone.
        Assert.False(coins.TryApply(new DailyQuestLevelCompletedTaskResult()));
        Assert.True(coins.IsDirty);
        coins.SaveLastProgress();
        Assert.False(coins.IsDirty);
        // The clock now stands on the finish second itself, which still counts. The late quest
        // below, one second past its finish, does not.
        _game.Wait(1);
        Assert.True(coins.TryApply(new DailyQuestEarnItemTaskResult(new ConsumablePack(CommonItems.Coin, 500))));
        // The easy target is 50, so 30 + 500 is cut to 50 and not stored as 530.
        Assert.Equal((50, true, 1), (coins.Record.Progress, coins.IsCompleted, completions.Count));
        Assert.False(coins.TryApply(new DailyQuestEarnItemTaskResult(new ConsumablePack(CommonItems.Coin, 5))));
        Assert.Equal(1, completions.Count);

        var late = Quest("EarnCoins", QuestDifficulty.Hard, finish: TimeMachine.NowSeconds() - 1);
        Assert.False(late.TryApply(new DailyQuestEarnItemTaskResult(new ConsumablePack(CommonItems.Coin, 30))));
    }

    [Theory]
    [InlineData(QuestDifficulty.Easy, 2)]
    [InlineData(QuestDifficulty.Hard, 8)]
    [InlineData((QuestDifficulty)7, 2)]
    internal void ACompletedQuestShowsItsTargetAndAnUnknownDifficultyTheEasyOne(QuestDifficulty difficulty, int target)
    {
        var wins = Quest("WinLevels", difficulty);
        wins.Record.Complete = true;
        // No progress was recorded, yet a completed quest reports its full target. The undefined
        // difficulty 7 falls back to the easy target, 2.
        Assert.Equal((target, target), (wins.GetTarget(), wins.GetProgress()));
        Assert.False(wins.TryApply(new DailyQuestLevelCompletedTaskResult()));
    }

    [Fact]
    public void EveryKindOfResultReachesTheQuestsThatCountIt()
    {
        Add("EarnCoins", QuestDifficulty.Hard);
        Add("SpendCoins", QuestDifficulty.Hard);
        Add("WatchAd", QuestDifficulty.Hard);
        Add("WinStreak", QuestDifficulty.Hard);
        Add("WinLevels", QuestDifficulty.Hard);
        Add("DailyPicture", QuestDifficulty.Hard);
        // The models come back in the order the records were added, and the expected list below
        // depends on that.
        var quests = Reload();

        var items = _game.Get<ItemManager>();
        items.Apply(new Transaction(TransactionType.Game, new ConsumablePack(CommonItems.Coin, 50), "test"));
        // Spending is a negative amount: it adds 10 to SpendCoins and takes nothing from the 50
        // earned.
        items.Apply(new Transaction(TransactionType.Game, new ConsumablePack(CommonItems.Coin, -10), "test"));
        Dispatcher.Dispatch(new AdvertEvent(AdvertEvent.SUCCESS, AdvertType.Rewarded, "test", count: true));
        Dispatcher.Dispatch(new AdvertEvent(AdvertEvent.SUCCESS, AdvertType.Interstitial, "test", count: true));
        Dispatcher.Dispatch(ProgressionEvent.Won(ProgressionEvent.PUBLISH, 28, 1));
        Dispatcher.Dispatch(ProgressionEvent.Won(ProgressionEvent.PUBLISH, 29, 1));
        Dispatcher.Dispatch(ProgressionEvent.Lost(ProgressionEvent.PUBLISH, 30));
        // Another mode's win, which this counter does not name, and the daily picture's own in other letters.
        Dispatcher.Dispatch(ProgressionEvent.Won(ProgressionEvent.DAILY_LEVEL_PUBLISH, 1, 1));
        Dispatcher.Dispatch(new EventCounterEvent(EventCounterEvent.UPDATE, "dailypicture.levelcompleted", 1));

        // Only the rewarded advert counts. Two wins followed by a loss leave WinStreak at 0 but
        // WinLevels at 2. DailyPicture stays at 0 because counter names are matched with their
        // letter case.
        Assert.Equal([50, 10, 1, 0, 2, 0], quests.Select(quest => quest.Record.Progress));
        Dispatcher.Dispatch(new EventCounterEvent(EventCounterEvent.UPDATE, "DailyPicture.LevelCompleted", 1));
        Assert.True(quests[^1].IsCompleted);
    }

    [Fact]
    public void ResultsThatArriveDuringARebuildAreAppliedInTheirOrderAfterIt()
    {
        Add("WinStreak", QuestDifficulty.Hard);
        Add("WinLevels", QuestDifficulty.Hard);
        // The rebuild is left unfinished on purpose, so that both events arrive while IsReloading
        // is true.
        var rebuild = _manager.ReloadQuests();
        Assert.True(_manager.IsReloading);
        Dispatcher.Dispatch(ProgressionEvent.Won(ProgressionEvent.PUBLISH, 28, 1));
        Dispatcher.Dispatch(ProgressionEvent.Lost(ProgressionEvent.PUBLISH, 29));
        _game.Finish(rebuild);

        var quests = _game.Finish(_manager.LoadQuests());
        // Order shows in the streak: win then loss gives 0, while the reverse would give 1. The
        // win total of 1 shows that neither event was dropped or applied twice.
        Assert.Equal([0, 1], quests.Select(quest => quest.Record.Progress));
    }

    [Fact]
    public void ARecordThatCantBeBuiltIsLeftOutAndTheRestCountOn()
    {
        Add("WinLevels", QuestDifficulty.Hard);
        // The unusable record sits between two good ones, so a rebuild that stopped at the first
        // failure would lose WinStreak.
        Profile.AddQuest(new QuestRecord(new QuestReference("00000000000000000000000000000bad"), QuestDifficulty.Easy, Midnight));
        Add("WinStreak", QuestDifficulty.Hard);
        _game.Expect("00000000000000000000000000000bad");

        var rebuild = _manager.ReloadQuests();
        Dispatcher.Dispatch(ProgressionEvent.Won(ProgressionEvent.PUBLISH, 28, 1));
        _game.Finish(rebuild);

        // A failed record must not leave the manager reloading, or later results would go on
        // waiting.
        Assert.False(_manager.IsReloading);
        var quests = _game.Finish(_manager.LoadQuests());
        Assert.Equal(["WinLevels", "WinStreak"], quests.Select(quest => quest.QuestConfig.AssetName));
        Assert.Equal([1, 1], quests.Select(quest => quest.Record.Progress));
    }

    [Fact]
    public void PlayTimeCountsInWholeMinutesFromTheFeaturesOwnBaselineOnly()
    {
        // A play time result carries the baseline it was measured from, and it counts only if that
        // equals this timestamp.
        Profile.StartTasksTimestamp = 1000;
        Add("PlayMinutes", QuestDifficulty.Hard);
        var minutes = Reload()[0];

        _manager.HandleResult(new DailyQuestGameUptimeTaskResult(59, 1000));
        // 59 seconds is no whole minute and gives 0, while 600 seconds gives 600 / 60 = 10.
        Assert.Equal(0, minutes.Record.Progress);
        _manager.HandleResult(new DailyQuestGameUptimeTaskResult(600, 1000));
        Assert.Equal(10, minutes.Record.Progress);
        // Another feature's shorter play time, from a later baseline of its own, leaves this one alone.
        _manager.HandleResult(new DailyQuestGameUptimeTaskResult(60, 5000));
        Assert.Equal(10, minutes.Record.Progress);
    }

    [Fact]
    public void AnInactiveFeatureCountsNothing()
    {
        Add("WinLevels", QuestDifficulty.Hard);
        var wins = Reload()[0];
        // The quest is already built when the feature is switched off, so the flag has to be
        // respected when a result arrives, not only at a rebuild.
        Profile.IsActive = false;
        Dispatcher.Dispatch(ProgressionEvent.Won(ProgressionEvent.PUBLISH, 28, 1));
        Assert.Equal(0, wins.Record.Progress);
    }

    /// <summary>
    /// The quest's task decides which model class is created. The model is initialized by hand and
    /// is in neither the profile nor the manager, so a test must pass results to it directly.
    /// </summary>
    private IQuestModel Quest(string name, QuestDifficulty difficulty, long? finish = null)
    {
        var config = Assets.Get<QuestConfig>($"quests/list/{name}");
        var model = (IQuestModel)_game.Get<Container>().Instantiate(config.Task!.ModelType);
        model.Initialize(config, new QuestRecord(config.Reference, difficulty, finish ?? Midnight), _game.Get<DailyQuestTracker>());
        return model;
    }

    private void Add(string name, QuestDifficulty difficulty) =>
        Profile.AddQuest(new QuestRecord(QuestReference.At($"quests/list/{name}"), difficulty, Midnight));

    /// <summary>
    /// ReloadQuests must finish before LoadQuests is asked, so that the returned models include the
    /// records just added.
    /// </summary>
    private IReadOnlyList<IQuestModel> Reload()
    {
        _game.Finish(_manager.ReloadQuests());
        return _game.Finish(_manager.LoadQuests());
    }

    private sealed class Completions
    {
        public int Count { get; private set; }

        /// <summary>
        /// The attribute links this private method to the completion event, so it needs no direct
        /// caller.
        /// </summary>
        [EventHandler(DailyQuestEvent.QUEST_COMPLETED)]
        private void OnCompleted() => Count++;
    }
}
