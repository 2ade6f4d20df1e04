/*
 * Builds up to two notifications from the manager's current board, and none when there is no
 * board. The first depends on the points the player holds or could collect now; the second is
 * added for any board and timed to midnight. The debug overload builds either one with a short
 * countdown, whatever the board's state.
 */
using Game.DailyQuests;
using Game.Notifications;

namespace Game.WeeklyQuests;

/// <summary>Reminds the player of a board's daily gift within reach, and announces the next day's board.</summary>
internal sealed class WeeklyQuestNotificationProducer(WeeklyQuestManager manager, ItemManager itemManager) : INotificationProducer
{
    public const string HAS_REWARD_KEY = "weeklyquest.notif.01";
    public const string QUESTS_UPDATED_KEY = "weeklyquest.notif.02";
    public const long DEFAULT_COUNTDOWN = 1800;

    /// <summary>
    /// The order matters: the debug overload picks its case by the index of the key in this list.
    /// </summary>
    public IReadOnlyList<string> NotificationKeys => ["notification.weeklyquest.has_reward", "notification.weeklyquest.quests_updated"];

    public static Notification Produce(int id, string localizationKey, long interval, int priority, long range) =>
        Notification.Ahead($"weeklyquest{id}", priority, interval, range, $"{localizationKey}.header", $"{localizationKey}.desc");

    public IReadOnlyList<Notification> ProduceNotification()
    {
        if (manager.Model is not { } model)
            return [];

        var untilMidnight = DailyQuestNotificationProducer.UntilMidnight();
        var daily = model.Config.DailyProgressSettings;
        var points = itemManager.IsRegistered(daily.PointItem) ? itemManager.Get<ConsumablePack>(daily.PointItem).Amount : 0;
        // Finished but uncollected quests count as if collected. With a balance of 30, one such
        // quest worth 20 and an unpaid threshold at 50, the reminder is added.
        points += model.Record.Quests.Where(quest => quest is { Complete: true, Collected: false }).Sum(quest => model.Config.GetReward(quest.Difficulty));
        List<Notification> notifications = [];
        // Skips the thresholds already paid, so a gift the player has taken causes no reminder.
        if (daily.RewardThresholds.Skip(model.Record.DailyProgressRecord.RewardGrantedIndex).Any(threshold => points >= threshold.Value))
            notifications.Add(Produce(1, HAS_REWARD_KEY, DEFAULT_COUNTDOWN, 50, untilMidnight));
        notifications.Add(Produce(2, QUESTS_UPDATED_KEY, untilMidnight, 60, untilMidnight + TimeMachine.DAY_IN_S));
        return notifications;
    }

    /// <summary>
    /// An unknown key gives index -1 and so an empty list.
    /// </summary>
    public IReadOnlyList<Notification> ProduceNotification(string debugKey) => NotificationKeys.ToList().IndexOf(debugKey) switch
    {
        0 => [Produce(1, HAS_REWARD_KEY, 10, 50, 2 * TimeMachine.DAY_IN_S)],
        1 => [Produce(2, QUESTS_UPDATED_KEY, 10, 60, 2 * TimeMachine.DAY_IN_S)],
        _ => [],
    };
}
