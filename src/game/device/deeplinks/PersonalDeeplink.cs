using Newtonsoft.Json;

namespace Game.Deeplinks;

/// <summary>A command meant for one player only.</summary>
[JsonObject(MemberSerialization.OptIn)]
internal abstract class PersonalDeeplink : IDeeplinkCommand
{
    [JsonProperty("UserID")]
    public string? UserID { get; init; }

    public virtual int ID => 0;

    public abstract Type Executor { get; }
}
