/*
 * Carries one group of the catalog as JSON: opt-in serialization reads and writes just the two
 * tagged fields, while ID and Levels present them to the editor.
 */
using Newtonsoft.Json;

namespace Game.LevelEditor;

[JsonObject(MemberSerialization.OptIn)]
internal sealed class GroupMetadata : IGroupMeta
{
    [JsonProperty("groupID")] private string _groupID = "";
    [JsonProperty("levels")] private List<LevelMetadata> _levels = [];

    public GroupMetadata()
    {
    }

    /// <summary>Names a group, perhaps one that does not exist yet.</summary>
    public GroupMetadata(string groupId) => _groupID = groupId;

    public string ID => _groupID;

    public IReadOnlyList<ILevelMeta> Levels => [.. _levels];
}
