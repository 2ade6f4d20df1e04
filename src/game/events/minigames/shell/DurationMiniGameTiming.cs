using Newtonsoft.Json;

namespace Game.MiniGames;

/// <summary>A fixed time from the activation.</summary>
[JsonObject(MemberSerialization.OptIn)]
internal abstract class DurationMiniGameTiming : MiniGameTiming
{
    /// <summary>In seconds.</summary>
    [JsonProperty("Duration")] public long Duration { get; init; }

    public override Type TimerType => typeof(DurationMiniGameTimer);
}
