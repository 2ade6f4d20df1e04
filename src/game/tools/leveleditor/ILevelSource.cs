namespace Game.LevelEditor;

/// <summary>The levels on the level server. Each operation throws when the server refuses it.</summary>
internal interface ILevelSource
{
    Task<IReadOnlyList<IGroupMeta>> GetCatalog();

    Task<ILevel?> Load(IGroupMeta group, ILevelMeta level);
}

internal interface IGroupMeta
{
    string ID { get; }

    IReadOnlyList<ILevelMeta> Levels { get; }
}

internal interface ILevelMeta
{
    string ID { get; }
}
