namespace Game.Gameplay;

/// <summary>The level that the editor opens with.</summary>
internal sealed class LevelEditorStateParams(string groupID, string levelID, string? levelPreview) : IGameStateParams
{
    public string GroupID => groupID;

    public string LevelID => levelID;

    /// <summary>The level's JSON.</summary>
    public string? LevelPreview => levelPreview;
}
