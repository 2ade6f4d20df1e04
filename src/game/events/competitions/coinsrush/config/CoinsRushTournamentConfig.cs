using Game.Notifications;
using Game.Tournaments;

namespace Game.CoinsRush;

/// <summary>The coin race: when it opens, and the reminder it may schedule.</summary>
internal sealed class CoinsRushTournamentConfig : TournamentConfig
{
    /// <summary>Levels won at which the race opens; the hub row counts down to it.</summary>
    public int CoreLevelToUnlock { get; init; }

    public IRequirement? UnlockRequirement { get; init; }

    public IReadOnlyList<NotificationData> Notifications { get; init; } = [];

    public override Type ModelType => typeof(CoinsRushTournamentModel);

    public NotificationData? GetNotification(string id) => Notifications.FirstOrDefault(data => string.Equals(data.ID, id, StringComparison.Ordinal));
}
