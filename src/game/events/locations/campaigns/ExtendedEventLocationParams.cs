namespace Game.EventLocations;

/// <summary>What a location learns of the extended content that brings it.</summary>
internal sealed class ExtendedEventLocationParams(ExtendedEventLocationModel model) : EventLocationParams, ILiveopsEventLocationParams
{
    public const long MaxCountdown = 31104000;

    public ExtendedEventLocationModel Model => model;

    public string Campaign => model.ID;

    public long Countdown => Math.Min(model.Countdown, MaxCountdown);

    public long StartTimestamp => model.Distribution.MainFrom;
}
