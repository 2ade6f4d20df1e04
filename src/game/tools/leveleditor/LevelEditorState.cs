namespace Game.LevelEditor;

/// <summary>The state of the level editor, in developer builds.</summary>
internal sealed class LevelEditorState : GameState<IGameStateContext, IGameStateController, HUD>;
