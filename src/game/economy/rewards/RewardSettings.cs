using System.ComponentModel;
using Newtonsoft.Json;

namespace Core.Rewards;

/// <summary>A reward's texts (as keys) and its page on the reward screen.</summary>
[JsonObject(MemberSerialization.OptIn)]
internal sealed class RewardSettings
{
    /// <summary>Anything but blank or "MetaState" keeps the saved reward from being offered again in the gallery.</summary>
    [JsonProperty("State"), DefaultValue("")]
    public string? State { get; set; } = "";

    /// <summary>Rewards of one group share a page.</summary>
    [JsonProperty("Group")]
    public string? Group { get; set; }

    [JsonProperty("Header")]
    public string? Header { get; set; }

    [JsonProperty("Notice")]
    public string? Notice { get; set; }

    [JsonProperty("Footer")]
    public string? Footer { get; set; }

    public RewardSettings Clone() => (RewardSettings)MemberwiseClone();
}
