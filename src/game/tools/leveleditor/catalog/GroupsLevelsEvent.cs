namespace Game.LevelEditor;

/// <summary>The editor's catalog changed, a level was loaded into the board editor, or a level was saved.</summary>
internal sealed class GroupsLevelsEvent(string type, bool isNew = false) : Event(type)
{
    public const string REFRESH = "GroupsLevelsEvent.REFRESH";
    public const string LEVEL_LOADED = "GroupsLevelsEvent.LEVEL_LOADED";
    public const string LEVEL_SAVED = "GroupsLevelsEvent.LEVEL_SAVED";

    /// <summary>For a save: the save created the level on the service.</summary>
    public bool IsNew => isNew;
}
