namespace Game.LevelEditor;

/// <summary>A group of the level service's catalog.</summary>
internal interface IGroupMeta
{
    string ID { get; }

    /// <summary>A new list on every call.</summary>
    IReadOnlyList<ILevelMeta> Levels { get; }
}
