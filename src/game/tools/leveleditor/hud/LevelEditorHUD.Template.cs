/*
 * Builds the node tree of the editor's screen under the address that names its template: a
 * stretched root with its panel, the widget container, the pickers, and the HUD component, which
 * keeps the root to build its interface on later.
 */
using Core.UISolution;
using Game.CoreKernel.Gemlace.LevelEditor;

namespace Game.LevelEditor;

internal sealed partial class LevelEditorHUD
{
    public const string Address = "leveleditor/LevelEditorHUD";

    [Template(Address)]
    private static Node Build()
    {
        var root = EditorElement.Create(ElementKind.Container, "root").Stretch();
        root.Add<EditorPanel>();
        // LevelEditorContextMenuController.Initialize finds this element by the same constant, and
        // menu positions are measured from its corner.
        root.AddEmpty(LevelEditorContextMenuController.WidgetContainerName).AddToClassList("absolute-position", "expand-max");
        var hud = Kit.Hud(root);

        // The pickers lie over the editor's interface, hidden until something opens them.
        foreach (var picker in (ReadOnlySpan<string>)[MechanicsPickPanel.Address, SingleBlockSelectionWindow.Address, SingleMechanicSelectionWindow.Address])
            hud.With(Assets.Get<Template>(picker).Build());
        hud.Add(new LevelEditorHUD { _root = root });
        return hud;
    }
}
