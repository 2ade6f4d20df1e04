using Core.Fly;
using Game.Notifications;
using Game.Score;

namespace Game.MiniGames.Digger;

/// <summary>One Digger event. Its file declares an id, because the instances' records refer to it.</summary>
internal sealed class DiggerConfig : AssetReferenceDataAsset<DiggerReference>, IMiniGameConfig
{
    public DiggerRetention Retention { get; init; } = DiggerRetention.KeepD30;

    public MiniGameTiming? Timing { get; init; }

    public required MiniGameSettings Settings { get; init; }

    public required DiggerBalance Balance { get; init; }

    public required DiggerVisual Visual { get; init; }

    public IReadOnlyList<NotificationData>? Notifications { get; init; }

    /// <summary>How the event's icons fly, while an instance runs.</summary>
    public ProjectileConfig? ProjectileConfig { get; init; }

    public Type ModelType => typeof(DiggerModel);

    AssetReference IMiniGameConfig.EventReference => Reference;

    int IMiniGameConfig.StartScore => Balance.StartScore;

    ItemReference IMiniGameConfig.ScoreReference => Balance.ScoreReference;

    IReadOnlyList<ScoreConfig> IMiniGameConfig.ScoreConfigs => Balance.ScoreConfigs;

    public NotificationData? GetNotification(string id) =>
        Notifications?.FirstOrDefault(data => string.Equals(data.ID, id, StringComparison.Ordinal));
}
