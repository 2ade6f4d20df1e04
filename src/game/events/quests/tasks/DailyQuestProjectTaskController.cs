/*
 * Listens to game events and turns each into typed results for the quest dispatcher, holding no
 * quest state of its own. It only classifies: which quests move, and by how much, is settled by
 * the Apply method of each task's model. One event can yield several results, as with a
 * transaction of many packs or a win of several kinds, or none at all.
 */
using Core.Advert;
using Game.Gameplay;
using Game.Progression;

namespace Game.Quests;

/// <summary>Turns what happens in the game into the results that quests count, for every quest feature at once.</summary>
internal sealed class DailyQuestProjectTaskController(IDailyQuestTaskDispatcher dispatcher, SessionManager sessionManager)
{
    [EventHandler(QuestUpTimeEvent.UPDATE)]
    private void OnQuestUpTimeUpdate(long startTimestamp)
    {
        sessionManager.Refresh();
        var upTime = sessionManager.GetUptime(startTimestamp, duration: true);
        if (Application.IsDeveloper)
        {
            Log.Warning($"[Session] DailyTask startTime={Format(startTimestamp)} | upTime={Format(upTime)} | now={Format(TimeMachine.NowUnixSeconds())}"
                + $" | + timeLapse={TimeMachine.Timelapse}");
        }

        // The baseline travels with the play time, since the same result goes out for every
        // feature and the seconds mean nothing without it.
        dispatcher.DispatchResult(new DailyQuestGameUptimeTaskResult(upTime, startTimestamp));
    }

    [EventHandler(AdvertEvent.SUCCESS)]
    private void OnAdvertSuccess(AdvertType advertType)
    {
        // Other advert types also succeed, but they count for no quest.
        if (advertType == AdvertType.Rewarded)
            dispatcher.DispatchResult(new DailyQuestWatchAdTaskResult());
    }

    [EventHandler(TransactionEvent.COMPLETE)]
    private void OnTransactionComplete(Transaction transaction)
    {
        foreach (var pack in transaction.Packs)
        {
            // Packs that are not consumable and amounts of zero are neither a gain nor a spend.
            if (pack is not ConsumablePack consumable || consumable.Amount == 0)
                continue;

            // The sign decides the kind: packs of +5 and -2 in one transaction send one earn and
            // one spend result. The spent amount stays negative here, and the spend model takes
            // its absolute value.
            dispatcher.DispatchResult(consumable.Amount > 0
                ? new DailyQuestEarnItemTaskResult(consumable)
                : new DailyQuestSpendItemTaskResult(consumable));
        }
    }

    [EventHandler(ProgressionEvent.PUBLISH)]
    private void OnLevelComplete(ProgressionEvent progression)
    {
        // A win is read from the streak, so a published streak of 0 counts as a loss.
        var isWin = progression.WinStreak > 0;
        if (isWin)
            dispatcher.DispatchResult(new DailyQuestLevelCompletedTaskResult());
        // Sent for losses too, because a loss has to set the streak quests back to 0.
        dispatcher.DispatchResult(new DailyQuestLevelWinStreakTaskResult(isWin));
    }

    [EventHandler(EventCounterEvent.UPDATE)]
    private void OnEventCounterHandler(EventCounterEvent counter) =>
        dispatcher.DispatchResult(new DailyQuestEventCounterTaskResult(counter.EventName, counter.Count));

    [EventHandler(GameplayEvent.WIN)]
    private void OnLevelWin(GameplayEvent gameplay)
    {
        // The checks are independent: a premium win on a segmented board sends two results.
        if (gameplay.Args.IsPremium)
            dispatcher.DispatchResult(new DailyQuestPremiumLevelCompletedTaskResult());
        if (gameplay.Args.IsSegmented)
            dispatcher.DispatchResult(new DailyQuestSegmentedLevelCompletedTaskResult());
        if (gameplay.Args.IsReplayed)
            dispatcher.DispatchResult(new DailyQuestLevelReplayedTaskResult());
    }

    /// <summary>
    /// Sends the same result as a win marked IsReplayed, so both feed the same quests.
    /// </summary>
    [EventHandler(GameplayEvent.REPLAYED)]
    private void OnLevelReplayed() => dispatcher.DispatchResult(new DailyQuestLevelReplayedTaskResult());

    [EventHandler(GameplayEvent.STASH_UNLOCKED)]
    private void OnExtraShelfUsed() => dispatcher.DispatchResult(new DailyQuestExtraShelfUsedTaskResult());

    private static string Format(long seconds) => TimeText.Format(seconds, TimeFormat.d_h_m_s_short);
}
