using System.Numerics;
using Core.UISolution;

namespace Game.LevelEditor;

/// <summary>
/// The editor's context menus: a general one, and one window of each menu type made on first use. Positions count
/// from the top-left corner of the element named "widget-container".
/// </summary>
internal sealed class LevelEditorContextMenuController : IContextMenuController
{
    public const string WidgetContainerName = "widget-container";

    private readonly Dictionary<Type, ContextMenuWindow> _contentElements = [];
    private Node? _root;
    private Node? _widgetRoot;
    private ContextMenuWindow? _editorMenuSettings;

    [Inject] public Container Instantiator { get; set; } = null!;

    [Inject(Id = UICanvas.CAMERA_UI)] public Camera CameraUI { get; set; } = null!;

    public ContextMenuWindow ContextMenuWindow => _editorMenuSettings ?? throw new InvalidOperationException("The context menus are not set up yet.");

    public void Initialize(Node root)
    {
        _root = root;
        _widgetRoot = root.QueryFirst(WidgetContainerName);
        _editorMenuSettings = new ContextMenuWindow(root);
    }

    /// <summary>The point of the world as the interface's camera sees it, from the widget container's top-left corner.</summary>
    public Vector2 GetContextMenuPosition(Vector3 worldPosition)
    {
        var widgets = _widgetRoot ?? throw new InvalidOperationException($"No element named \"{WidgetContainerName}\".");
        var screen = CameraUI.WorldToScreen(new Vector2(worldPosition.X, worldPosition.Y));
        var seen = (Camera.For(widgets) ?? CameraUI).ScreenToWorld(screen);
        var panel = EditorPanel.FromWorld(EditorPanel.Of(widgets), seen);
        var corner = EditorPanel.WorldBound(widgets);
        return panel - new Vector2(corner.X, corner.Y);
    }

    public void Show<TWindow, TModel>(Vector3 worldPosition, TModel model)
        where TWindow : ContextMenuWindow<TModel>
        where TModel : ContextMenuModel
    {
        model.Position = GetContextMenuPosition(worldPosition);
        if (!_contentElements.TryGetValue(typeof(TWindow), out var window))
            _contentElements[typeof(TWindow)] = window = Instantiator.Instantiate<TWindow>(_root);
        if (window is TWindow typed)
            typed.Show(model);
    }
}
