namespace Game.DressUp;

/// <summary>One level of the select window's list, with the item it wins.</summary>
internal sealed class DressUpEventEntryViewModel
{
    public required DressUpEventLevelConfig LevelConfig { get; init; }

    public DressUpEventEntryConfig? EntryConfig { get; init; }

    public DressUpEventLevelRecord? LevelRecord { get; init; }

    public required DressUpEventController Controller { get; init; }

    /// <summary>Its place among the type's levels, from 0.</summary>
    public int Index { get; init; }

    public bool SelectionState { get; init; }
}
