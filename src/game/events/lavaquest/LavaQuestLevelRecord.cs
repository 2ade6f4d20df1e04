using Newtonsoft.Json;

namespace Game.LavaQuest;

/// <summary>The counters that the level session keeps for one level of the race.</summary>
[JsonPolymorph]
internal sealed class LavaQuestLevelRecord(string id, int index) : BaseLevelRecord
{
    [JsonProperty("Id")] private string _id = id;
    [JsonProperty("Index")] private int _index = index;

    public string Id => _id;

    public int Index => _index;
}
