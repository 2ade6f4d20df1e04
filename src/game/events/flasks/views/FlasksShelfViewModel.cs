namespace Game.Flasks;

/// <summary>One shelf of the stage, over its saved places, which its views write into directly.</summary>
internal sealed class FlasksShelfViewModel(
    int shelfIndex,
    bool isComplete,
    IReadOnlyList<FlasksShelfEntryRecord> entries,
    Action<FlasksShelfSegmentViewModel>? onSelected,
    Action<FlasksShelfViewModel>? onCompleted)
{
    /// <summary>The shelf's place in the stage, 0 for the attempt in play.</summary>
    public int ShelfIndex => shelfIndex;

    /// <summary>A closed attempt.</summary>
    public bool IsComplete => isComplete;

    /// <summary>Its check has been written into its places.</summary>
    public bool IsChecked { get; set; }

    public IReadOnlyList<FlasksShelfEntryRecord> Entries => entries;

    public Action<FlasksShelfSegmentViewModel>? OnSelected => onSelected;

    public Action<FlasksShelfViewModel>? OnCompleted => onCompleted;
}
