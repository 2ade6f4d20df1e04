/*
 * Builds the race's two reminders from their balance entries and the current campaign model. Both
 * ProduceNotification overloads go through TryProduce, which returns null when a reminder does not
 * apply, and those nulls are dropped. Planning the start reminder also writes its time to the
 * saved record, so producing notifications changes state.
 */
using Game.Notifications;

namespace Game.LavaQuest;

/// <summary>Reminds the player that the race has opened, and, an hour before it ends, that a started race is still on.</summary>
internal sealed class LavaQuestNotificationProducer(LCManager lcManager) : INotificationProducer
{
    public const string NOTIFICATION_LAVA_QUEST_START = "lavaquest_start";
    public const string NOTIFICATION_LAVA_QUEST_END = "lavaquest_end";
    public const long FINISH_COUNTDOWN = 3600;

    public IReadOnlyList<string> NotificationKeys => [NOTIFICATION_LAVA_QUEST_START, NOTIFICATION_LAVA_QUEST_END];

    public IReadOnlyList<Notification> ProduceNotification() => [.. NotificationKeys.Select(TryProduce).OfType<Notification>()];

    public IReadOnlyList<Notification> ProduceNotification(string debugKey) => TryProduce(debugKey) is { } notification ? [notification] : [];

    public Notification? TryProduce(string id)
    {
        if (lcManager.GetModel<IContentModel>(model => !model.IsExpired && model.Type == LoadableLavaQuestModel.CampaignType)
            is not LoadableLavaQuestModel model)
            return null;

        // A campaign whose balance lacks the entry makes no reminder of it.
        if (model.Config.Balance.GetNotification(id) is not { } data)
            return null;

        var now = TimeMachine.NowUnixSeconds();
        var record = model.SavedRecord;
        switch (id)
        {
            case NOTIFICATION_LAVA_QUEST_START:
                var from = model.Distribution.MainFrom;
                // Stops once the planned moment has come, or when the delay would carry the
                // reminder past Range seconds after MainFrom. While the planned moment is still
                // ahead, another call plans it again from now.
                if ((record.StartNotificationTime != 0 && now >= record.StartNotificationTime) || now - from + data.Delay >= data.Range)
                    return null;
                record.StartNotificationTime = now + data.Delay;
                // With Range 7200, Delay 600 and 1000 seconds gone since MainFrom, the delay
                // passed is 600 and the time left of the range is 6200.
                return Notification.Ahead(data.ID, data.Priority, data.Delay, from + data.Range - now, data.Title, data.Text, data.Sound);
            case NOTIFICATION_LAVA_QUEST_END:
                var ahead = model.Countdown - FINISH_COUNTDOWN;
                if (!record.Introduced || !record.Started || ahead <= data.Range)
                    return null;
                // With 10000 seconds left, ahead is 6400, so a Delay of 0 places the reminder
                // exactly 3600 seconds before the end.
                return Notification.Ahead(data.ID, data.Priority, data.Delay + ahead, FINISH_COUNTDOWN, data.Title, data.Text, data.Sound);
            default:
                return null;
        }
    }
}
