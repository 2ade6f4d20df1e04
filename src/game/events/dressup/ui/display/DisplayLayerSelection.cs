namespace Game.DressUp;

/// <summary>What one drawing layer of the figure shows: its worn items and the item types it points at.</summary>
internal sealed class DisplayLayerSelection
{
    public List<DisplayItemSelection> EquippedItems { get; } = [];

    /// <summary>Item types still to win, each with the item the player would win next.</summary>
    public List<DisplayItemSelection> HighlightLockedItems { get; } = [];

    /// <summary>In the switch display, the worn item types that can be changed: the same objects as the worn items.</summary>
    public List<DisplayItemSelection> EquippedHighlightItems { get; } = [];

    public bool IsEmpty => EquippedItems.Count == 0 && HighlightLockedItems.Count == 0 && EquippedHighlightItems.Count == 0;
}
