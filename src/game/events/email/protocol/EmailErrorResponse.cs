using Newtonsoft.Json;

namespace Game.EmailCollection;

/// <summary>The body of a refused request.</summary>
[JsonObject(MemberSerialization.OptIn)]
internal sealed class EmailErrorResponse
{
    /// <summary>The one code that the game acts on: the address belongs to another player.</summary>
    public const string AlreadyRegisteredApiCode = "EMAIL_ALREADY_REGISTERED";

    [JsonProperty("apiCode")]
    public string? ApiCode { get; init; }
}
