/*
 * Loads a level into the board editor and saves the edited board as a level, both through the
 * level source. A load settles the group, then the level name, and looks both up in the catalog
 * last read, so LoadCatalog must have succeeded before it. The two paths share the current level:
 * a load replaces it, and a save compares its target with it to decide whether to ask before
 * overwriting.
 */
namespace Game.LevelEditor;

// Loading a level into the board editor, and saving the edited board as a level.
internal sealed partial class GroupsLevelsManager
{
    private const string LoadTitle = "Load Level";
    private const string AppendTitle = "Append Level";

    /// <summary>
    /// Loads the named level (else the last one named, else the first of the first group) into the board editor. With
    /// content, as a play-test hands back, the board is read from it and the service is not asked.
    /// </summary>
    public Task LoadAndPopulate(string? groupName, string? levelName, string? levelContent) =>
        Load(LoadTitle, groupName, levelName, append: false, levelContent);

    /// <summary>
    /// Makes the loaded level the current one without replacing the edited board, and raises no
    /// LEVEL_LOADED. The group name is remembered for later loads, but the level name is neither
    /// stored nor recalled.
    /// </summary>
    public Task LoadAndAppend(string? groupName, string? levelName) => Load(AppendTitle, groupName, levelName, append: true, null);

    /// <summary>Saves the edited board under the group and name, creating either on the way; true once saved.</summary>
    public async Task<bool> SaveLevel(string groupName, string levelName)
    {
        var saved = false;
        MessageDialog?.Show(new MessageModel($"Save {levelName} to {groupName}"));
        try
        {
            saved = await Save(groupName, levelName);
        }
        catch (Exception exception)
        {
            ShowException("Save Level " + _currentLevel?.ID, exception);
        }
        finally
        {
            MessageDialog?.Hide();
        }

        return saved;
    }

    private async Task Load(string title, string? groupName, string? levelName, bool append, string? levelContent)
    {
        // Null means that no catalog was ever read. A catalog that was read but has no groups
        // passes here and is reported by FindGroup.
        if (_data is null)
        {
            ShowError(title, "Level catalog is not available.");
            return;
        }

        var level = levelName;
        MessageDialog?.Show(new MessageModel($"Load {levelName} from {groupName}"));
        try
        {
            var group = FindGroup(title, groupName);
            if (group is null)
                return;

            level = ResolveLevelName(group, levelName, remember: !append);
            if (group.Levels.FirstOrDefault(meta => meta.ID == level) is not { } meta)
            {
                ShowError(title, $"There is no level {level} in group {group.ID}.");
                return;
            }

            if (append)
            {
                _currentLevel = await LevelSource.Load(group, meta);
                LevelEditorLocal?.Append(_currentLevel);
                return;
            }

            // Content that is empty or cannot be read gives null, and the level source is asked
            // instead. If that throws, the assignment is not reached and the current level stays
            // as it was.
            _currentLevel = (string.IsNullOrEmpty(levelContent) ? null : FromContent(group, meta, levelContent))
                ?? await LevelSource.Load(group, meta);
            LevelEditorLocal?.Populate(_currentLevel);
            Dispatcher.Dispatch(new GroupsLevelsEvent(GroupsLevelsEvent.LEVEL_LOADED));
        }
        catch (Exception exception)
        {
            ShowException($"{title} {level}", exception);
        }
        finally
        {
            MessageDialog?.Hide();
        }
    }

    /// <summary>
    /// Takes the given name, else the one stored in preferences, else the first group's. A given
    /// name is stored before it is looked up, so it is remembered even when no group has it. Null
    /// means the error was already reported and the caller only has to stop.
    /// </summary>
    private IGroupMeta? FindGroup(string title, string? groupName)
    {
        var name = groupName;
        if (string.IsNullOrEmpty(name))
            name = Preferences.GetString(GroupNameKey);
        else
            Preferences.SetString(GroupNameKey, name);
        if (string.IsNullOrEmpty(name))
            name = Data.FirstOrDefault()?.ID;

        var group = Data.FirstOrDefault(candidate => candidate.ID == name);
        if (group is null)
            ShowError(title, $"There is no group with name {name}.");
        return group;
    }

