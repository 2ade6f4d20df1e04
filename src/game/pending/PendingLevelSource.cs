using Game.LevelEditor;

namespace Game.Pending;

/// <summary>A level server with no levels on it.</summary>
internal sealed class PendingLevelSource : ILevelSource
{
    public Task<IReadOnlyList<IGroupMeta>> GetCatalog() => Task.FromResult<IReadOnlyList<IGroupMeta>>([]);

    public Task<ILevel?> Load(IGroupMeta group, ILevelMeta level) => Task.FromResult<ILevel?>(null);
}
