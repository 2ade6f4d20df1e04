using Game.EventLocations;

namespace Game.DressUp;

/// <summary>Keeps a paid event's access item in the event's record, so that ownership ends with the event.</summary>
internal sealed class DressUpEventItemProvider(DressUpEventConfig config, DressUpEventRecord record)
    : EventAccessItemProvider(config.Item, record.ItemProfile);
