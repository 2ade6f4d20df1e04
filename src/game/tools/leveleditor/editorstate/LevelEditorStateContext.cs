using Game.Gameplay;

namespace Game.LevelEditor;

/// <summary>The editor's entry: none from the developer console, the tested level when a play-test comes back.</summary>
internal sealed class LevelEditorStateContext(LevelEditorStateParams? parameters = null)
    : GameStateContext<LevelEditorStateParams?>(parameters);
