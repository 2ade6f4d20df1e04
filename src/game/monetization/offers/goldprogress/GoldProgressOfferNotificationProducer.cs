/*
 * Builds the start and end reminders for an offer that has not expired. Both ProduceNotification
 * overloads pass their keys to the private Produce, which finds the offer and asks TryProduce
 * about each key. TryProduce needs a live campaign of ContentType and the offer's own data, then
 * applies the timing rules of the reminder. Only the start reminder leaves a trace, in
 * StartNotificationTime.
 */
using System.Diagnostics.CodeAnalysis;
using Game.ExportedContent;
using Game.Notifications;

namespace Game.Offers;

/// <summary>Reminds the player that a climb has begun, and that one is about to end.</summary>
internal sealed class GoldProgressOfferNotificationProducer(OfferManager offerManager, LCManager lcManager) : INotificationProducer
{
    public const string NOTIFICATION_GOLD_PROGRESS_START = "gold_progress_start";
    public const string NOTIFICATION_GOLD_PROGRESS_END = "gold_progress_end";
    private const string ContentType = "GoldProgressOffer";

    public IReadOnlyList<string> NotificationKeys => [NOTIFICATION_GOLD_PROGRESS_START, NOTIFICATION_GOLD_PROGRESS_END];

    public IReadOnlyList<Notification> ProduceNotification() => Produce(NotificationKeys);

    /// <summary>
    /// Goes through the same checks, and a start reminder made this way also stores its time.
    /// </summary>
    public IReadOnlyList<Notification> ProduceNotification(string debugKey) => Produce([debugKey]);

    public bool TryProduce(string id, GoldProgressOfferModel offerModel, [NotNullWhen(true)] out Notification? notification)
    {
        notification = null;
        if (lcManager.GetModel<IContentModel>(model => !model.IsExpired && model.Type == ContentType) is not LoadableOfferModel campaign
            || offerModel.Record.Data is not GoldProgressOfferData data)
            return false;

        var now = TimeMachine.NowUnixSeconds();
        var mainFrom = campaign.Distribution.MainFrom;
        switch (id)
        {
            // The reminder must fire before Range seconds have passed since MainFrom. With
            // MainFrom 1000, Range 600, Delay 120 and now 1300, it fires 420 seconds in, so it is
            // made with a delay of 120 and a range of 300.
            case NOTIFICATION_GOLD_PROGRESS_START:
                // Once its moment has passed the reminder of the start is not made again.
                if (offerModel.GetNotification(id) is not { } start
                    || (data.StartNotificationTime != 0 && data.StartNotificationTime <= now)
                    || now + start.Delay - mainFrom >= start.Range)
                    return false;

                // Until this time comes, each new call moves it later; from then on the check
                // above refuses.
                data.StartNotificationTime = now + start.Delay;
                notification = Produce(start, start.Delay, mainFrom + start.Range - now);
                return true;
            case NOTIFICATION_GOLD_PROGRESS_END:
                var countdown = offerModel.Countdown;
                // Here Delay is the lead before the end, so it must be shorter than the time left.
                if (offerModel.GetNotification(id) is not { } end || end.Delay >= countdown)
                    return false;

                // With 3600 seconds left and a Delay of 900, it fires in 2700 seconds. The range
                // is capped at the countdown.
                notification = Produce(end, countdown - end.Delay, Math.Min(end.Range, countdown));
                return true;
            default:
                return false;
        }
    }

    public static Notification Produce(NotificationData data, long delay, long range) =>
        Notification.Ahead(data.ID, data.Priority, delay, range, data.Title, data.Text, data.Sound);

    private List<Notification> Produce(IEnumerable<string> keys)
    {
        // Without an unexpired offer the result is an empty list, not null.
        if (!offerManager.TryGetModel<GoldProgressOfferModel>(offer => !offer.IsExpired, out var offer))
            return [];

        List<Notification> notifications = [];
        foreach (var key in keys)
        {
            if (TryProduce(key, offer, out var notification))
                notifications.Add(notification);
        }

        return notifications;
    }
}
