namespace Game.LevelEditor;

/// <summary>A group and the levels of it that an operation is to act on, in list order.</summary>
internal sealed class GroupData(IGroupMeta groupMeta, IReadOnlyList<ILevelMeta> levels)
{
    public IGroupMeta GroupMeta { get; } = groupMeta;

    public IReadOnlyList<ILevelMeta> Levels { get; } = levels;
}
