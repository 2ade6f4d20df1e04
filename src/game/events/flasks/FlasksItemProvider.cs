namespace Game.Flasks;

/// <summary>Serves the potions out of the campaign's record, so that they never reach the main wallet.</summary>
internal sealed class FlasksItemProvider(ItemReference currency, ItemProfile profile) : EventCurrencyProvider(currency, profile);
