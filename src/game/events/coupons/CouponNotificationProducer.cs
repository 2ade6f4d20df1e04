/*
 * Turns each active coupon with a matching notification config into a notification timed from its
 * expiry.
 */
using Game.Notifications;

namespace Game.Coupons;

/// <summary>Tells the player, around the time an active coupon runs out, that it does.</summary>
internal sealed class CouponNotificationProducer(CouponManager manager) : INotificationProducer
{
    public const string NOTIFICATION_ID = "coupon_end";

    public CouponManager Manager => manager;

    public IReadOnlyList<string> NotificationKeys => [NOTIFICATION_ID];

    public IReadOnlyList<Notification> ProduceNotification() => Produce(NOTIFICATION_ID);

    public IReadOnlyList<Notification> ProduceNotification(string debugKey) => Produce(debugKey);

    private List<Notification> Produce(string key)
    {
        List<Notification> notifications = [];
        var now = TimeMachine.NowUnixSeconds();
        foreach (var coupon in manager.Models)
        {
            // GetNotification matches the key against the end of the configured ID, so a prefixed
            // ID fits too.
            if (!coupon.IsCouponActive || coupon.Config.GetNotification(key) is not { } data)
                continue;

            // With expiry 1000, Delay 60 and Range 300, the window runs from 1060 to 1360. At 900
            // that gives 160 ahead and 300 of window; at 1200, 0 ahead and 160 left; after 1360
            // the coupon is skipped.
            var from = coupon.ExpireTimeStamp + data.Delay;
            if (from + data.Range < now)
                continue;

            var ahead = Math.Max(from - now, 0);
            notifications.Add(Notification.Ahead(data.ID, data.Priority, ahead, from + data.Range - now - ahead, data.Title, data.Text, data.Sound));
        }

        return notifications;
    }
}
