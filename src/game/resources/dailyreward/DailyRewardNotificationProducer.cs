/*
 * Builds the reminders for the end of the two cooldowns. It reaches the manager through the
 * mediator and gives none while there is no manager or it is inactive. Each cooldown that is
 * running adds one notification, due after the seconds left; a debug key gives the same
 * notification after a short fixed delay.
 */
using Game.Notifications;

namespace Game.DailyReward;

/// <summary>Reminds the player when the free gift and the gift chain are ready again.</summary>
internal sealed class DailyRewardNotificationProducer(DailyRewardMediator mediator) : INotificationProducer
{
    /// <summary>
    /// A stem, not a full key: Produce adds ".head" and ".desc".
    /// </summary>
    public const string FREE_COOLDOWN_KEY = "dailybonus.notif.01";
    public const string CHAIN_COOLDOWN_KEY = "dailybonus.notif.02";

    private const int FreeId = 1, FreePriority = 30, ChainId = 2, ChainPriority = 40;
    private const long Range = 172800, DebugDelaySeconds = 10;

    /// <summary>
    /// The order matters, because the position of a key here picks the case in the debug overload.
    /// </summary>
    private static readonly string[] DebugKeys = ["notification.dailybonus.free_cooldown", "notification.dailybonus.chain_cooldown"];

    public IReadOnlyList<string> NotificationKeys => [.. DebugKeys];

    public IReadOnlyList<Notification> ProduceNotification()
    {
        if (mediator.DailyRewardManager is not { IsActive: true } manager)
            return [];

        var notifications = new List<Notification>();
        if (manager.IsFreeRewardCollected())
            notifications.Add(Produce(FreeId, FREE_COOLDOWN_KEY, manager.GetFreeRewardEstimatedTime(), FreePriority));
        if (manager.IsChainRewardCooldownActive())
            notifications.Add(Produce(ChainId, CHAIN_COOLDOWN_KEY, manager.GetChainRewardEstimatedTime(), ChainPriority));
        return notifications;
    }

    /// <summary>
    /// An unknown key has index -1 and falls through to the empty list.
    /// </summary>
    public IReadOnlyList<Notification> ProduceNotification(string debugKey) => Array.IndexOf(DebugKeys, debugKey) switch
    {
        0 => [Produce(FreeId, FREE_COOLDOWN_KEY, DebugDelaySeconds, FreePriority)],
        1 => [Produce(ChainId, CHAIN_COOLDOWN_KEY, DebugDelaySeconds, ChainPriority)],
        _ => [],
    };

    /// <summary>
    /// Id 1 gives "dailyreward_1", a fixed name for each kind of reminder.
    /// </summary>
    private static Notification Produce(int id, string key, long interval, int priority) =>
        Notification.Ahead($"dailyreward_{id}", priority, interval, Range, key + ".head", key + ".desc");
}
