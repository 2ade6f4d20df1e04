/*
 * Holds the nodes of a location's map, so that views can find a node by its level index or switch
 * the icons of the whole map together.
 */
namespace Game.EventLocations;

/// <summary>The nodes of a location's map, one for each level index.</summary>
internal sealed class EventLocationMap : Component
{
    public const string Anchor = "event_location_map";

    internal List<EventLocationMapItem> _items = [];

    public IReadOnlyList<EventLocationMapItem> Items => _items;

    /// <summary>
    /// Matches the index that the node carries, not its place in the list, and gives null when no
    /// node has it.
    /// </summary>
    public EventLocationMapItem? GetItem(int index) => _items.Find(item => item.Index == index);

    public void SetItems(IEnumerable<EventLocationMapItem> items) => _items = [.. items];

    public void ShowAllIcons() => _items.ForEach(item => item.SetIconState(true));

    public void HideAllIcons() => _items.ForEach(item => item.SetIconState(false));
}
