/*
 * Builds the undo and redo bar on the given root and forwards its clicks to the board editor.
 */
using Core.UISolution;
using Icons = Core.UISolution.Icons;
using Game.CoreKernel.Gemlace.LevelEditor;

namespace Game.LevelEditor;

/// <summary>A bar with undo and redo for the board editor.</summary>
internal sealed class LevelEditorNavbarControl
{
    public LevelEditorNavbarControl(Node root)
    {
        var bar = root.AddEmpty("navbar-control").AddToClassList("navbar", "navbar-secondary");
        // The handlers read LevelEditorLocal at click time, not while the constructor runs, so it
        // may be set afterwards; while it is null a click does nothing.
        bar.AddDefButton(() => LevelEditorLocal?.Undo()).AddToClassList("toolbar-button", Icons.ARROW_LEFT);
        bar.AddButton(() => LevelEditorLocal?.Redo()).AddToClassList("toolbar-button", Icons.ARROW_RIGHT);
        bar.AddEmpty("spacer").WithClass("flex-grow");
        bar.AddEmpty("tools").AddToClassList("horizontal-layout", "align_center", "expand-height");
    }

    [Inject(Optional = true)] public ILevelEditorLocal? LevelEditorLocal { get; set; }
}
