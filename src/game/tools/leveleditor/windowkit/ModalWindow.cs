namespace Core.UISolution;

/// <summary>
/// A dialog over the whole editor: a veil (the container) holding the window with its header (title and close
/// button), body and footer. Subclasses fill the body and footer and override the hooks; the window is built once and
/// shown and hidden many times.
/// </summary>
internal class ModalWindow
{
    public const string CONTAINER_CLASS = "modal-window-root-container";
    public const string MODAL_WIN_CLASS = "modal-window";
    public const string HEADER_ID = WindowSections.HEADER_ID;
    public const string BODY_ID = WindowSections.BODY_ID;
    public const string FOOTER_ID = WindowSections.FOOTER_ID;

    private readonly Node _root;
    private readonly Node _container;
    private readonly Node _windowRoot;
    private readonly Label _titleLabel;

    public ModalWindow(Node root)
    {
        _root = root;
        _container = EditorElement.Create(ElementKind.Container, GetType().Name).WithClass(CONTAINER_CLASS);
        _windowRoot = _container.AddEmpty("window").WithClass(MODAL_WIN_CLASS);
        (Header, Body, Footer, _titleLabel, _) = WindowSections.Build(_windowRoot, CloseClicked);
    }

    /// <summary>Raised after the close button has hidden the dialog.</summary>
    public event Action? OnCloseHandler;

    public bool IsVisible { get; private set; }

    public Node Header { get; }

    public Node Body { get; }

    public Node Footer { get; }

    /// <summary>The outermost element, attached to the root while the dialog shows.</summary>
    public Node Container => _container;

    public void SetTitle(string title) => _titleLabel.Text = title;

    public void Show()
    {
        if (IsVisible)
            return;

        BeforeShow();
        IsVisible = true;
        EditorElement.Attach(_container, _root);
        EditorElement.PopIn(_windowRoot);
        AfterShow();
    }

    public void Hide()
    {
        if (!IsVisible)
            return;

        BeforeHide();
        IsVisible = false;
        EditorElement.Detach(_container);
        AfterHide();
    }

    protected virtual void BeforeShow() { }

    protected virtual void AfterShow() { }

    protected virtual void BeforeHide() { }

    protected virtual void AfterHide() { }

    /// <summary>The close button: hides, then tells the listeners.</summary>
    protected virtual void CloseClicked()
    {
        Hide();
        OnCloseHandler?.Invoke();
    }
}

/// <summary>A dialog shown with a model, which it keeps while shown and after.</summary>
internal class ModalWindow<TModel>(Node root) : ModalWindow(root) where TModel : WindowModel
{
    public TModel? Model { get; private set; }

    public void Show(TModel model)
    {
        var previous = Model;
        Model = model;
        if (IsVisible && previous is not null && !ReferenceEquals(previous, model))
            Replaced(previous);
        Show();
    }

    /// <summary>Called when a model is shown while the dialog shows another, which the new one replaces.</summary>
    protected virtual void Replaced(TModel previous) { }
}
