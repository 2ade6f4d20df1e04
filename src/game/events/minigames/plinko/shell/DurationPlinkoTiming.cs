using Newtonsoft.Json;

namespace Game.MiniGames.Plinko;

/// <summary>A fixed time from the activation.</summary>
[JsonPolymorph, JsonObject(MemberSerialization.OptIn)]
internal sealed class DurationPlinkoTiming : PlinkoTiming
{
    [JsonProperty("Duration")] public long Duration { get; init; }

    public override Type TimerType => typeof(DurationPlinkoTimer);
}
