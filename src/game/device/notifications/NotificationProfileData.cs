/*
 * Keeps the id, the firing time in Unix seconds and the shown flag of one notification recorded by
 * NotificationProfile.
 */
using Newtonsoft.Json;

namespace Game.Notifications;

[JsonObject(MemberSerialization.OptIn)]
internal sealed class NotificationProfileData(string id, long timestamp)
{
    [JsonProperty("ID")] public string ID { get; private set; } = id;

    [JsonProperty("Timestamp")] public long Timestamp { get; private set; } = timestamp;

    [JsonProperty("Shown")] public bool Shown { get; set; }
}
