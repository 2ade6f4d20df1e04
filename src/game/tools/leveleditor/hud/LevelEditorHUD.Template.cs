using Core.UISolution;

namespace Game.LevelEditor;

internal sealed partial class LevelEditorHUD
{
    public const string Address = "leveleditor/LevelEditorHUD";

    [Template(Address)]
    private static Node Build()
    {
        var root = EditorElement.Create(ElementKind.Container, "root").Stretch();
        root.Add<EditorPanel>();
        root.AddEmpty(LevelEditorContextMenuController.WidgetContainerName).AddToClassList("absolute-position", "expand-max");
        var hud = Kit.Hud(root);
        hud.Add(new LevelEditorHUD { _root = root });
        return hud;
    }
}
