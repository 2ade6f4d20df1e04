/*
 * Pays a ladder's thresholds in order, with RewardGrantedIndex serving both as the number paid and
 * as the index of the next one. TryGrantThresholdReward pays a single step for the player, and
 * TryGrantRewards sweeps up what is left at a rollover. Neither subtracts points, so thresholds
 * are compared with the running balance until ClearProgress empties it.
 */
namespace Game.WeeklyQuests;

/// <summary>One ladder of the board over its point item: which thresholds are paid, and the paying.</summary>
internal sealed class WeeklyQuestProgressModel(
    WeeklyQuestProgressSettings config, WeeklyQuestProgressRecord record, ItemManager itemManager, RewardManager rewardManager, WeeklyQuestTracker tracker)
{
    private const string Source = "weeklyquest";

    public WeeklyQuestProgressSettings Config => config;

    public WeeklyQuestProgressRecord Record => record;

    public IReadOnlyList<WeeklyQuestProgressSettings.ThresholdData> RewardThresholds => config.RewardThresholds;

    public float PointsCap => config.PointsCap;

    public ItemReference PointItem => config.PointItem;

    /// <summary>
    /// Also true for a ladder without thresholds.
    /// </summary>
    public bool Completed => record.RewardGrantedIndex >= config.RewardThresholds.Count;

    public int ProgressLastValue
    {
        get => record.LastValue;
        set => record.LastValue = value;
    }

    private string RewardEvent => $"weekly_quest_{config.AnalyticsName}_reward";

    public int GetPoints() => itemManager.IsRegistered(PointItem) ? itemManager.Get<ConsumablePack>(PointItem).Amount : 0;

    public int GetRewardGrantedIndex() => record.RewardGrantedIndex;

    /// <summary>
    /// Tells whether the step has been paid, not whether the points suffice. With two steps paid,
    /// indexes 0 and 1 give true.
    /// </summary>
    public bool IsThresholdReached(int index) => index < record.RewardGrantedIndex;

    public IUILifecycle? TryGrantThresholdReward()
    {
        var index = record.RewardGrantedIndex;
        if (index >= RewardThresholds.Count || GetPoints() < RewardThresholds[index].Value)
            return null;

        // Moves on even if the step holds no reward, so a null result does not mean that nothing
        // changed.
        record.RewardGrantedIndex = index + 1;
        if (RewardThresholds[index].Reward is not { Count: > 0 } packs)
            return null;

        var payload = PayloadGenerator.Generate();
        var model = new RewardModel(TransactionType.Game, payload, Reward.Of(packs), Source).Titled("weeklyquest.reward.header", "weeklyquest.reward.tap");
        tracker.TrackReward(RewardEvent, "user", payload, index);
        return rewardManager.StoreAndApply(model, RewardScreenModel.For(model));
    }

    public IUILifecycle? TryGrantRewards()
    {
        List<(string Payload, Reward Reward)> pairs = [];
        // With thresholds 10, 20 and 30 and 25 points, an unpaid ladder pays indexes 0 and 1 and
        // stops with RewardGrantedIndex at 2.
        for (var index = record.RewardGrantedIndex; index < RewardThresholds.Count && GetPoints() >= RewardThresholds[index].Value; index++)
        {
            var payload = PayloadGenerator.Generate();
            pairs.Add((payload, Reward.Of(RewardThresholds[index].Reward)));
            record.RewardGrantedIndex = index + 1;
            // The tracker turns -1 into a null threshold.
            tracker.TrackReward(RewardEvent, "auto", payload, -1);
        }

        if (pairs.Count == 0)
            return null;

        // One model takes all the pairs, so several steps share a single reward screen.
        var model = new RewardModel(TransactionType.Game, pairs, Source).Titled("rewardScreen.weeklyquest.reward.left", "weeklyquest.reward.tap");
        return rewardManager.StoreAndApply(model, RewardScreenModel.For(model));
    }

    public void ClearProgress()
    {
        (record.LastValue, record.RewardGrantedIndex) = (0, 0);
        // Removes the whole balance by applying a negative pack; a zero balance needs no
        // transaction.
        if (itemManager.IsRegistered(PointItem) && GetPoints() is var points and not 0)
            itemManager.Apply(new Transaction(TransactionType.Game, new ConsumablePack(PointItem, -points), Source));
    }
}
