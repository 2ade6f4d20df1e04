namespace Core.UISolution;

/// <summary>The header, body and footer that the editor's dialogs and tool windows share, with their look.</summary>
internal static class WindowSections
{
    public const string HEADER_ID = "header";
    public const string BODY_ID = "body";
    public const string FOOTER_ID = "footer";

    /// <summary>Adds the three sections to the window root and the title and close button to the header.</summary>
    public static (Node Header, Node Body, Node Footer, Label Title, KitButton Close) Build(Node windowRoot, Action onClose)
    {
        var header = windowRoot.AddEmpty(HEADER_ID);
        var body = windowRoot.AddEmpty(BODY_ID);
        var footer = windowRoot.AddEmpty(FOOTER_ID);
        EditorElement.Of(header).InlineRow = true;
        EditorElement.Of(footer).InlineRow = true;
        header.WithClass(EditorStyles.WindowHeader);
        footer.WithClass(EditorStyles.WindowFooter);
        header.Add(new Box { Fill = Tone.Pink.Bottom, Radius = 30, RaycastTarget = true });
        header.AtLeast(height: EditorStyles.ToolbarSize + 24);

        var title = header.AddLabel("Header").SetName("title");
        (title.Style, title.FontSize) = (Ink.White, EditorStyles.TitleSize);
        title.Node.Flexible(1, 0).Preferred(width: 200);
        var close = header.AddButton(onClose).SetName("close-button").AddToClassList(ButtonStyle.PRIMARY, Icons.CROSS, "toolbar-button");
        return (header, body, footer, title, close);
    }
}
