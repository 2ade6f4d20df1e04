using Core.UISolution;

namespace Game.CoreKernel.Gemlace.LevelEditor;

/// <summary>
/// The board's width and height with arrows. Typing changes nothing until an arrow is pressed; an arrow steps its
/// field by one (never below 1) and asks for that size.
/// </summary>
internal sealed class EditorSizeView
{
    private readonly IntegerField _width;
    private readonly IntegerField _height;

    public EditorSizeView()
    {
        Root = EditorElement.Create(ElementKind.Container, "size-view").AddToClassList("vertical-layout");
        _width = AddRow("X", "width", () => Step(_width!, -1, OnWidthChanged), () => Step(_width!, +1, OnWidthChanged));
        _height = AddRow("Y", "height", () => Step(_height!, -1, OnHeightChanged), () => Step(_height!, +1, OnHeightChanged));
    }

    public event Action<int>? OnWidthChanged;

    public event Action<int>? OnHeightChanged;

    [Inject] public LevelEditorManager LevelEditor { get; set; } = null!;

    public Node Root { get; }

    public void Show()
    {
        _height.SetValueWithoutNotify(LevelEditor.Model.LayoutSize.Y);
        _width.SetValueWithoutNotify(LevelEditor.Model.LayoutSize.X);
    }

    private static void Step(IntegerField field, int step, Action<int>? changed)
    {
        var value = field.Value + step;
        field.SetValueWithoutNotify(Math.Max(1, value));
        changed?.Invoke(field.Value);
    }

    private IntegerField AddRow(string label, string name, System.Action less, System.Action more)
    {
        var row = Root.AddEmpty(name).AddToClassList("navbar", "flex-grow");
        var left = row.AddDefButton(less);
        left.Node.WithClass("toolbar-button");
        left.SetIcon(Core.UISolution.Icons.ARROW_LEFT);
        var field = row.Add(label, 0, null);
        // The row is a dark bar: its caption is written light, as on the other bars.
        field.Node.QueryFirst("caption")?.WithClass("label-primary-color");
        var right = row.AddDefButton(more);
        right.Node.WithClass("toolbar-button");
        right.SetIcon(Core.UISolution.Icons.ARROW_RIGHT);
        return field;
    }
}
