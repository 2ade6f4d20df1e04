namespace Game.Flasks;

/// <summary>One flask of the row: which it is, where it stands in the row, and whether it is on the shelf.</summary>
internal sealed class FlasksEntryViewModel(byte id, int index, bool isUsed, Action<FlasksEntryViewModel>? onSelected)
{
    public byte Id => id;

    public int Index => index;

    public bool IsUsed => isUsed;

    public Action<FlasksEntryViewModel>? OnSelected => onSelected;
}
