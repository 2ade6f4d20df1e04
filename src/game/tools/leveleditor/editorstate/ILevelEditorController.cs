namespace Game.LevelEditor;

/// <summary>The editor state's controller as others see it: it can store a level without waiting.</summary>
internal interface ILevelEditorController
{
    void Store(ILevel level);
}
