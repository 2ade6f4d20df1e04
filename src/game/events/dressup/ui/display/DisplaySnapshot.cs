namespace Game.DressUp;

/// <summary>The figure as one side sees it: which item each type wears and which item each pointed-at type shows.</summary>
internal sealed class DisplaySnapshot
{
    public OrderedDictionary<int, int> EquippedByType { get; } = [];

    public OrderedDictionary<int, int> HighlightByType { get; } = [];
}
