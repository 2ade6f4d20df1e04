namespace Game.EventLocations;

/// <summary>A request to register a location, with its saved records.</summary>
internal sealed class EventLocationQueueData
{
    public required string Id { get; set; }

    public required EventLocationConfig Config { get; set; }

    public required EventLocationRecord Record { get; set; }

    public required EventLocationVisualRecord VisualRecord { get; set; }

    public EventLocationParams? Params { get; set; }
}
