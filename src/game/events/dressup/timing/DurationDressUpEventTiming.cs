using Newtonsoft.Json;

namespace Game.DressUp;

/// <summary>The event ends a set time after its own start.</summary>
[JsonPolymorph]
internal sealed class DurationDressUpEventTiming : DressUpEventTiming
{
    [JsonProperty("Duration")] private long _duration;

    /// <summary>In seconds; below 1 the event never ends by time.</summary>
    public long Duration => _duration;

    public override Type TimerType => typeof(DurationTimer);
}
