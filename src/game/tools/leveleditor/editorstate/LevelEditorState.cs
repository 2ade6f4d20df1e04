namespace Game.LevelEditor;

/// <summary>The state of the level editor, in developer builds. It loads nothing beyond its scene.</summary>
internal sealed class LevelEditorState : GameState<LevelEditorStateContext, LevelEditorStateController, LevelEditorHUD>;
