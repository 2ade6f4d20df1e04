using Game.Notifications;
using Game.Tournaments;

namespace Game.Leagues;

/// <summary>The leagues tournament: a season a run, and the reminders it may schedule.</summary>
internal sealed class LeaguesConfig : TournamentConfig
{
    public IReadOnlyList<NotificationData> Notifications { get; init; } = [];

    public override Type ModelType => typeof(LeaguesModel);

    public NotificationData? GetNotification(string id) =>
        Notifications.FirstOrDefault(data => string.Equals(data.ID, id, StringComparison.Ordinal));
}
