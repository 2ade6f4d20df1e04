/*
 * Keeps the level catalog and the current level for the editor, and runs the changes to groups and
 * levels as requests to the level source. Most flows pass through Run, which shows progress and
 * turns exceptions into a report, and through Accepted, which reports a refused request. After an
 * accepted change the catalog is read again before REFRESH goes out, so that listeners reading
 * Data get the new list. The dialogs are set from outside and may be missing.
 */
using System.Globalization;
using Game.CoreKernel.Gemlace.LevelEditor;

namespace Game.LevelEditor;

/// <summary>
/// The editor's one owner of the level catalog and of the level being edited. Every operation is a flow that talks
/// to the level source, shows its progress in the message dialog, reports in the information dialog, catches what
/// goes wrong at its edge and announces changes with <see cref="GroupsLevelsEvent"/>. Callers mostly start them
/// without waiting.
/// </summary>
internal sealed partial class GroupsLevelsManager : ILevelEditorGroupListProvider
{
    public const string GroupNameKey = "LE_groupName";
    public const string LevelNameKey = "LE_levelName";
    public const string RequestFailed = "Request failed";

    // Between a bulk change on the service and the catalog read that shows it.
    private const double SettleSeconds = 2;

    /// <summary>
    /// Null until a level is loaded or saved, and again after OnNewLevel. Stepping to a sibling
    /// starts from it, and saving judges by it whether the target is another level.
    /// </summary>
    private ILevel? _currentLevel;
    /// <summary>
    /// Null until the first successful LoadCatalog. Each read puts a new list here instead of
    /// changing the old one, so an enumeration already under way is not disturbed.
    /// </summary>
    private List<IGroupMeta>? _data;

    [Inject] public ILevelSource LevelSource { get; set; } = null!;

    /// <summary>
    /// Without a board editor a load still sets the current level and raises its event, but no
    /// board is filled.
    /// </summary>
    [Inject(Optional = true)] public ILevelEditorLocal? LevelEditorLocal { get; set; }

    [Inject] public EventDispatcher Dispatcher { get; set; } = null!;

    public MessageModalWindow? MessageDialog { get; set; }

    public InfoModalWindow? InfoDialog { get; set; }

    public YesNoModalWindow? YesNoDialog { get; set; }

    public ILevel? CurrentLevel => _currentLevel;

    public IEnumerable<IGroupMeta> Data => _data ?? [];

    public bool HasGroupId(string? groupId) => _data?.Any(group => group.ID == groupId) == true;

    /// <summary>The service's error text, else "Request failed".</summary>
    public static string GetErrorMessage(IRequestPackage? result) => LevelToolkitSource.GetErrorMessage(result);

    public void ShowInfo(string title, string message)
    {
        if (InfoDialog is null)
            return;

        InfoDialog.Hide();
        InfoDialog.Show(new InfoMessageModel(title, message, null));
    }

    public void ShowError(string title, string? message)
    {
        // Progress is hidden before the report is shown; the running flow hides it once more when
        // it ends.
        MessageDialog?.Hide();
        ShowInfo(title, string.IsNullOrWhiteSpace(message) ? RequestFailed : message);
    }

    public void ShowException(string title, Exception exception)
    {
        Log.Exception(exception);
        ShowError(title, exception.Message);
    }

    /// <exception cref="InvalidOperationException">The service gave no catalog.</exception>
    public async Task LoadCatalog()
    {
        // A null catalog or a failed request throws before the assignment, so the catalog read
        // earlier stays in use.
        var catalog = await LevelSource.GetCatalog() ?? throw new InvalidOperationException("Level catalog is empty.");
        _data = [.. catalog];
    }

    /// <summary>
    /// Sends no REFRESH, unlike the flows that change groups, so a caller showing the catalog has
    /// to look at Data again itself.
    /// </summary>
    public Task ReloadLevels() => Run("Reload levels", "Reload Levels", LoadCatalog);

    /// <summary>
    /// Forgets the level but leaves the board alone. The next save then makes a fresh record.
    /// </summary>
    public void OnNewLevel() => _currentLevel = null;

    public Task CreateGroup(string groupId) => Run("Create group " + groupId, "Create Group " + groupId, async () =>
    {
        if (!await Accepted("Create Group " + groupId, LevelSource.CreateGroup(new GroupMetadata(groupId))))
            return;

        await LoadCatalog();
        ShowInfo("Create Group " + groupId, "Create " + groupId + "\n success!");
        Refresh();
    });

    public Task RenameGroup(string groupId, string newGroupId) =>
        Run($"Rename group {groupId} to {newGroupId}", "Rename Group " + groupId, async () =>
        {
            if (!await Accepted("Rename Group " + groupId, LevelSource.RenameGroup(groupId, newGroupId)))
                return;

            await LoadCatalog();
            ShowInfo("Rename Group " + groupId, $"Rename {groupId} to {newGroupId}\n success!");
            Refresh();
        });

    public async Task DeleteGroup(GroupData groupData)
    {
        var id = groupData.GroupMeta.ID;
        // Levels go first, in a flow of their own, and the group is kept unless that flow reports
        // true. Only the levels listed in the argument are deleted, so a caller who wants the
        // group emptied must pass them all.
        if (groupData.Levels.Count > 0 && !await DeleteLevelsProcess(groupData))
            return;

        await Run("Delete group " + id, "Delete Group " + id, async () =>
        {
            if (!await Accepted("Delete Group " + id, LevelSource.DeleteGroup(id)))
                return;

            await LoadCatalog();
            ShowInfo("Delete Group " + id, "Delete " + id + "\n success!");
            Refresh();
        });
    }

