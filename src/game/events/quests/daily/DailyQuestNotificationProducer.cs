/*
 * Builds the reminders from the saved quest day. An inactive feature gives none; otherwise the
 * announcement of new quests is always included, and the gift reminder joins it only if an unpaid
 * threshold is within reach. The debug overload skips these checks and builds one chosen reminder
 * with a short delay.
 */
using Game.Notifications;

namespace Game.DailyQuests;

/// <summary>Reminds the player of a gift that waits to be taken, and announces tomorrow's quests.</summary>
internal sealed class DailyQuestNotificationProducer(IProfileManager profileManager, DailyQuestSettings settings, ItemManager itemManager)
    : INotificationProducer
{
    public const string HAS_REWARD_KEY = "dailyquest.notif.01";
    public const string QUESTS_UPDATED_KEY = "dailyquest.notif.02";
    /// <summary>
    /// In seconds, so half an hour.
    /// </summary>
    public const long DEFAULT_COUNTDOWN = 1800;

    private const string Prefix = "dailyquest";
    private const long TestRange = 2 * TimeMachine.DAY_IN_S;

    /// <summary>
    /// The order matters: the debug overload switches on a key's position here. These keys differ
    /// from the text keys above.
    /// </summary>
    public IReadOnlyList<string> NotificationKeys => ["notification.dailyquest.has_reward", "notification.dailyquest.quests_updated"];

    private DailyQuestProfile Profile => profileManager.Get<DailyQuestProfile>();

    private DailyQuestConfig Config => settings.Config;

    public static Notification Produce(int id, string localizationKey, long interval, int priority, long range) =>
        Notification.Ahead($"{Prefix}{id}", priority, interval, range, $"{localizationKey}.header", $"{localizationKey}.desc");

    /// <summary>
    /// At midnight exactly this gives a full day, not zero; an hour later, 23 hours.
    /// </summary>
    public static long UntilMidnight()
    {
        var day = TimeMachine.NowSeconds() / TimeMachine.DAY_IN_S;
        return ((day + 1) * TimeMachine.DAY_IN_S) - TimeMachine.NowSeconds();
    }

    public IReadOnlyList<Notification> ProduceNotification()
    {
        if (!Profile.IsActive)
            return [];

        var untilMidnight = UntilMidnight();
        List<Notification> notifications = [];
        if (HasReachableReward())
            notifications.Add(Produce(1, HAS_REWARD_KEY, DEFAULT_COUNTDOWN, 50, untilMidnight));
        // Due at midnight, with a range that reaches one day further.
        notifications.Add(Produce(2, QUESTS_UPDATED_KEY, untilMidnight, 60, untilMidnight + TimeMachine.DAY_IN_S));
        return notifications;
    }

    /// <summary>
    /// An unknown key has index -1 and gives an empty list.
    /// </summary>
    public IReadOnlyList<Notification> ProduceNotification(string debugKey) => NotificationKeys.ToList().IndexOf(debugKey) switch
    {
        0 => [Produce(1, HAS_REWARD_KEY, 10, 50, TestRange)],
        1 => [Produce(2, QUESTS_UPDATED_KEY, 10, 60, TestRange)],
        _ => [],
    };

    /// <summary>Counts the points of the finished quests that are still to be collected.</summary>
    private bool HasReachableReward()
    {
        var points = itemManager.IsRegistered(Config.PointItem) ? itemManager.Get<ConsumablePack>(Config.PointItem).Amount : 0;
        points += Profile.Quests.Where(quest => quest is { Complete: true, Collected: false }).Sum(quest => Config.GetReward(quest.Difficulty));
        // Paid thresholds are skipped. With 10 points held and two uncollected quests worth 5
        // each, an unpaid threshold of 20 counts as reached.
        return Config.RewardThresholds.Skip(Profile.DailyRewardGrantedIndex).Any(threshold => points >= threshold.Value);
    }
}
