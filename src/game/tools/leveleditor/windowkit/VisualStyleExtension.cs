namespace Core.UISolution;

/// <summary>Style-class operations on the editor's elements, and its default buttons.</summary>
internal static class VisualStyleExtension
{
    /// <summary>The class that hides an element through the style table, unlike the inline display of SetVisible.</summary>
    public const string HIDE_CLASS = "hide_state";

    public static void SetVisibleByClass(this Node element, bool state)
    {
        if (state)
            element.RemoveClass(HIDE_CLASS);
        else if (!element.HasClass(HIDE_CLASS))
            element.WithClass(HIDE_CLASS);
    }

    public static KitButton AddDefButton(this Node parent, Action? onClick) => parent.AddDefButton("", onClick);

    public static KitButton AddDefButton(this Node parent, string label, Action? onClick)
    {
        var button = parent.AddButton(label, onClick);
        button.Node.WithClass(ButtonStyle.DEFAULT);
        return button;
    }

    /// <summary>Puts the icon on the button in place of its text; an empty class changes nothing.</summary>
    public static KitButton SetIcon(this KitButton button, string? iconClass)
    {
        if (string.IsNullOrEmpty(iconClass))
            return button;

        button.Saying("");
        button.Node.WithClass(iconClass);
        return button;
    }
}
