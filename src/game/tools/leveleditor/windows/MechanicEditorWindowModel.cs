using Core.UISolution;

namespace Game.CoreKernel.Gemlace.LevelEditor;

/// <summary>The model of a mechanic's editor window.</summary>
internal abstract class MechanicEditorWindowModel : WidgetModel;
