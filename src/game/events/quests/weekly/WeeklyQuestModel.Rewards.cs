using Game.ExportedContent;

namespace Game.WeeklyQuests;

// The ladders' payouts at a rollover and at the campaign's end.
internal sealed partial class WeeklyQuestModel
{
    private WeeklyQuestFinalRewardQueueAction? _finalRewards;

    /// <summary>Collects the day's finished quests, then pays every daily threshold they reach.</summary>
    public IUILifecycle? TryGrantDailyRewards()
    {
        foreach (var record in Record.Quests.Where(record => record is { Complete: true, Collected: false }).ToList())
            CollectQuestRewardInstant(record);
        return DailyProgressModel.TryGrantRewards();
    }

    /// <summary>
    /// At the campaign's end the last days' quests and thresholds are paid as a rollover would, and the board is held
    /// until they are.
    /// </summary>
    public void QueueFinalRewards()
    {
        if (!Record.IsActive || _finalRewards is not null)
            return;

        Mutex |= ContentMutex.Reward;
        _finalRewards = new WeeklyQuestFinalRewardQueueAction(this);
        ActionQueue.Enqueue(WeeklyQuestActionPriorities.WeeklyQuestReward, _finalRewards);
    }

    public async Task PayFinalRewards()
    {
        try
        {
            if (TryGrantDailyRewards() is { } daily)
                await daily.HideCompletion.SuppressCancellation();
            if (WeeklyProgressModel.TryGrantRewards() is { } weekly)
                await weekly.HideCompletion.SuppressCancellation();
        }
        finally
        {
            ReleaseFinalRewards();
        }
    }

    public void ReleaseFinalRewards() => Mutex &= ~ContentMutex.Reward;
}
