/*
 * Pairs a configured length with the timer that counts it.
 */
using Newtonsoft.Json;

namespace Game.MiniGames.Digger;

/// <summary>A fixed time from the activation.</summary>
[JsonPolymorph, JsonObject(MemberSerialization.OptIn)]
internal sealed class DurationDiggerTiming : DiggerTiming
{
    /// <summary>
    /// In seconds, as the timer adds it to Unix seconds.
    /// </summary>
    [JsonProperty("Duration")] public long Duration { get; init; }

    public override Type TimerType => typeof(DurationDiggerTimer);
}
