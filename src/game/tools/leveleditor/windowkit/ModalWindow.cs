namespace Core.UISolution;

/// <summary>
/// A dialog over the whole editor: a veil (the container) holding the window with its header (title and close
/// button), body and footer. Subclasses fill the body and footer and override the hooks; the window is built once and
/// shown and hidden many times.
/// </summary>
internal class ModalWindow : KitWindow
{
    public const string CONTAINER_CLASS = "modal-window-root-container";
    public const string MODAL_WIN_CLASS = "modal-window";

    public ModalWindow(Node root) : this(root, EditorElement.Create(ElementKind.Container, "modal").WithClass(CONTAINER_CLASS))
    {
    }

    private ModalWindow(Node root, Node container) : base(root, container, container.AddEmpty("window").WithClass(MODAL_WIN_CLASS))
    {
        container.Name = GetType().Name;
        Container = container;
    }

    /// <summary>The outermost element, attached to the root while the dialog shows.</summary>
    public Node Container { get; }

    /// <summary>The close button: hides, then tells the listeners. A dialog may take the click for itself.</summary>
    protected virtual void CloseClicked() => HideAndNotify();

    protected sealed override void OnClose() => CloseClicked();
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
