/*
 * Stands in for the level service in editor tests, keeping groups and level contents in
 * dictionaries. A call first notes itself in Requests, so refused requests are recorded too, and
 * then changes Groups or Data, which later calls to GetCatalog and Load read back. Where a method
 * consults Answers, a prepared answer is returned before any change is made, so even an answer of
 * partial success leaves the store as it was. Tasks come back already completed.
 */
using Game.LevelEditor;
using Newtonsoft.Json;

namespace Game.Tests;

/// <summary>A level service in memory with a catalog of groups, which records the requests it is sent.</summary>
internal sealed class CatalogLevelSource : ILevelSource
{
    /// <summary>
    /// L1 exists in both groups, so tests can save or copy onto a name that is taken.
    /// </summary>
    public Dictionary<string, List<string>> Groups { get; } = new() { ["Main"] = ["L1", "L2", "L3"], ["B"] = ["L1"] };

    /// <summary>
    /// Keyed by "group/level". Levels in the catalog need no entry here.
    /// </summary>
    public Dictionary<string, object?> Data { get; } = [];

    public List<string> Requests { get; } = [];

    /// <summary>What the service answers in place of success, by the first words of the request.</summary>
    public Dictionary<string, RequestPackage> Answers { get; } = [];

    public ILevel? Last { get; private set; }

    public void SetLast(ILevel? level) => Last = level;

    public Task<IReadOnlyList<IGroupMeta>> GetCatalog()
    {
        Requests.Add("catalog");
        // Going through JSON builds new metadata on each call, so a catalog read earlier does not
        // change when Groups does.
        var json = JsonConvert.SerializeObject(Groups.Select(group => new
        {
            groupID = group.Key,
            levels = group.Value.Select(level => new { groupID = group.Key, levelID = level }),
        }));
        return Task.FromResult<IReadOnlyList<IGroupMeta>>([.. JsonConvert.DeserializeObject<List<GroupMetadata>>(json)!]);
    }

    public Task<ILevel> Load(IGroupMeta group, ILevelMeta level)
    {
        Requests.Add($"load {group.ID}/{level.ID}");
        // A level without stored contents loads with null Data instead of failing, and the catalog
        // is not consulted.
        return Task.FromResult<ILevel>(new LevelToolkit { GroupID = group.ID, ID = level.ID, Data = Data.GetValueOrDefault($"{group.ID}/{level.ID}") });
    }

    public Task<IRequestPackage> Save(ILevel level)
    {
        Requests.Add($"save {level.GroupID}/{level.ID}");
        if (Answered("save") is { } answer)
            return answer;
        Data[$"{level.GroupID}/{level.ID}"] = level.Data;
        return Done();
    }

    public Task<IRequestPackage> CreateLevel(IGroupMeta group, ILevelMeta level)
    {
        Requests.Add($"create level {group.ID}/{level.ID}");
        // The group must exist already, otherwise the lookup throws; a new group has to be created
        // first.
        Groups[group.ID].Add(level.ID);
        return Done();
    }

    public Task<IRequestPackage> CreateGroup(IGroupMeta group)
    {
        Requests.Add("create group " + group.ID);
        if (Answered("create group") is { } answer)
            return answer;
        // Creating a group whose name exists empties its list of levels.
        Groups[group.ID] = [];
        return Done();
    }

    public Task<IRequestPackage> MoveLevels(string sourceGroupId, string targetGroupId, IReadOnlyList<string> levelIds) => throw new NotSupportedException();

    public Task<IRequestPackage> CopyLevels(string sourceGroupId, string targetGroupId, IReadOnlyList<string> levelIds)
    {
        Requests.Add($"copy {sourceGroupId} to {targetGroupId}: {string.Join(',', levelIds)}");
        if (Answered("copy") is { } answer)
            return answer;
        // Only the names are copied. Contents stay under the source group's key, so a copied level
        // loads without Data unless some were stored for it.
        Groups[targetGroupId].AddRange(levelIds);
        return Done();
    }

    public Task<IRequestPackage> RenameLevels(string groupId, IReadOnlyList<LevelRename> renames)
    {
        Requests.Add($"rename levels {groupId}: {string.Join(',', renames.Select(rename => rename.CurrentName + ">" + rename.TargetName))}");
        // A successful rename is recorded but leaves the names in Groups unchanged.
        return Answered("rename levels") ?? Done();
    }

    public Task<IRequestPackage> DeleteLevels(string groupId, IReadOnlyList<string> levelIds)
    {
        Requests.Add($"delete levels {groupId}: {string.Join(',', levelIds)}");
        if (Answered("delete levels") is { } answer)
            return answer;
        // Removes the names from the catalog; contents in Data stay.
        Groups[groupId].RemoveAll(levelIds.Contains);
        return Done();
    }

    public Task<IRequestPackage> RenameGroup(string groupId, string newGroupId) => throw new NotSupportedException();

    public Task<IRequestPackage> DeleteGroup(string groupId)
    {
        Requests.Add("delete group " + groupId);
        Groups.Remove(groupId);
        return Done();
    }

    private static Task<IRequestPackage> Done() => Task.FromResult<IRequestPackage>(new RequestPackage { Success = true });

    /// <summary>
    /// Null means no answer was prepared and the caller goes on as normal. The key must match
    /// whole, such as "delete levels", without group or level names.
    /// </summary>
    private Task<IRequestPackage>? Answered(string request) =>
        Answers.TryGetValue(request, out var answer) ? Task.FromResult<IRequestPackage>(answer) : null;
}
