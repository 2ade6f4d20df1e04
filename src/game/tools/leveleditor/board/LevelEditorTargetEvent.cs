namespace Game.CoreKernel.Gemlace.LevelEditor;

/// <summary>The targets bar's three refreshes; it listens for them, and nothing in the editor sends them.</summary>
internal sealed class LevelEditorTargetEvent(string type) : Event(type)
{
    public const string UPDATED = "LevelEditorTargetEvent.UPDATED";
    public const string UPDATED_SELECTED = "LevelEditorTargetEvent.UPDATED_SELECTED";
    public const string UPDATED_VALUE = "LevelEditorTargetEvent.UPDATED_VALUE";
}
