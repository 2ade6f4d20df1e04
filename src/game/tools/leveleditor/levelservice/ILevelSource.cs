namespace Game.LevelEditor;

/// <summary>
/// The level editor's one way to the level service: the catalog, one level, and every change to levels and groups.
/// It remembers the level worked with last. Catalog and load fail with an error; everything else answers a package.
/// </summary>
internal interface ILevelSource
{
    ILevel? Last { get; }

    Task<IReadOnlyList<IGroupMeta>> GetCatalog();

    void SetLast(ILevel? level);

    Task<ILevel> Load(IGroupMeta group, ILevelMeta level);

    Task<IRequestPackage> Save(ILevel level);

    Task<IRequestPackage> CreateLevel(IGroupMeta group, ILevelMeta level);

    Task<IRequestPackage> MoveLevels(string sourceGroupId, string targetGroupId, IReadOnlyList<string> levelIds);

    Task<IRequestPackage> CopyLevels(string sourceGroupId, string targetGroupId, IReadOnlyList<string> levelIds);

    Task<IRequestPackage> RenameLevels(string groupId, IReadOnlyList<LevelRename> renames);

    Task<IRequestPackage> DeleteLevels(string groupId, IReadOnlyList<string> levelIds);

    Task<IRequestPackage> CreateGroup(IGroupMeta group);

    Task<IRequestPackage> RenameGroup(string groupId, string newGroupId);

    Task<IRequestPackage> DeleteGroup(string groupId);
}
