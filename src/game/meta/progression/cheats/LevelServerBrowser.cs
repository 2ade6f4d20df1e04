/*
 * Keeps a group id and a level id as the current selection over a catalog fetched from the level
 * source. The built cheat items change that selection through their callbacks, and ShowLevel
 * writes a chosen level back to the level items. Reloading fetches the catalog and adjusts the
 * selection to it; playing looks both ids up, loads the level and enters the core state with it.
 * The catalog starts empty, so a reload must succeed before anything can be played. Both actions
 * return before their work ends.
 */
using Game.LevelEditor;
using Newtonsoft.Json;

namespace Game.Gallery;

/// <summary>Cheat items that pick a level on the level server and play it. No list shows them by default.</summary>
internal sealed class LevelServerBrowser(ILevelSource levelSource, IGameStateGateway gateway, IProgressOperationManager progression)
{
    private const string NotLoaded = "Catalog not loaded";

    private IReadOnlyList<IGroupMeta> _serverCatalog = [];
    /// <summary>
    /// Ids rather than catalog objects, so a selection can outlive a reload. Either may match
    /// nothing in the catalog, so a lookup must handle a miss.
    /// </summary>
    private string _serverGroupId = "";
    private string _serverLevelId = "";
    /// <summary>
    /// Each item is null until its Build method runs, and a later call replaces it, so updates
    /// reach only the one built last.
    /// </summary>
    private CheatItem.Dropdown? _serverGroupDropdown;
    private CheatItem.Dropdown? _serverLevelDropdown;
    private CheatItem.Input? _serverLevelInput;
    private CheatItem.Text? _serverStatus;

    private IGroupMeta? Group => _serverCatalog.FirstOrDefault(group => group.ID == _serverGroupId);

    private List<string> GroupIds => [.. _serverCatalog.Select(group => group.ID)];

    private List<string> LevelIds => [.. Group?.Levels.Select(level => level.ID) ?? []];

    private string Selection => $"{_serverGroupId}/{_serverLevelId}";

    public CheatItem BuildServerGroupDropdown() =>
        _serverGroupDropdown = new CheatItem.Dropdown(_serverGroupId, GroupIds, SelectGroup);

    public CheatItem BuildServerLevelDropdown() =>
        _serverLevelDropdown = new CheatItem.Dropdown(_serverLevelId, LevelIds, SelectLevel);

    public CheatItem BuildServerLevelInput() => _serverLevelInput = new CheatItem.Input(_serverLevelId, TypeLevel);

    public CheatItem BuildServerStatus() => _serverStatus = new CheatItem.Text(NotLoaded) { Title = "Status" };

    public CheatAction ReloadServerCatalog()
    {
        LoadCatalog().Forget();
        return CheatAction.None;
    }

    public CheatAction PlayServerLevel()
    {
        // An empty catalog is checked first, as the group lookup would fail too and blame the
        // group id.
        if (_serverCatalog.Count == 0)
            Fail("Level server catalog is not loaded", NotLoaded);
        else if (Group is not { } group)
            Fail($"There is no level server group {_serverGroupId}", $"Group not found: {_serverGroupId}");
        else if (group.Levels.FirstOrDefault(level => level.ID == _serverLevelId) is not { } level)
            Fail($"There is no level {_serverLevelId} in server group {group.ID}", $"Level not found: {_serverLevelId}");
        else
            Play(group, level).Forget();
        return CheatAction.None;
    }

    private static string KeepOrFirst(string selected, List<string> options) =>
        options.Contains(selected) ? selected : options.FirstOrDefault("");

    /// <summary>
    /// "pack_012" gives 12, an id with no underscore is parsed whole, and "pack_a" gives null.
    /// </summary>
    private static int? NumberOf(string levelId) => int.TryParse(levelId.Split('_')[^1], out var number) ? number : null;

    private async Task LoadCatalog()
    {
        ShowStatus("Loading catalog...");
        try
        {
            // If this throws, the assignment never happens, so the earlier catalog and selection
            // stay playable.
            _serverCatalog = await levelSource.GetCatalog();
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            var error = exception.Message.Length > 0 ? exception.Message : "Unknown error";
            Fail($"Failed to load level server catalog: {error}", $"Catalog load failed: {error}");
            return;
        }

        // The group is settled before the level, because LevelIds reads the group through
        // _serverGroupId. A group that is gone gives way to the first one, or to "" in an empty
        // catalog.
        _serverGroupId = KeepOrFirst(_serverGroupId, GroupIds);
        _serverGroupDropdown?.Value = _serverGroupId;
        _serverGroupDropdown?.UpdateOptions(GroupIds);
        ShowLevel(KeepOrFirst(_serverLevelId, LevelIds));
        ShowStatus(_serverCatalog.Count > 0 ? $"Catalog loaded: {_serverCatalog.Count} groups" : "Catalog is empty");
    }

    private async Task Play(IGroupMeta group, ILevelMeta meta)
    {
        // Taken before the await, since the selection may change while the level loads.
        var name = Selection;
        ShowStatus($"Loading {name}...");
        ILevel level;
        try
        {
            level = await levelSource.Load(group, meta);
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            Fail($"Failed to load server level {name}: {exception.Message}", $"Load failed: {exception.Message}");
            return;
        }

        var content = Json.Serialize(level.Data, Formatting.None);
        await gateway.EnterCore(
            new CoreStateParams(new EditorGameParams(group.ID, meta.ID, content, progression, allowReturnToEditor: true)));
    }

    private string SelectGroup(string groupId)
    {
        _serverGroupId = groupId;
        ShowLevel(LevelIds.FirstOrDefault(""));
        ShowStatus(_serverLevelId.Length > 0 ? $"Selected {Selection}" : $"No levels in {groupId}");
        return groupId;
    }

    private string SelectLevel(string levelId)
    {
        ShowLevel(levelId);
        ShowStatus($"Selected {Selection}");
        return levelId;
    }

    /// <summary>Takes an id in any letter case, or the number that ends one.</summary>
    private (CheatAction Action, string Text) TypeLevel(string typed)
    {
        var text = typed.Trim();
        // A whole id wins over a number: "12" picks an id "12" if there is one, else the first id
        // ending in 12, such as "pack_012".
        var match = LevelIds.Find(id => id.Equals(text, StringComparison.OrdinalIgnoreCase))
            ?? (int.TryParse(text, out var number) ? LevelIds.Find(id => NumberOf(id) == number) : null);
        if (match is not null)
            return (CheatAction.None, SelectLevel(match));

        // The unmatched text becomes the selection, so playing then fails rather than starting the
        // level chosen before. The dropdown keeps its old value.
        _serverLevelId = text;
        ShowStatus($"Level not found: {text}");
        return (CheatAction.None, text);
    }

    private void ShowLevel(string levelId)
    {
        _serverLevelId = levelId;
        _serverLevelDropdown?.Value = levelId;
        // The options are renewed each time because the group may have changed since the last
        // call.
        _serverLevelDropdown?.UpdateOptions(LevelIds);
        _serverLevelInput?.Value = levelId;
        _serverLevelInput?.ForceRefresh();
    }

    private void ShowStatus(string status) => _serverStatus?.Value = status;

    private void Fail(string error, string status)
    {
        Log.Error($"{GalleryCheats.LogTag} {error}");
        ShowStatus(status);
    }
}
