namespace Core.UISolution;

/// <summary>
/// A floating tool window with a header (title and close button), a body and a footer, dragged by its header and
/// kept inside its root. Built once; shown and hidden many times. Its close button always hides it and then tells.
/// </summary>
internal class WidgetWindow : KitWindow
{
    public const string WIDGET_WIN_CLASS = "widget-window";

    public WidgetWindow(Node root) : this(root, EditorElement.Create(ElementKind.Container, "widget").WithClass(WIDGET_WIN_CLASS))
    {
    }

    private WidgetWindow(Node root, Node windowRoot) : base(root, windowRoot, windowRoot)
    {
        windowRoot.Name = GetType().Name;
        (Root, WindowRoot) = (root, windowRoot);
        Manipulator = new WidgetWindowManipulator(this);
    }

    public Node Root { get; }

    public Node WindowRoot { get; }

    public WidgetWindowManipulator Manipulator { get; }

    protected sealed override void OnClose() => HideAndNotify();
}

/// <summary>A tool window shown with a model.</summary>
internal class WidgetWindow<TModel>(Node root) : WidgetWindow(root) where TModel : WidgetModel
{
    public TModel? Model { get; private set; }

    public void Show(TModel model)
    {
        Model = model;
        Show();
    }
}
