using Game.Notifications;
using Game.Score;

namespace Game.MiniGames;

/// <summary>
/// What every mini-game's configuration holds besides its own rules and look: when it runs, how its controller starts
/// it, its balance and its reminders.
/// </summary>
internal abstract class MiniGameConfig<TReference, TBalance> : AssetReferenceDataAsset<TReference>, IMiniGameConfig
    where TReference : AssetReference
    where TBalance : IMiniGameBalance
{
    public MiniGameTiming? Timing { get; init; }

    public required MiniGameSettings Settings { get; init; }

    public required TBalance Balance { get; init; }

    public IReadOnlyList<NotificationData>? Notifications { get; init; }

    public abstract Type ModelType { get; }

    AssetReference IMiniGameConfig.EventReference => Reference;

    int IMiniGameConfig.StartScore => Balance.StartScore;

    ItemReference IMiniGameConfig.ScoreReference => Balance.ScoreReference;

    IReadOnlyList<ScoreConfig> IMiniGameConfig.ScoreConfigs => Balance.ScoreConfigs;

    public NotificationData? GetNotification(string id) =>
        Notifications?.FirstOrDefault(data => string.Equals(data.ID, id, StringComparison.Ordinal));
}
