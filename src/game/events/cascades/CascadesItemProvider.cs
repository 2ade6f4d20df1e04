namespace Game.Cascades;

/// <summary>Serves the drops out of the campaign's record, so that they end with the campaign.</summary>
internal sealed class CascadesItemProvider(ItemReference currency, ItemProfile profile) : EventCurrencyProvider(currency, profile);
