namespace Game.EventLocations;

/// <summary>Keeps a paid location's own item in its record, so that the bought state lives with the location.</summary>
internal sealed class EventLocationItemProvider(EventLocationConfig config, EventLocationRecord record)
    : EventAccessItemProvider(config.Item, record.ItemProfile);
