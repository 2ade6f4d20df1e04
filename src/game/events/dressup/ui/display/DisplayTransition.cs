namespace Game.DressUp;

/// <summary>What changes between what the player last saw and the figure as it is, in the order it is played.</summary>
internal sealed class DisplayTransition
{
    public OrderedDictionary<int, int> EquippedToHide { get; } = [];

    public OrderedDictionary<int, int> EquippedToShow { get; } = [];

    public OrderedDictionary<int, int> HighlightToHide { get; } = [];

    public OrderedDictionary<int, int> HighlightToShow { get; } = [];

    public bool IsEquipmentChanged => EquippedToHide.Count > 0 || EquippedToShow.Count > 0;

    public bool IsHighlightChanged => HighlightToHide.Count > 0 || HighlightToShow.Count > 0;

    public bool IsChanged => IsEquipmentChanged || IsHighlightChanged;
}