    /// <summary>
    /// With a null name and "12" stored, remember gives "12"; without it the result is the group's
    /// first level. The name is not checked against the group here, as Load does that next.
    /// </summary>
    private static string? ResolveLevelName(IGroupMeta group, string? levelName, bool remember)
    {
        var name = levelName;
        if (remember)
        {
            if (string.IsNullOrEmpty(name))
                name = Preferences.GetString(LevelNameKey);
            else
                Preferences.SetString(LevelNameKey, name);
        }

        return string.IsNullOrEmpty(name) ? group.Levels.FirstOrDefault()?.ID : name;
    }

    // The level a play-test hands back: read into a board, so that the editor shows it and a save keeps it.
    private LevelToolkit? FromContent(IGroupMeta group, ILevelMeta meta, string content)
    {
        try
        {
            // The content may be a level config that holds the board in its Data, or the bare
            // board; the second reading is tried only when the first gives no board.
            var asset = new LevelConfig();
            Json.PopulateObjectFromNetwork(content, asset);
            if ((asset.Data as BoardConfig ?? Json.DeserializeFromNetwork<BoardConfig>(content)) is { } board)
            {
                var level = new LevelToolkit { GroupID = group.ID, ID = meta.ID, Data = board };
                LevelSource.SetLast(level);
                return level;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }

        Log.Error($"[LevelEditor] The tested level {group.ID}/{meta.ID} could not be read; it is loaded from the level service.");
        return null;
    }

    private async Task<bool> Save(string groupName, string levelName)
    {
        var group = Data.FirstOrDefault(candidate => candidate.ID == groupName);
        if (group is null)
        {
            group = new GroupMetadata(groupName);
            var created = await LevelSource.CreateGroup(group);
            if (!created.Success)
            {
                Log.Error("[LevelEditor] Failed to create " + groupName);
                ShowError("Create Group " + groupName, GetErrorMessage(created));
                return false;
            }
        }

        var existing = group.Levels.FirstOrDefault(level => level.ID == levelName);
        var isNew = existing is null;
        var target = existing ?? new LevelMetadata(group.ID, levelName);

        // Another existing level is anything but the edited one itself: group and id both count.
        var record = _currentLevel ?? new LevelToolkit { GroupID = group.ID, ID = target.ID, Data = LevelEditorLocal?.GetLevelData() };
        // While A/5 is being edited, saving to A/5 goes straight through, but saving to an
        // existing A/6 or B/5 asks first. Without a current level, an existing target always asks.
        var differs = _currentLevel is null || _currentLevel.ID != target.ID || _currentLevel.GroupID != group.ID;
        if (!isNew && differs && !await ConfirmOverwrite(target.ID))
            return false;

        // Set only after the question, so declining leaves the current level untouched. Update
        // must come before Save, which sends this record.
        _currentLevel = record;
        record.Update(LevelEditorLocal?.GetLevelData(), group.ID, target.ID);
        if (isNew)
        {
            var created = await LevelSource.CreateLevel(group, target);
            if (!created.Success)
            {
                Log.Error($"[LevelEditor] Failed to create {target.ID} in {group.ID}");
                ShowError("Create Level " + target.ID, GetErrorMessage(created));
                return false;
            }
        }

        var result = await LevelSource.Save(record);
        if (!result.Success)
        {
            ShowError("Save Level " + record.ID, GetErrorMessage(result));
            return false;
        }

        // The catalog in memory does not list a level just created, so it is read again before the
        // event tells listeners.
        if (isNew)
            await LoadCatalog();
        Dispatcher.Dispatch(new GroupsLevelsEvent(GroupsLevelsEvent.LEVEL_SAVED, isNew));
        ShowInfo("Save Level " + record.ID, "Save success!");
        return true;
    }

    private async Task<bool> ConfirmOverwrite(string levelId)
    {
        // Without a dialog to ask in, the answer counts as no and the save stops.
        if (YesNoDialog is null)
            return false;

        var question = new YesNoModel($"Level {levelId} already exists. Do you want to overwrite it?", null, null);
        YesNoDialog.Show(question);
        return await question.Result.NewWaiter();
    }
}
