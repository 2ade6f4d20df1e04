using Game.Notifications;

namespace Game.MiniGames.Digger;

/// <summary>Reminds the player, halfway through the campaign, that the dig goes on.</summary>
internal sealed class DiggerNotificationProducer(DiggerManager manager, LCManager lcManager) : INotificationProducer
{
    public const string NOTIFICATION_DIGGER_PROGRESS = "digger.notif1";

    private const string Tag = "[Digger][Notification] ";

    public IReadOnlyList<string> NotificationKeys => [NOTIFICATION_DIGGER_PROGRESS];

    public IReadOnlyList<Notification> ProduceNotification() => [.. NotificationKeys.Select(TryProduce).OfType<Notification>()];

    public IReadOnlyList<Notification> ProduceNotification(string debugKey) => TryProduce(debugKey) is { } notification ? [notification] : [];

    private Notification? TryProduce(string key)
    {
        if (manager.GetModel<DiggerModel>(model => !model.IsExpired) is not { } model)
        {
            Log.Warning(Tag + key + " - Digger is not found!");
            return null;
        }

        if (lcManager.GetModel<IContentModel>(campaign => !campaign.IsExpired && campaign.Type.Contains("Digger", StringComparison.Ordinal)) is not { } campaign)
        {
            Log.Warning(Tag + key + " - Digger LCModel is not found!");
            return null;
        }

        if (model.Status == MiniGameStatus.Unknown)
        {
            Log.Warning(Tag + key + " - Digger Status is " + model.Status + "!");
            return null;
        }

        if (key != NOTIFICATION_DIGGER_PROGRESS || model.Config.GetNotification(key) is not { } data)
            return null;

        var distribution = campaign.Distribution;
        var now = TimeMachine.NowUnixSeconds();
        var delay = distribution.MainFrom + (distribution.MainTill - distribution.MainFrom) / 2 - now;
        return delay < 1 ? null : Notification.Ahead(data.ID, data.Priority, delay, campaign.Countdown, data.Title, data.Text, data.Sound);
    }
}
