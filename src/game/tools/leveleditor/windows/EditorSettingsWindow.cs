/*
 * Edits BlocksFillAction.FillCount, a static value shared by all fills, directly through the
 * field's callback, with no undo step and no Save button.
 */
using Core.UISolution;
using Game.CoreKernel.Gemlace.LevelEditor.UndoController;

namespace Game.CoreKernel.Gemlace.LevelEditor;

/// <summary>The editor's own settings: how many cells the fill brush fills at most.</summary>
internal sealed class EditorSettingsWindow : WidgetWindow
{
    public const float HEIGHT = 800;
    public const float FONT_SIZE = 60;

    public EditorSettingsWindow(Node root) : base(root)
    {
        SetTitle("Editor Settings");
        Body.AtLeast(height: HEIGHT);
        FillCount = new EditorIntegerField(Body, "Fill Count", static value => BlocksFillAction.FillCount = value);
        // Loaded once at construction, not on each show, so a later change made elsewhere would
        // not appear here.
        FillCount.Value = BlocksFillAction.FillCount;
        Body.SetTextSize(FONT_SIZE);
        Footer.SetVisible(false);
    }

    public EditorIntegerField FillCount { get; }
}
