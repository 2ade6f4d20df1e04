/*
 * Holds a figure's item places and clothing pictures in two lists and shows, hides or resets them
 * in bulk. The lists are replaced whole through the setters, and the lookups search them by item
 * type or level index. A place calls back into the map: it takes its type's level indices from the
 * configuration and switches the pictures found for each. Tutorial ids are written from the lists'
 * current contents, so they are set up after the lists are filled.
 */
using Game.Tutorials;

namespace Game.DressUp;

/// <summary>The figure's items: one place per item type, and one or more pictures per clothing item.</summary>
internal sealed class DressUpEventMap : Component
{
    public const string PlayAnchorFormat = "dressup_play_{0}";
    public const string ItemElementFormat = "dressup_item_{0}";
    public const string VisualItemElementFormat = "dressup_visual_item_{0}";

    internal List<DressUpEventMapItem> _items = [];
    internal List<DressUpEventMapVisualItem> _visualItems = [];

    public IReadOnlyList<DressUpEventMapItem> Items => _items;

    public IReadOnlyList<DressUpEventMapVisualItem> VisualItems => _visualItems;

    public DressUpEventMapItem? GetItem(int itemType) => _items.Find(item => item.ItemType == itemType);

    public IEnumerable<DressUpEventMapVisualItem> GetVisualItems(int itemIndex) => _visualItems.Where(item => item.ItemIndex == itemIndex);

    public void HideAllTooltips()
    {
        foreach (var item in _items)
            item.SetTooltipState(null, null);
    }

    /// <summary>
    /// False, unlike null, keeps the bubble visible in its inactive look; the null icon leaves its
    /// current picture.
    /// </summary>
    public void ShowAllTooltips()
    {
        foreach (var item in _items)
            item.SetTooltipState(false, null);
    }

    public void ResetAllVisualItems()
    {
        foreach (var item in _visualItems)
        {
            item.SetState(DressUpEventMapVisualItemStatus.Unknown);
            item.HideVisualItem();
        }
    }

    public void ShowAllVisualItems()
    {
        foreach (var item in _visualItems)
            item.ShowVisualItem();
    }

    public void HideAllVisualItems()
    {
        foreach (var item in _visualItems)
            item.HideVisualItem();
    }

    /// <summary>
    /// Each node flips from its own state, so a mixed set stays mixed.
    /// </summary>
    public void ToggleAllVisualItems()
    {
        foreach (var item in _visualItems)
            item.Node.SetActive(!item.Node.ActiveSelf);
    }

    public void SetItems(IEnumerable<DressUpEventMapItem> items) => _items = [.. items];

    public void SetVisualItems(IEnumerable<DressUpEventMapVisualItem> items) => _visualItems = [.. items];

    public void SetupTutorialElements()
    {
        var culture = System.Globalization.CultureInfo.InvariantCulture;
        foreach (var item in _items)
        {
            // The number here is the item type: type 2 gives "dressup_play_2", the same id a
            // select window entry at index 2 gives its button.
            item.Tooltip.Node.Get<Core.UI.Targets.Anchor>()?.SetId(string.Format(culture, PlayAnchorFormat, item.ItemType));
            item.Node.Get<TutorialVeilDisplayElement>()?.SetId(string.Format(culture, ItemElementFormat, item.ItemType));
        }

        // Pictures that share an item index get the same id.
        foreach (var item in _visualItems)
            item.Node.Get<TutorialVeilDisplayElement>()?.SetId(string.Format(culture, VisualItemElementFormat, item.ItemIndex));
    }
}
