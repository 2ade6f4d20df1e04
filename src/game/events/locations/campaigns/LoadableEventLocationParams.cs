namespace Game.EventLocations;

/// <summary>What a location learns of the campaign that brings it.</summary>
internal sealed class LoadableEventLocationParams(LoadableEventLocationModel model) : EventLocationParams, ILiveopsEventLocationParams
{
    public LoadableEventLocationModel Model => model;

    public string Campaign => model.ID;

    public long Countdown => model.Countdown;

    public long StartTimestamp => model.Distribution.MainFrom;

    /// <summary>Whether the campaign is in use; it neither ends nor goes while it is.</summary>
    public bool IsInUse
    {
        get => model.Mutex.HasFlag(ContentMutex.Usage);
        set => model.Mutex = value ? model.Mutex | ContentMutex.Usage : model.Mutex & ~ContentMutex.Usage;
    }
}
