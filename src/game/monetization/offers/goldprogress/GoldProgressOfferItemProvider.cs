namespace Game.Offers;

/// <summary>Keeps the score in the offer's record, so that it ends with the offer.</summary>
internal sealed class GoldProgressOfferItemProvider(GoldProgressOfferConfig config, GoldProgressOfferData data)
    : EventCurrencyProvider(config.ScoreConfigs.Select(score => score.ScoreReference), data.ItemProfile);
