using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Game.LevelEditor;

/// <summary>The level record the service exchanges. It holds its content as given, without a copy.</summary>
[JsonObject(MemberSerialization.OptIn)]
internal sealed class LevelToolkit : ILevel
{
    [JsonProperty("groupId")] public string GroupID = "";
    [JsonProperty("id")] public string ID = "";
    [JsonProperty("data")] public object? Data;
    [JsonProperty("meta", DefaultValueHandling = DefaultValueHandling.Include)] public object Meta = new JObject();

    string ILevel.GroupID => GroupID;

    string ILevel.ID => ID;

    object? ILevel.Data => Data;

    object ILevel.Meta => Meta;

    public void Update(object? data, string groupID, string id) => (Data, GroupID, ID) = (data, groupID, id);
}
