/*
 * Carries a text from a link to DebugDeeplinkExecutor; its ID of 0 lets it run repeatedly.
 */
using Newtonsoft.Json;

namespace Game.Deeplinks;

[JsonPolymorph, JsonObject(MemberSerialization.OptIn)]
internal sealed class DebugDeeplink : IDeeplinkCommand
{
    [JsonProperty("Message")]
    public string? Message { get; init; }

    public int ID => 0;

    public Type Executor => typeof(DebugDeeplinkExecutor);
}
