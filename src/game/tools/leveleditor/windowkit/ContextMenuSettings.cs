namespace Core.UISolution;

/// <summary>A description of one context menu: where it opens and its entries in order.</summary>
internal sealed class ContextMenuSettings
{
    private readonly List<ContextMenuItemData> _menuItems = [];

    public Vector2 Position { get; private set; }

    public IReadOnlyList<ContextMenuItemData> MenuItems => _menuItems;

    public void SetPosition(Vector2 position) => Position = position;

    /// <summary>At the element's top-left corner in panel coordinates; no element means (0, 0).</summary>
    public void SetPosition(Node? element)
    {
        var bound = element is null ? default : EditorPanel.WorldBound(element);
        Position = new Vector2(bound.X, bound.Y);
    }

    public void AddSeparator() => _menuItems.Add(new ContextMenuItemData { Type = ContextMenuItemType.Separator });

    /// <summary>A label, not a button: an entry without a callback only shows its text.</summary>
    public void AddMenuItem(string text, params string[]? style) =>
        _menuItems.Add(new ContextMenuItemData { Type = ContextMenuItemType.Label, Text = text, Style = style });

    public void AddMenuItem(string text, Action? callback, params string[]? style) =>
        _menuItems.Add(new ContextMenuItemData { Type = ContextMenuItemType.Button, Text = text, Callback = callback, Style = style });
}
