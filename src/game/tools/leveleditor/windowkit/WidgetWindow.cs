namespace Core.UISolution;

/// <summary>
/// A floating tool window with a header (title and close button), a body and a footer, dragged by its header and
/// kept inside its root. Built once; shown and hidden many times.
/// </summary>
internal class WidgetWindow
{
    public const string WIDGET_WIN_CLASS = "widget-window";
    public const string HEADER_ID = WindowSections.HEADER_ID;
    public const string BODY_ID = WindowSections.BODY_ID;
    public const string FOOTER_ID = WindowSections.FOOTER_ID;

    private readonly Label _titleLabel;

    public WidgetWindow(Node root)
    {
        Root = root;
        WindowRoot = EditorElement.Create(ElementKind.Container, GetType().Name).WithClass(WIDGET_WIN_CLASS);
        (Header, Body, Footer, _titleLabel, _) = WindowSections.Build(WindowRoot, CloseClicked);
        Manipulator = new WidgetWindowManipulator(this);
    }

    /// <summary>Raised after the close button has hidden the window.</summary>
    public event Action? OnCloseHandler;

    public Node Root { get; }

    public Node WindowRoot { get; }

    public Node Header { get; }

    public Node Body { get; }

    public Node Footer { get; }

    public bool IsVisible { get; private set; }

    public WidgetWindowManipulator Manipulator { get; }

    public void SetTitle(string title) => _titleLabel.Text = title;

    public void Show()
    {
        if (IsVisible)
            return;

        BeforeShow();
        IsVisible = true;
        EditorElement.Attach(WindowRoot, Root);
        EditorElement.PopIn(WindowRoot);
        AfterShow();
    }

    public void Hide()
    {
        if (!IsVisible)
            return;

        BeforeHide();
        IsVisible = false;
        EditorElement.Detach(WindowRoot);
        AfterHide();
    }

    protected virtual void BeforeShow() { }

    protected virtual void AfterShow() { }

    protected virtual void BeforeHide() { }

    protected virtual void AfterHide() { }

    private void CloseClicked()
    {
        Hide();
        OnCloseHandler?.Invoke();
    }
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
