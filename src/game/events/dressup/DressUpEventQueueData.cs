namespace Game.DressUp;

/// <summary>A request to register an event, with its saved records and its campaign.</summary>
internal sealed class DressUpEventQueueData
{
    /// <summary>The campaign's content id, which keys the event everywhere.</summary>
    public required string Id { get; set; }

    public required DressUpEventConfig? Config { get; set; }

    public required DressUpEventRecord Record { get; set; }

    public required DressUpEventVisualRecord VisualRecord { get; set; }

    public IDressUpLiveopsParams? Params { get; set; }
}
