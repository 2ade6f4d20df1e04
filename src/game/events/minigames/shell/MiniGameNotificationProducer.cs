using Game.Notifications;

namespace Game.MiniGames;

/// <summary>
/// Reminds the player of a running mini-game. Only an instance that has not expired and has been met counts, and only
/// while a campaign of its kind runs; the game says which reminders it makes and when.
/// </summary>
internal abstract class MiniGameNotificationProducer<TModel, TRecord>(MiniGameManager<TModel, TRecord> manager, LCManager lcManager, string name)
    : INotificationProducer
    where TModel : class, IMiniGameModel
    where TRecord : class, IMiniGameRecord
{
    private readonly string _tag = $"[{name}][Notification] ";

    public abstract IReadOnlyList<string> NotificationKeys { get; }

    public IReadOnlyList<Notification> ProduceNotification() => [.. NotificationKeys.Select(TryProduce).OfType<Notification>()];

    public IReadOnlyList<Notification> ProduceNotification(string debugKey) => TryProduce(debugKey) is { } notification ? [notification] : [];

    /// <summary>The reminder of the key for the running instance and its campaign, if one is due.</summary>
    protected abstract Notification? Produce(string key, TModel model, IContentModel campaign);

    /// <summary>Halfway through the campaign's main window, for as long as the campaign has left.</summary>
    protected static Notification? AtHalfway(NotificationData data, IContentModel campaign)
    {
        var distribution = campaign.Distribution;
        var delay = distribution.MainFrom + (distribution.MainTill - distribution.MainFrom) / 2 - TimeMachine.NowUnixSeconds();
        return delay < 1 ? null : Notification.Ahead(data.ID, data.Priority, delay, campaign.Countdown, data.Title, data.Text, data.Sound);
    }

    private Notification? TryProduce(string key)
    {
        if (manager.GetModel<TModel>(model => !model.IsExpired) is not { } model)
        {
            Log.Warning(_tag + key + $" - {name} is not found!");
            return null;
        }

        if (lcManager.GetModel<IContentModel>(campaign => !campaign.IsExpired && campaign.Type.Contains(name, StringComparison.Ordinal)) is not { } campaign)
        {
            Log.Warning(_tag + key + $" - {name} LCModel is not found!");
            return null;
        }

        if (model.Status == MiniGameStatus.Unknown)
        {
            Log.Warning(_tag + key + $" - {name} Status is " + model.Status + "!");
            return null;
        }

        return NotificationKeys.Contains(key) ? Produce(key, model, campaign) : null;
    }
}
