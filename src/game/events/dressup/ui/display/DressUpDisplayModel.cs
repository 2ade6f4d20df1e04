namespace Game.DressUp;

/// <summary>
/// Decides what the figure shows: the item each type wears and the locked types it points at as the next to win (or,
/// in the switch display, the worn types that can be changed), and what changed between two such decisions.
/// </summary>
internal static class DressUpDisplayModel
{
    public static List<DisplayLayerSelection> BuildDisplaySelections(
        IReadOnlyDictionary<int, ItemTypeData> itemTypes,
        IReadOnlyDictionary<int, LayerData> layers,
        IReadOnlyDictionary<int, int> usedItemIndices,
        IReadOnlyCollection<int> unlockedItemIndices,
        IReadOnlyCollection<int> actualUnlockedItemIndices,
        IReadOnlyCollection<int>? blockingLayers,
        int count,
        bool showEquippedHighlights)
    {
        var result = new List<DisplayLayerSelection>();
        var highlighted = 0;
        var step = showEquippedHighlights ? 0 : 1;
        foreach (var layer in layers.OrderBy(entry => entry.Key).Select(entry => entry.Value))
        {
            var selection = new DisplayLayerSelection();
            var allowed = showEquippedHighlights || highlighted < count;
            foreach (var itemType in layer.ItemTypes)
            {
                if (!itemTypes.TryGetValue(itemType, out var data))
                    continue;

                if (usedItemIndices.TryGetValue(itemType, out var worn))
                {
                    var equipped = new DisplayItemSelection(itemType, worn);
                    selection.EquippedItems.Add(equipped);
                    if (showEquippedHighlights)
                        selection.EquippedHighlightItems.Add(equipped);
                    continue;
                }

                // Past the limit the rest of the layer is left alone, worn items too.
                if (!allowed)
                    break;
                if (data.Levels.Any(unlockedItemIndices.Contains) || data.Levels.Count == 0)
                    continue;

                selection.HighlightLockedItems.Add(new DisplayItemSelection(itemType, GetHighlightItemIndex(data, actualUnlockedItemIndices)));
                highlighted += step;
                allowed = showEquippedHighlights || highlighted < count;
            }

            if (!selection.IsEmpty)
                result.Add(selection);
            if (blockingLayers is not null && blockingLayers.Contains(layer.Layer) && !IsBlockingLayerCompleted(layer, itemTypes, unlockedItemIndices))
                break;
        }

        return result;
    }

    /// <summary>Whether every type of the layer has a won item; a type the event does not know never completes it.</summary>
    public static bool IsBlockingLayerCompleted(LayerData layer, IReadOnlyDictionary<int, ItemTypeData> itemTypes, IReadOnlyCollection<int> unlockedItemIndices) =>
        layer.ItemTypes.All(itemType => itemTypes.TryGetValue(itemType, out var data) && data.Levels.Any(unlockedItemIndices.Contains));

    /// <summary>The type's item already won that the player has not yet seen, else its first item.</summary>
    public static int GetHighlightItemIndex(ItemTypeData itemTypeData, IReadOnlyCollection<int> actualUnlockedItemIndices)
    {
        foreach (var index in itemTypeData.Levels)
        {
            if (actualUnlockedItemIndices.Contains(index))
                return index;
        }

        return itemTypeData.Levels.Count > 0 ? itemTypeData.Levels[0] : 0;
    }

    public static DisplaySnapshot BuildSnapshot(IReadOnlyList<DisplayLayerSelection> selections, bool state)
    {
        var snapshot = new DisplaySnapshot();
        foreach (var selection in selections)
        {
            foreach (var item in selection.EquippedItems)
                Put(snapshot.EquippedByType, item.ItemType, item.ItemIndex);
            foreach (var item in state ? selection.EquippedHighlightItems : selection.HighlightLockedItems)
                Put(snapshot.HighlightByType, item.ItemType, item.ItemIndex);
        }

        return snapshot;
    }

    public static DisplayTransition BuildTransition(DisplaySnapshot from, DisplaySnapshot to)
    {
        var transition = new DisplayTransition();
        FillDiff(from.EquippedByType, to.EquippedByType, transition.EquippedToHide, transition.EquippedToShow);
        FillDiff(from.HighlightByType, to.HighlightByType, transition.HighlightToHide, transition.HighlightToShow);
        return transition;
    }

    public static void FillDiff(OrderedDictionary<int, int> from, OrderedDictionary<int, int> to, OrderedDictionary<int, int> toHide, OrderedDictionary<int, int> toShow)
    {
        foreach (var (itemType, itemIndex) in from)
        {
            if (!to.TryGetValue(itemType, out var next))
            {
                Put(toHide, itemType, itemIndex);
            }
            else if (next != itemIndex)
            {
                Put(toHide, itemType, itemIndex);
                Put(toShow, itemType, next);
            }
        }

        foreach (var (itemType, itemIndex) in to)
        {
            if (!from.ContainsKey(itemType))
                Put(toShow, itemType, itemIndex);
        }
    }

    // The map's own indexer takes an int as a position, so a key that is an int goes through the dictionary's.
    private static void Put(OrderedDictionary<int, int> map, int itemType, int itemIndex) => ((IDictionary<int, int>)map)[itemType] = itemIndex;
}
