namespace Game.CoreKernel.Gemlace.LevelEditor;

/// <summary>Marks the bars that frame the editor's screen.</summary>
internal interface ILevelEditorPanel;
