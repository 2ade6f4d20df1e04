using Game.Notifications;

namespace Game.Battlepass.Global;

/// <summary>The season pass: a pass with its reminders, whose looks also say from which level it unlocks.</summary>
internal sealed class BattlepassGlobalConfig : BattlepassConfig
{
    internal List<NotificationData>? _notifications;

    /// <summary>The visual, read as the season pass's.</summary>
    public BattlepassGlobalVisual GlobalVisual => Visual as BattlepassGlobalVisual ?? new BattlepassGlobalVisual();

    public override Type ModelType => typeof(BattlepassGlobalModel);

    public NotificationData? GetNotification(string id) => _notifications?.Find(data => string.Equals(data.ID, id, StringComparison.Ordinal));
}
