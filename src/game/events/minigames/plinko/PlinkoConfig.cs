using Game.Notifications;
using Game.Score;
using Game.Offers;

namespace Game.MiniGames.Plinko;

/// <summary>One Plinko event. Its file declares an id, because the instances' records refer to it.</summary>
internal sealed class PlinkoConfig : AssetReferenceDataAsset<PlinkoReference>, IMiniGameConfig
{
    public OfferRetention Retention { get; init; } = OfferRetention.KeepD30;

    public MiniGameTiming? Timing { get; init; }

    public required MiniGameSettings Settings { get; init; }

    public required PlinkoBalance Balance { get; init; }

    public required PlinkoVisual Visual { get; init; }

    public IReadOnlyList<NotificationData>? Notifications { get; init; }

    public Type ModelType => typeof(PlinkoModel);

    AssetReference IMiniGameConfig.EventReference => Reference;

    int IMiniGameConfig.StartScore => Balance.StartScore;

    ItemReference IMiniGameConfig.ScoreReference => Balance.ScoreReference;

    IReadOnlyList<ScoreConfig> IMiniGameConfig.ScoreConfigs => Balance.ScoreConfigs;

    public NotificationData? GetNotification(string id) =>
        Notifications?.FirstOrDefault(data => string.Equals(data.ID, id, StringComparison.Ordinal));
}
