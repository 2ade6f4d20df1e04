/*
 * Builds the halfway reminder from the registered race, the running campaign and the configured
 * texts. Both ProduceNotification overloads go through TryProduce, which yields nothing if one of
 * these is missing, the key is a different one, or the midpoint has passed.
 */
using System.Diagnostics.CodeAnalysis;
using Game.ExportedContent;
using Game.Notifications;

namespace Game.CoinsRush;

/// <summary>Reminds the player halfway through a race.</summary>
internal sealed class CoinsRushNotificationProducer(CoinsRushTournamentManager coinsRushManager, LCManager lcManager) : INotificationProducer
{
    public const string NOTIFICATION_HALF_DURATION = "coins_rush_half_duration";
    public const string ContentType = "TournamentCoinsRush";

    public IReadOnlyList<string> NotificationKeys => [NOTIFICATION_HALF_DURATION];

    public IReadOnlyList<Notification> ProduceNotification() =>
        [.. NotificationKeys.Select(key => TryProduce(key, out var notification) ? notification : null).OfType<Notification>()];

    public IReadOnlyList<Notification> ProduceNotification(string debugKey) => TryProduce(debugKey, out var notification) ? [notification] : [];

    public bool TryProduce(string id, [NotNullWhen(true)] out Notification? notification)
    {
        notification = null;
        if (coinsRushManager.Model is not { } model
            || lcManager.GetModel<IContentModel>(campaign => !campaign.IsExpired && campaign.Type == ContentType) is not { } campaign
            || id != NOTIFICATION_HALF_DURATION
            || ((CoinsRushTournamentConfig)model.Config).GetNotification(id) is not { } data)
            return false;

        var (from, till) = (campaign.Distribution.MainFrom, campaign.Distribution.MainTill);
        // Seconds from now to the campaign's midpoint: a campaign from 1000 till 5000, asked at
        // 2000, gives 1000 + 2000 - 2000 = 1000. From 3000 on the result is below 1 and no
        // reminder is made.
        var delay = from + (till - from) / 2 - TimeMachine.NowUnixSeconds();
        if (delay < 1)
            return false;

        notification = Notification.Ahead(data.ID, data.Priority, delay, campaign.Countdown, data.Title, data.Text, data.Sound);
        return true;
    }
}
