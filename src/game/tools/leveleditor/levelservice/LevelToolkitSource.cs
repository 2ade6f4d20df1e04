/*
 * Adapts the level service's client to the interface the editor works with: it takes the names out
 * of group and level objects, passes them on, and returns the client's package for the caller to
 * check. A failed catalog load becomes an exception instead. Its own state is the last level,
 * replaced by a successful load, save or level creation, or by SetLast; moves, renames and deletes
 * leave it as it was.
 */
namespace Game.LevelEditor;

/// <summary>The level source over the level service's client, which it makes for itself.</summary>
internal sealed class LevelToolkitSource : ILevelSource
{
    private const string Tag = "[LevelToolkitSource]";

    private readonly LevelServer _levelServer = new();
    private ILevel? _last;

    public ILevel? Last => _last;

    /// <summary>The package's error text, else "Request failed".</summary>
    public static string GetErrorMessage(IRequestPackage? package) =>
        package is RequestPackage { ErrorData.Error: { } error } && !string.IsNullOrWhiteSpace(error) ? error : "Request failed";

    /// <exception cref="InvalidOperationException">The catalog cannot be had.</exception>
    public async Task<IReadOnlyList<IGroupMeta>> GetCatalog()
    {
        var package = await _levelServer.LoadMetadata();
        if (!package.Success)
            throw new InvalidOperationException("Load level catalog failed: " + GetErrorMessage(package));
        // LoadMetadata already reports a missing list as a failure; the pattern here also gives
        // the compiler a non-null list to copy.
        if (package.Metadata?.Data is not { } groups)
            throw new InvalidOperationException("Load level catalog failed: server returned empty metadata");

        // The caller gets a new list, but the groups in it are the same objects the package holds.
        return [.. groups];
    }

    public void SetLast(ILevel? level) => _last = level;

    public async Task<ILevel> Load(IGroupMeta group, ILevelMeta level)
    {
        Log.Info($"{Tag} Load {group.ID}/{level.ID}");
        // The client throws when the level cannot be read, so the earlier last level then stays in
        // place.
        var loaded = await _levelServer.Load(group.ID, level.ID);
        _last = loaded;
        return loaded;
    }

    public async Task<IRequestPackage> Save(ILevel level)
    {
        var package = await _levelServer.Save(level.GroupID, level.ID, level);
        if (package.Success)
        {
            // Keeps the caller's own object, not a copy, so later changes to it show through Last.
            _last = level;
            Log.Info($"{Tag} Saved {level.ID}");
        }

        return package;
    }

    public async Task<IRequestPackage> CreateLevel(IGroupMeta group, ILevelMeta level)
    {
        // A new level starts with an empty JSON object as its content rather than null, and it
        // becomes the last level only once the service accepts it.
        var record = new LevelToolkit { GroupID = group.ID, ID = level.ID, Data = new Newtonsoft.Json.Linq.JObject() };
        var package = await _levelServer.Create(group.ID, level.ID, record);
        if (package.Success)
        {
            _last = record;
            Log.Info($"{Tag} Created level {level.ID} in group {group.ID}");
        }

        return package;
    }

    public async Task<IRequestPackage> CreateGroup(IGroupMeta group)
    {
        var package = await _levelServer.CreateGroup(group.ID);
        if (package.Success)
            Log.Info($"{Tag} Created group {group.ID}");
        return package;
    }

    /// <summary>
    /// The await is needed for the types: a Task of RequestPackage does not convert to a Task of
    /// IRequestPackage, though the package itself does.
    /// </summary>
    public async Task<IRequestPackage> MoveLevels(string sourceGroupId, string targetGroupId, IReadOnlyList<string> levelIds) =>
        await _levelServer.MoveLevels(sourceGroupId, targetGroupId, levelIds);

    public async Task<IRequestPackage> CopyLevels(string sourceGroupId, string targetGroupId, IReadOnlyList<string> levelIds) =>
        await _levelServer.CopyLevels(sourceGroupId, targetGroupId, levelIds);

    public async Task<IRequestPackage> RenameLevels(string groupId, IReadOnlyList<LevelRename> renames) =>
        await _levelServer.RenameLevels(groupId, renames);

    public async Task<IRequestPackage> DeleteLevels(string groupId, IReadOnlyList<string> levelIds) =>
        await _levelServer.DeleteLevels(groupId, levelIds);

    public async Task<IRequestPackage> RenameGroup(string groupId, string newGroupId) => await _levelServer.RenameGroup(groupId, newGroupId);

    public async Task<IRequestPackage> DeleteGroup(string groupId) => await _levelServer.DeleteGroup(groupId);
}
