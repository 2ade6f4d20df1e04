using Newtonsoft.Json;

namespace Game.EmailCollection;

/// <summary>The e-mail service's answer about one player's address.</summary>
[JsonObject(MemberSerialization.OptIn)]
internal sealed class EmailStatusResponse
{
    [JsonProperty("userId")] private string? _userId;
    [JsonProperty("status")] private EmailStatus _status;

    [JsonConstructor]
    public EmailStatusResponse()
    {
    }

    /// <summary>An answer that the game makes itself, such as for an address that another player holds.</summary>
    public EmailStatusResponse(EmailStatus status) => _status = status;

    public string? UserId => _userId;

    public EmailStatus Status => _status;

    public override string ToString() => $"{_userId}:{_status}";
}
