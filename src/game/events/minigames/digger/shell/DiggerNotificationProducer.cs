/*
 * Produces the Digger reminder: the one key listed here is looked up in the model's config, and
 * the base's AtHalfway builds the notification from what is found.
 */
using Game.Notifications;

namespace Game.MiniGames.Digger;

/// <summary>Reminds the player, halfway through the campaign, that the dig goes on.</summary>
internal sealed class DiggerNotificationProducer(DiggerManager manager, LCManager lcManager)
    : MiniGameNotificationProducer<DiggerModel, DiggerRecord>(manager, lcManager, "Digger")
{
    public const string NOTIFICATION_DIGGER_PROGRESS = "digger.notif1";

    public override IReadOnlyList<string> NotificationKeys => [NOTIFICATION_DIGGER_PROGRESS];

    /// <summary>
    /// A config without an entry for the key yields null, so no notification is made.
    /// </summary>
    protected override Notification? Produce(string key, DiggerModel model, IContentModel campaign) =>
        model.Config.GetNotification(key) is { } data ? AtHalfway(data, campaign) : null;
}
