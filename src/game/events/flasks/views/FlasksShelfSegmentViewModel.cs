namespace Game.Flasks;

/// <summary>One place on a shelf and the saved record it shows.</summary>
internal sealed class FlasksShelfSegmentViewModel(
    FlasksShelfEntryRecord entry, int segmentIndex, int shelfIndex, bool isComplete, Action<FlasksShelfSegmentViewModel>? onSelected)
{
    public byte TargetId { get; } = entry.TargetId;

    /// <summary>The flask shown here; placing and taking out change it.</summary>
    public byte Id { get; set; } = entry.Id;

    public int SegmentIndex => segmentIndex;

    public int ShelfIndex => shelfIndex;

    public bool IsComplete => isComplete;

    public FlasksShelfEntryRecord Entry => entry;

    public Action<FlasksShelfSegmentViewModel>? OnSelected => onSelected;
}
