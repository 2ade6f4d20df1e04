namespace Game.LevelEditor;

/// <summary>The editor's catalog, read only: the level being edited and the groups in the service's order.</summary>
internal interface ILevelEditorGroupListProvider
{
    ILevel? CurrentLevel { get; }

    IEnumerable<IGroupMeta> Data { get; }
}
