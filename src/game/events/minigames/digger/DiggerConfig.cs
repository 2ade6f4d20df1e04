using Core.Fly;
using Game.Notifications;

namespace Game.MiniGames.Digger;

/// <summary>One Digger event. Its file declares an id, because the instances' records refer to it.</summary>
internal sealed class DiggerConfig : AssetReferenceDataAsset<DiggerReference>
{
    public DiggerRetention Retention { get; init; } = DiggerRetention.KeepD30;

    public DiggerTiming? Timing { get; init; }

    public required DiggerSettings Settings { get; init; }

    public required DiggerBalance Balance { get; init; }

    public required DiggerVisual Visual { get; init; }

    public IReadOnlyList<NotificationData>? Notifications { get; init; }

    /// <summary>How the event's icons fly, while an instance runs.</summary>
    public ProjectileConfig? ProjectileConfig { get; init; }

    public Type ModelType => typeof(DiggerModel);

    public NotificationData? GetNotification(string id) =>
        Notifications?.FirstOrDefault(data => string.Equals(data.ID, id, StringComparison.Ordinal));
}
