/*
 * Gives each operation of the level service its address, body and log name, and leaves sending,
 * role checks and most reply handling to the class's private helpers. Operations on a list of
 * levels turn away a null or empty list first, then check the role, then send one request, or one
 * per batch for moves and copies. Loading a level or the catalog needs a reading role, and changes
 * need a writing one. GetUser runs without a role check, because the checks themselves call it to
 * fill the shared user cache.
 */
using System.Globalization;
using Gemlace.Platform;
using Newtonsoft.Json;

namespace Game.LevelEditor;

/// <summary>
/// The client of the level service: the developer's user and role, the catalog, levels and groups. Every operation
/// but <see cref="Load"/> reports its outcome in a package instead of failing, and none is retried.
/// </summary>
internal sealed partial class LevelServer
{
    /// <summary>
    /// Limits the ids in one request of a bulk move or copy; renames and deletes send their whole
    /// list at once.
    /// </summary>
    public const int BulkLevelsLimit = 500;
    public const int RequestTimeoutSeconds = 30;
    public const int RequestAttempts = 1;
    public const string QA_ROLE = "QA";
    public const string LD_ROLE = "LD";
    public const string AD_ROLE = "Admin";
    public const string GUEST_ROLE = "Guest";

    /// <summary>Fixed in the client: the service is no entry of the game's server configuration.</summary>
    public const string Address = "https://levels." + LocalServer.Domain + "/level/api/v1/toolkit";

    private const string Tag = "[LevelServer]";
    private const string NoAccess = "No Access";
    private const string NoLevels = "No levels selected";
    private const string EmptyMetadata = "Server returned empty metadata";

    /// <summary>
    /// Null until a user has been fetched. Role checks read it before asking the service, so a role
    /// changed on the service's side shows here only after GetUser runs again.
    /// </summary>
    private UserData? _userData;

    /// <summary>
    /// The word passed is both the last part of the endpoint's path and the name in the log, so
    /// changing it changes the address called.
    /// </summary>
    public Task<RequestPackage> CreateGroup(string group) => ChangeGroup("create", group);

    public Task<RequestPackage> DeleteGroup(string group) => ChangeGroup("delete", group);

    public async Task<RequestPackage> RenameGroup(string groupId, string newGroupId)
    {
        Log.Info($"{Tag} Rename Group {groupId} > {newGroupId}");
        if (!await CanWrite())
            return Failure("Rename Group", NoAccess);

        // A rename needs two names in the query, so it cannot go through ChangeGroup, which sends
        // one.
        var response = await Send($"{Address}/group/rename?group={Escape(groupId)}&new_group={Escape(newGroupId)}", "POST");
        var package = ToMetadata($"Rename Group {groupId} to {newGroupId}", response, listRequired: false);
        if (package.Success)
            Log.Info($"{Tag} Rename Group {groupId} > {newGroupId} - Success");
        return package;
    }

    public Task<RequestPackage> MoveLevels(string sourceGroupId, string targetGroupId, IReadOnlyList<string>? levelIds) =>
        InBatches("Move", "move", sourceGroupId, targetGroupId, levelIds);

    public Task<RequestPackage> CopyLevels(string sourceGroupId, string targetGroupId, IReadOnlyList<string>? levelIds) =>
        InBatches("Copy", "copy", sourceGroupId, targetGroupId, levelIds);

    public async Task<RequestPackage> RenameLevels(string groupId, IReadOnlyList<LevelRename>? renames)
    {
        // The pattern rejects null as well as an empty list, so neither costs a role check or a
        // request.
        if (renames is not { Count: > 0 })
            return Failure("Rename Levels", NoLevels);

        Log.Info(string.Format(CultureInfo.InvariantCulture, "{0} Rename {1} Levels in {2}", Tag, renames.Count, groupId));
        if (!await CanWrite())
            return Failure("Rename Levels", NoAccess);

        // Arrays, whose declared and actual types agree, so that no type name wraps the list.
        var body = Json.Serialize(new { renames = renames.ToArray() });
        return Finish("Rename Levels", await Send($"{Address}/level/rename/bulk?group={Escape(groupId)}", "POST", body));
    }

