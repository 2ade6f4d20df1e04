namespace Game.MiniGames;

/// <summary>Keeps the event currency in the instance's record, so that each instance has a balance of its own.</summary>
internal sealed class MiniGameItemProvider(IMiniGameConfig config, IMiniGameRecord record)
    : EventCurrencyProvider(config.ScoreConfigs.Select(score => score.ScoreReference), record.ItemProfile);
