using System.Numerics;

namespace Core.UISolution;

/// <summary>
/// A popup menu of labels, buttons and separators over the whole root. It shows while its overlay is attached, and
/// closes by <see cref="Hide"/>, by a press outside the menu, or by a button entry (which hides it before its callback).
/// </summary>
internal class ContextMenuWindow
{
    private readonly Node _root;
    private readonly Node _overlay;

    public ContextMenuWindow(Node root)
    {
        _root = root;
        _overlay = EditorElement.Create(ElementKind.Container, GetType().Name).AddToClassList("flex-grow", "expand-max", "absolute-position");
        var catcher = _overlay.Add(new Graphic());
        catcher.RaycastTarget = true;
        _overlay.Add(new OutsidePress { Menu = this });
        MenuRoot = _overlay.AddEmpty("menu").AddToClassList("absolute-position", "widget-window");
        MenuRoot.Require<LayoutElement>().PreferredWidth = 560;
        InnerContainer = MenuRoot.AddEmpty("body");
    }

    /// <summary>Kept for the menu's owner; the menu never reads it.</summary>
    public object? UserData { get; set; }

    /// <summary>Where the menu was placed last, pushed inside the root.</summary>
    public Vector2 LastPosition { get; private set; }

    public Node MenuRoot { get; }

    public Node InnerContainer { get; }

    public bool IsShown => _overlay.ActiveInHierarchy;

    public void Show(Vector2 position)
    {
        BeforeShow();
        Attach();
        Place(position);
        AfterShow();
    }

    public void Show(Node element)
    {
        var bound = EditorPanel.WorldBound(element);
        Show(new Vector2(bound.X, bound.Y));
    }

    /// <summary>Rebuilds the entries from the settings and shows them there; the hooks do not run.</summary>
    public void Show(ContextMenuSettings settings)
    {
        ResetMenuItems();
        foreach (var item in settings.MenuItems)
        {
            if (!item.Enabled)
                continue;

            switch (item.Type)
            {
                case ContextMenuItemType.Separator:
                    AddSeparator();
                    break;
                case ContextMenuItemType.Button:
                    AddMenuItem(item.Text, item.Callback, item.Style);
                    break;
                default:
                    AddLabel(item.Text, item.Style);
                    break;
            }
        }

        Attach();
        Place(settings.Position);
    }

    public void Hide()
    {
        BeforeHide();
        EditorElement.Detach(_overlay);
        AfterHide();
    }

    public void ResetMenuItems()
    {
        foreach (var child in InnerContainer.Children.ToArray())
        {
            child.SetParent(null);
            child.Destroy();
        }
    }

    public Label AddLabel(string value, params string[]? styles)
    {
        var label = InnerContainer.AddLabel(value);
        label.Node.AddToClassList(styles is { Length: > 0 } ? styles : ["text-align-left"]);
        return label;
    }

    public KitButton AddMenuItem(string value, Action? callback, params string[]? styles)
    {
        var button = InnerContainer.AddButton(value, () =>
        {
            Hide();
            callback?.Invoke();
        });
        button.Node.AddToClassList("text-align-left");
        button.Node.AddToClassList(styles is { Length: > 0 } ? styles : [ButtonStyle.DEFAULT]);
        return button;
    }

    public void AddSeparator() => InnerContainer.AddSeparator();

    public void AddElement(Node element) => InnerContainer.With(element);

    protected virtual void BeforeShow() { }

    protected virtual void AfterShow() { }

    protected virtual void BeforeHide() { }

    protected virtual void AfterHide() { }

    private static float Clamp(float value, float limit) => value < 0 ? 0 : value > limit ? limit : value;

    private void Attach()
    {
        EditorElement.Attach(_overlay, _root);
    }

    private void Place(Vector2 position)
    {
        Layout.RebuildNow(_overlay);
        var menu = EditorPanel.WorldBound(MenuRoot);
        var root = EditorPanel.WorldBound(_root);
        LastPosition = new Vector2(Clamp(position.X, root.Width - menu.Width), Clamp(position.Y, root.Height - menu.Height));
        EditorPanel.SetTranslation(MenuRoot, new Vector3(LastPosition, 0));
    }

    private void OnOverlayPress(PointerEvent pointer)
    {
        var at = EditorPanel.FromWorld(EditorPanel.Of(_root), pointer.WorldPosition);
        var menu = EditorPanel.WorldBound(MenuRoot);
        if (at.X >= menu.X && at.X < menu.XMax && at.Y >= menu.Y && at.Y < menu.YMax)
            return;

        Hide();
    }

    // The overlay hears a press that no entry took; it goes no further.
    private sealed class OutsidePress : Component, IPointerDownHandler
    {
        public required ContextMenuWindow Menu { get; init; }

        public void OnPointerDown(PointerEvent pointer) => Menu.OnOverlayPress(pointer);
    }
}

/// <summary>A context menu shown with a model, which says where it opens.</summary>
internal class ContextMenuWindow<TModel>(Node root) : ContextMenuWindow(root) where TModel : ContextMenuModel
{
    public TModel? Model { get; private set; }

    public void Show(TModel model)
    {
        Model = model;
        Show(model.Position);
    }
}
