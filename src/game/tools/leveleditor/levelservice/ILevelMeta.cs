namespace Game.LevelEditor;

/// <summary>A level of the level service's catalog.</summary>
internal interface ILevelMeta
{
    string ID { get; }
}
