namespace Core.UISolution;

/// <summary>The base of a context menu's model: where the menu opens, in panel coordinates.</summary>
internal abstract class ContextMenuModel
{
    public abstract Vector2 Position { get; set; }
}
