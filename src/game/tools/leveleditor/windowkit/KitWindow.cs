namespace Core.UISolution;

/// <summary>
/// What the editor's dialogs and tool windows share: a header with title and close button, a body and a footer, and
/// a life of showing and hiding under their root, each with hooks before and after. Showing a shown window or
/// hiding a hidden one does nothing.
/// </summary>
internal abstract class KitWindow
{
    public const string HEADER_ID = WindowSections.HEADER_ID;
    public const string BODY_ID = WindowSections.BODY_ID;
    public const string FOOTER_ID = WindowSections.FOOTER_ID;

    private readonly Node _root;
    private readonly Node _attached;
    private readonly Node _popped;
    private readonly Label _titleLabel;

    /// <param name="attached">The outermost element, which shows under the root.</param>
    /// <param name="windowRoot">The element that holds the sections and pops in.</param>
    protected KitWindow(Node root, Node attached, Node windowRoot)
    {
        (_root, _attached, _popped) = (root, attached, windowRoot);
        (Header, Body, Footer, _titleLabel, _) = WindowSections.Build(windowRoot, OnClose);
    }

    /// <summary>Raised after the close button has hidden the window.</summary>
    public event Action? OnCloseHandler;

    public bool IsVisible { get; private set; }

    public Node Header { get; }

    public Node Body { get; }

    public Node Footer { get; }

    public void SetTitle(string title) => _titleLabel.Text = title;

    public void Show()
    {
        if (IsVisible)
            return;

        BeforeShow();
        IsVisible = true;
        EditorElement.Attach(_attached, _root);
        EditorElement.PopIn(_popped);
        AfterShow();
    }

    public void Hide()
    {
        if (!IsVisible)
            return;

        BeforeHide();
        IsVisible = false;
        EditorElement.Detach(_attached);
        AfterHide();
    }

    protected virtual void BeforeShow() { }

    protected virtual void AfterShow() { }

    protected virtual void BeforeHide() { }

    protected virtual void AfterHide() { }

    /// <summary>What the close button does.</summary>
    protected abstract void OnClose();

    /// <summary>The kit's own close: hide, then tell the listeners.</summary>
    protected void HideAndNotify()
    {
        Hide();
        OnCloseHandler?.Invoke();
    }
}
