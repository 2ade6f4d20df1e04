/*
 * Carries one catalog level's group and name as JSON; ID repeats LevelID for the interface and
 * stays out of the JSON.
 */
using Newtonsoft.Json;

namespace Game.LevelEditor;

internal sealed class LevelMetadata : ILevelMeta
{
    public LevelMetadata()
    {
    }

    public LevelMetadata(string groupId, string levelId) => (GroupID, LevelID) = (groupId, levelId);

    [JsonProperty("groupID")] public string GroupID { get; set; } = "";

    [JsonProperty("levelID")] public string LevelID { get; set; } = "";

    [JsonIgnore] public string ID => LevelID;
}
