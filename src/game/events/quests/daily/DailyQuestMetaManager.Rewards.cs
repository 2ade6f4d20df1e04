/*
 * Turns finished quests into points and points into threshold rewards. A tapped quest pays through
 * the reward manager and its model, while the end of the day pays directly on the records. Both
 * threshold methods move the same saved index forward, so a threshold paid by one is skipped by
 * the other until ClearTasksAndRewards resets it.
 */
using Game.Quests;

namespace Game.DailyQuests;

internal sealed partial class DailyQuestMetaManager
{
    public const string RewardHeader = "dailyquest.reward.header";
    public const string RewardFooter = "dailyquest.reward.tap";
    public const string LeftOverHeader = "rewardScreen.dailyquest.reward.left";

    /// <summary>Pays a tapped quest's points, flying them from the context.</summary>
    public void CollectQuestReward(IQuestModel quest, TransactionContext context)
    {
        var amount = GetReward(quest);
        var reward = Reward.Of(new ConsumablePack(Config.PointItem, amount));
        rewardManager.StoreAndApply(new RewardModel(TransactionType.Game, PayloadGenerator.Generate(), reward, Source, context));
        quest.Collect(amount, "user");
    }

    /// <summary>
    /// Works on the record without a model, so no collect event or tracking follows.
    /// </summary>
    public void CollectQuestRewardInstant(QuestRecord record)
    {
        itemManager.Apply(new Transaction(TransactionType.Game, new ConsumablePack(Config.PointItem, Config.GetReward(record.Difficulty)), Source));
        record.Collected = true;
    }

    /// <summary>Pays the next threshold if the points reach it. Answers the reward screen, if one opened.</summary>
    public IUILifecycle? TryGrantThresholdReward()
    {
        var index = Profile.DailyRewardGrantedIndex;
        var thresholds = Config.RewardThresholds;
        if (index >= thresholds.Count || GetDailyPoints() < thresholds[index].Value)
            return null;

        // Moves on even if the threshold holds no packs; otherwise an empty one would block those
        // after it. Null therefore doesn't prove that the index stood still.
        Profile.DailyRewardGrantedIndex = index + 1;
        if (thresholds[index].Reward is not { Count: > 0 } packs)
            return null;

        var payload = PayloadGenerator.Generate();
        var model = new RewardModel(TransactionType.Game, payload, Reward.Of(packs), Source).Titled(RewardHeader, RewardFooter);
        tracker.Track("daily_quest_reward", "user", payload);
        return rewardManager.StoreAndApply(model, RewardScreenModel.For(model));
    }

    /// <summary>The day is over: collects its finished quests and pays every threshold they reach, on one screen.</summary>
    public IUILifecycle? TryGrantDailyRewards()
    {
        // Must come before the thresholds are checked, since these points count towards them: 15
        // held and 10 collected reach a threshold of 20.
        foreach (var record in Profile.Quests.Where(record => record is { Complete: true, Collected: false }).ToList())
            CollectQuestRewardInstant(record);

        List<(string Payload, Reward Reward)> rewards = [];
        var thresholds = Config.RewardThresholds;
        for (var index = Profile.DailyRewardGrantedIndex; index < thresholds.Count && GetDailyPoints() >= thresholds[index].Value; index++)
        {
            // Each threshold gets its own payload, shared by its reward and its tracking event.
            var payload = PayloadGenerator.Generate();
            rewards.Add((payload, Reward.Of(thresholds[index].Reward)));
            Profile.DailyRewardGrantedIndex = index + 1;
            tracker.Track("daily_quest_reward", "auto", payload);
        }

        // Quest points may have been paid even when no screen opens.
        if (rewards.Count == 0)
            return null;

        var model = new RewardModel(TransactionType.Game, rewards, Source).Titled(LeftOverHeader, RewardFooter);
        return rewardManager.StoreAndApply(model, RewardScreenModel.For(model));
    }
}
