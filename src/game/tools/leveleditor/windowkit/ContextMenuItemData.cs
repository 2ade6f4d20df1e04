namespace Core.UISolution;

internal enum ContextMenuItemType
{
    Label = 0,
    Button = 1,
    Separator = 2,
}

/// <summary>One entry of a context menu to show; a disabled entry is left out.</summary>
internal sealed class ContextMenuItemData
{
    public bool Enabled = true;
    public ContextMenuItemType Type;
    public string Text = "";

    /// <summary>The entry's classes; none means the default ones.</summary>
    public string[]? Style;

    public Action? Callback;
}
