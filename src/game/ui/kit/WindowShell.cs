namespace Core.UI;

/// <summary>A titled window of the kit, with the parts that a template may change or add to.</summary>
internal sealed class WindowShell(Node frame, LocalizationModule title, KitButton closeButton, Node content) : UIContainer
{
    /// <summary>Holds all the rest. In a dialog it is a column, so decorations added to it must ignore layout.</summary>
    public Node Frame => frame;

    /// <summary>The heading; its node is the plate.</summary>
    public LocalizationModule Title => title;

    public KitButton CloseButton => closeButton;

    public Node Content => content;
}
