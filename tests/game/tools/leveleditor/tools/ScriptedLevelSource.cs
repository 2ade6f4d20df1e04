using Game.LevelEditor;

namespace Game.Tests;

/// <summary>A level service in memory that answers on a later frame and can be told which levels fail.</summary>
internal sealed class ScriptedLevelSource : ILevelSource
{
    public Dictionary<string, object?> Levels { get; } = [];

    public HashSet<string> FailingLoads { get; } = [];

    public HashSet<string> FailingSaves { get; } = [];

    public List<string> Saved { get; } = [];

    /// <summary>When set, asking for or setting the last level fails with this message.</summary>
    public string? BrokenLast { get; set; }

    public ILevel? Last
    {
        get => BrokenLast is null ? field : throw new InvalidOperationException(BrokenLast);
        private set;
    }

    public void SetLast(ILevel? level) => Last = BrokenLast is null ? level : throw new InvalidOperationException(BrokenLast);

    public async Task<ILevel> Load(IGroupMeta group, ILevelMeta level)
    {
        await Wait.NextFrame();
        if (FailingLoads.Contains(level.ID))
            throw new InvalidOperationException("No Access");

        var loaded = new LevelToolkit { GroupID = group.ID, ID = level.ID, Data = Levels[level.ID] };
        Last = loaded;
        return loaded;
    }

    public async Task<IRequestPackage> Save(ILevel level)
    {
        await Wait.NextFrame();
        if (FailingSaves.Contains(level.ID))
            return new RequestPackage { ErrorData = new ErrorData(null, "403", "Level is locked") };

        Saved.Add(level.ID);
        Last = level;
        return new RequestPackage { Success = true };
    }

    public Task<IReadOnlyList<IGroupMeta>> GetCatalog() => throw new NotSupportedException();

    public Task<IRequestPackage> CreateLevel(IGroupMeta group, ILevelMeta level) => throw new NotSupportedException();

    public Task<IRequestPackage> MoveLevels(string sourceGroupId, string targetGroupId, IReadOnlyList<string> levelIds) => throw new NotSupportedException();

    public Task<IRequestPackage> CopyLevels(string sourceGroupId, string targetGroupId, IReadOnlyList<string> levelIds) => throw new NotSupportedException();

    public Task<IRequestPackage> RenameLevels(string groupId, IReadOnlyList<LevelRename> renames) => throw new NotSupportedException();

    public Task<IRequestPackage> DeleteLevels(string groupId, IReadOnlyList<string> levelIds) => throw new NotSupportedException();

    public Task<IRequestPackage> CreateGroup(IGroupMeta group) => throw new NotSupportedException();

    public Task<IRequestPackage> RenameGroup(string groupId, string newGroupId) => throw new NotSupportedException();

    public Task<IRequestPackage> DeleteGroup(string groupId) => throw new NotSupportedException();

    public GroupData Group(string groupId, params string[] levelIds) =>
        new(new GroupMetadata(groupId), [.. levelIds.Select(id => new LevelMetadata(groupId, id))]);
}