    public async Task<RequestPackage> DeleteLevels(string groupId, IReadOnlyList<string>? levelIds)
    {
        if (levelIds is not { Count: > 0 })
            return Failure("Delete Levels", NoLevels);

        Log.Info(string.Format(CultureInfo.InvariantCulture, "{0} Delete {1} Levels from {2}", Tag, levelIds.Count, groupId));
        if (!await CanWrite())
            return Failure("Delete Levels", NoAccess);

        var body = Json.Serialize(new { levelIDs = levelIds.ToArray() });
        return Finish("Delete Levels", await Send($"{Address}/level/delete/bulk?group={Escape(groupId)}", "POST", body));
    }

    /// <exception cref="InvalidOperationException">The level cannot be read, with the reason in its message.</exception>
    public async Task<ILevel> Load(string groupID, string levelID)
    {
        var name = $"Load Level {groupID}:{levelID}";
        Log.Info($"{Tag} {name}");
        if (!await CanRead())
            throw new InvalidOperationException($"{name} failed: {NoAccess}");

        var response = await Send($"{Address}/level?group={Escape(groupID)}&level={Escape(levelID)}");
        if (!response.IsSuccess)
        {
            var error = ErrorOf(response).Error;
            Log.Error($"{Tag} {name} - Failure: {error}");
            throw new InvalidOperationException($"{name} failed: {error}");
        }

        Log.Info($"{Tag} {name} - Success");
        LevelData? data;
        // A parser error is rethrown as InvalidOperationException, with the cause kept inside, so
        // callers meet the same exception type for no access, a refused request and a bad reply.
        try
        {
            data = Json.DeserializeFromNetwork<LevelData>(response.Text);
        }
        catch (Newtonsoft.Json.JsonException exception)
        {
            throw new InvalidOperationException($"{name} failed: invalid server response", exception);
        }

        // Only a null document fails here. A document whose data is null still yields a level,
        // with null Data, so callers must allow for that.
        if (data is null)
            throw new InvalidOperationException($"{name} failed: server returned empty data");

        // The group and level names come from the arguments, since the reply type carries nothing
        // but data; Meta keeps its default empty object.
        return new LevelToolkit { GroupID = groupID, ID = levelID, Data = data.Data };
    }

    public Task<RequestPackage> Save(string groupID, string levelID, ILevel? level) => Write("save", groupID, levelID, level, "");

    /// <summary>
    /// The version text is appended to the query as it stands, so it must bring its own ampersand;
    /// Save passes an empty one.
    /// </summary>
    public Task<RequestPackage> Create(string groupID, string levelID, ILevel? level) =>
        Write("create", groupID, levelID, level, string.Format(CultureInfo.InvariantCulture, "&version={0}", 1));

    public async Task<UserData?> GetUser()
    {
        Log.Info($"{Tag} Get User");
        // Cleared before the request, so that a failed fetch or an unreadable reply leaves no
        // earlier role in force. The next role check then asks the service again.
        _userData = null;
        var response = await Send($"{Address}/user");
        if (!response.IsSuccess)
        {
            Log.Error($"{Tag} Get User - Failure: {response.Error}");
            return null;
        }

        Log.Info($"{Tag} Get User - Success\n{response.Text}");
        try
        {
            _userData = Json.DeserializeFromNetwork<UserData>(response.Text);
        }
        catch (Newtonsoft.Json.JsonException exception)
        {
            Log.Error($"{Tag} Get User - Invalid response: {exception.Message}");
            return null;
        }

        if (_userData is null)
        {
            Log.Error($"{Tag} Get User - Empty response");
            return null;
        }

        Log.Info($"{Tag} {_userData.Email} | {_userData.Role}");
        return _userData;
    }

    public async Task<RequestPackage> LoadMetadata()
    {
        Log.Info($"{Tag} Load Metadata");
        if (!await CanRead())
            return Failure("Load Metadata", NoAccess);

        // The tick count changes the address from call to call, so a cache that goes by address
        // has no old catalog to answer with. The no-cache headers ask for the same thing.
        var bust = Time.UtcNow.Ticks.ToString(CultureInfo.InvariantCulture);
        var response = await Send($"{Address}?cache_bust={bust}", noCache: true);
        var package = ToMetadata("Load Metadata", response, listRequired: true);
        if (package.Success)
            Log.Info($"{Tag} Load Metadata - Success");
        return package;
    }
}
