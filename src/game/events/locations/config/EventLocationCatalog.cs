namespace Game.EventLocations;

/// <summary>The locations that ship with the game, registered in this order.</summary>
internal sealed class EventLocationCatalog : DataAsset
{
    private List<EventLocationConfig> _events = [];

    public EventLocationCatalog()
    {
    }

    public EventLocationCatalog(IEnumerable<EventLocationConfig> events) => _events = [.. events];

    public IReadOnlyList<EventLocationConfig> Events => _events;
}