    public async Task<bool> DeleteLevelsProcess(GroupData groupData)
    {
        var id = groupData.GroupMeta.ID;
        var title = "Delete Levels from: " + id;
        // Run swallows exceptions, so success is carried out through this captured flag. It is set
        // as the last step: a refusal, or a failed catalog read after the deletion, leaves it
        // false.
        var deleted = false;
        await Run(Format("Delete {0} Levels from Group {1}", groupData.Levels.Count, id), title, async () =>
        {
            if (!await Accepted(title, LevelSource.DeleteLevels(id, [.. groupData.Levels.Select(level => level.ID)])))
                return;

            await Wait.Seconds(SettleSeconds);
            await LoadCatalog();
            Refresh();
            ShowInfo(title, "Delete success!");
            deleted = true;
        });
        return deleted;
    }

    public Task RenameLevels(string groupId, IReadOnlyList<LevelRename> renames)
    {
        var title = "Rename Levels in: " + groupId;
        return Run(Format("Rename {0} levels in {1}", renames.Count, groupId), title, async () =>
        {
            if (!await Accepted(title, LevelSource.RenameLevels(groupId, renames)))
                return;

            await Wait.Seconds(SettleSeconds);
            await LoadCatalog();
            Refresh();
            ShowInfo(title, "Rename success!");
        });
    }

    /// <exception cref="ArgumentException">The names are not one for each level.</exception>
    public Task RenameLevels(GroupData data, IReadOnlyList<string> newLevelsIds)
    {
        // Thrown directly to the caller and not shown in a dialog, because this check runs outside
        // Run. Names are paired by position: levels a, b with names x, y become a to x and b to y.
        if (data.Levels.Count != newLevelsIds.Count)
            throw new ArgumentException("Levels and target names count must match.", nameof(newLevelsIds));

        var renames = data.Levels.Select((level, i) => new LevelRename(level.ID, newLevelsIds[i])).ToList();
        return RenameLevels(data.GroupMeta.ID, renames);
    }

    public Task MoveToGroup(GroupData data, string targetGroupId) =>
        Transfer(data, targetGroupId, "Moves {0} from Group {1} to {2}", "Move", "Move success!", LevelSource.MoveLevels);

    public Task CopyToGroup(GroupData data, string targetGroupId) =>
        Transfer(data, targetGroupId, "Copy {0} from Group {1} to {2}", "Copy", "Copy success!", LevelSource.CopyLevels);

    public Task LoadNextLevel() => LoadSiblingLevel(1);

    public Task LoadPreviousLevel() => LoadSiblingLevel(-1);

    /// <summary>Steps through the current level's group, round from either end.</summary>
    public async Task LoadSiblingLevel(int indexChange)
    {
        if (_currentLevel is not { } current || string.IsNullOrEmpty(current.GroupID) || string.IsNullOrEmpty(current.ID))
            return;

        var levels = Data.FirstOrDefault(group => group.ID == current.GroupID)?.Levels;
        if (levels is not { Count: > 0 })
            return;

        var index = levels.ToList().FindIndex(level => level.ID == current.ID);
        // A level missing from the catalog gives -1, and without this check a step of 1 would turn
        // that into 0 and load the first level.
        if (index < 0)
            return;

        // In a group of five, stepping on from index 4 gives 5 and wraps to 0; stepping back from
        // 0 gives -1 and wraps to 4.
        index += indexChange;
        if (index < 0)
            index = levels.Count - 1;
        else if (index >= levels.Count)
            index = 0;
        await LoadAndPopulate(current.GroupID, levels[index].ID, null);
    }

    private static string Format(string format, params object[] arguments) => string.Format(CultureInfo.InvariantCulture, format, arguments);

    private void Refresh() => Dispatcher.Dispatch(new GroupsLevelsEvent(GroupsLevelsEvent.REFRESH));

    // The frame of every flow: progress shown, failures reported under the title, progress hidden however it ends.
    private async Task Run(string progress, string title, Func<Task> steps)
    {
        MessageDialog?.Show(new MessageModel(progress));
        try
        {
            // An exception ends here, so the returned task completes normally even when the flow
            // failed. A caller that needs the outcome must have the steps record it.
            await steps();
        }
        catch (Exception exception)
        {
            ShowException(title, exception);
        }
        finally
        {
            MessageDialog?.Hide();
        }
    }

    // A refusal is reported and ends the flow.
    private async Task<bool> Accepted(string title, Task<IRequestPackage> request)
    {
        // The request was already started by the caller; here it is only awaited. If it throws,
        // the exception passes on to Run.
        var result = await request;
        if (!result.Success)
            ShowError(title, GetErrorMessage(result));
        return result.Success;
    }

    private Task Transfer(GroupData data, string target, string progress, string verb, string success,
        Func<string, string, IReadOnlyList<string>, Task<IRequestPackage>> call)
    {
        var source = data.GroupMeta.ID;
        var title = $"{verb} Levels from: {source} to {target}";
        return Run(Format(progress, data.Levels.Count, source, target), title, async () =>
        {
            // A target group that the catalog does not list is created first, and a refusal there
            // ends the flow before any level is touched.
            if (!HasGroupId(target) && !await Accepted("Create Group " + target, LevelSource.CreateGroup(new GroupMetadata(target))))
                return;

            var result = await call(source, target, [.. data.Levels.Select(level => level.ID)]);
            // A request can fail as a whole and still have handled some levels. The catalog is
            // then read again to show those, and the error is reported below all the same.
            if (result.Success || result is RequestPackage { HasAnySuccess: true })
            {
                await LoadCatalog();
                Refresh();
            }

            if (result.Success)
                ShowInfo(title, success);
            else
                ShowError(title, GetErrorMessage(result));
        });
    }
}
