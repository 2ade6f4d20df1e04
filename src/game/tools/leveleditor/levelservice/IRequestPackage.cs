namespace Game.LevelEditor;

/// <summary>How an operation on the level service ended.</summary>
internal interface IRequestPackage
{
    bool Success { get; }
}
