using Newtonsoft.Json;

namespace Game.Flasks;

/// <summary>One flask: the id the hidden orders are made of and the views draw it by.</summary>
[JsonPolymorph]
[JsonObject(MemberSerialization.OptIn)]
internal sealed class FlasksEntryConfig
{
    [JsonProperty("Id")] private byte _id;
    [JsonProperty("ViewId")] private string _viewId = "";

    public byte Id => _id;

    /// <summary>Kept with the entry for the content's authors; the rules read only the id.</summary>
    public string ViewId => _viewId;
}
