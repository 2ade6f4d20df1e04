using Newtonsoft.Json;

namespace Game.Notifications;

/// <summary>A feature's template of one notification, as its configuration holds it.</summary>
[JsonObject(MemberSerialization.OptIn)]
internal sealed class NotificationData
{
    [JsonProperty("id")] private string _id = "";
    [JsonProperty("priority")] private int _priority;
    [JsonProperty("delay")] private long _delay;
    [JsonProperty("range")] private long _range;
    [JsonProperty("title")] private string _title = "";
    [JsonProperty("text")] private string _text = "";
    [JsonProperty("sound")] private bool _sound = true;

    public string ID => _id;

    public int Priority => _priority;

    /// <summary>Seconds after the event.</summary>
    public long Delay => _delay;

    /// <summary>Seconds in which it may fire.</summary>
    public long Range => _range;

    public string Title => _title;

    public string Text => _text;

    public bool Sound => _sound;
}
