namespace Game.Gameplay;

/// <summary>A play-test, which carries the level itself as JSON.</summary>
internal class EditorGameParams(
    string groupID, string levelID, string? levelContent, IProgressOperationManager progressionManager, bool allowReturnToEditor)
    : GameParams(progressionManager, levelId: -1, saveLevelProgress: false, AdminSource)
{
    public string GroupID => groupID;

    public string LevelID => levelID;

    /// <summary>A level asset or a bare board configuration.</summary>
    public string LevelContent => levelContent ?? "";

    /// <summary>The level's end leads back to the editor instead of to its normal outcome.</summary>
    public bool AllowReturnToEditor => allowReturnToEditor;

    public override bool IsEmpty => string.IsNullOrEmpty(levelContent);
}
