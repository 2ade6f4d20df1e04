using Core.UISolution;

namespace Game.CoreKernel.Gemlace.LevelEditor;

/// <summary>
/// A window that edits one mechanic. Its fields load from the mechanic on every show, also when it is shown for
/// another mechanic while open, so a save never writes one mechanic's values into another.
/// </summary>
internal abstract class MechanicEditorWindow<T> : WidgetWindow<T> where T : MechanicEditorWindowModel
{
    protected MechanicEditorWindow(Node root) : base(root)
    {
        Body.WithClass("feature-window");
        Footer.SetVisible(false);
    }

    /// <summary>Shows the mechanic's settings, whether the window was open or not.</summary>
    public new void Show(T model)
    {
        if (IsVisible)
        {
            base.Show(model);
            BeforeShow();
            return;
        }

        base.Show(model);
    }
}
