using Newtonsoft.Json;

namespace Game.Deeplinks;

/// <summary>A link that opens the game on a message, such as the news of an event. It may be opened any number of times.</summary>
[JsonPolymorph, JsonObject(MemberSerialization.OptIn)]
internal sealed class InAppDeeplink : IDeeplinkCommand
{
    [JsonProperty("HeaderKey")]
    public string? HeaderKey { get; init; }

    [JsonProperty("DescriptionKey")]
    public string? DescriptionKey { get; init; }

    public int ID => 0;

    public Type Executor => typeof(InAppDeeplinkExecutor);
}
