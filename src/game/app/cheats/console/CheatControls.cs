namespace Core.Cheats;

/// <summary>The plain, silent controls of the developer console. They are cheap enough to be built by the hundred.</summary>
internal static class CheatControls
{
    public const float Gap = 12;
    public const float RowHeight = 96;

    private const float TypeSize = 44;

    public static Label Text(string? text, float width, Color? color = null)
    {
        var label = Kit.Text(default, TypeSize, TextStyle.Flat(color ?? Color.White), wrap: true).Saying(text ?? "");
        (label.AutoSize, label.IsRichText) = (false, false);
        return label.Aligned(Anchor.MiddleLeft).Preferred(width);
    }

    /// <summary>Returns the caption, whose parent is the button.</summary>
    public static Label Button(string text, float width, Tone tone, Action clicked)
    {
        var label = Kit.Text(default, TypeSize, TextStyle.Flat(Color.White), wrap: true).Saying(text).Stretch(14, 2, 14, 2);
        (label.MinFontSize, label.IsRichText) = (26, false);

        var face = Kit.Shape(tone.Edge, width, RowHeight, 20).Named(text).With(label);
        face.RaycastTarget = true;
        var button = face.Node.Add<Button>().OnClick(clicked);
        button.StateChanged += state => face.Fill = state == ControlState.Hovered ? tone.Bottom : tone.Edge;
        return label;
    }

    public static TextField Field(string name, string text, float width)
    {
        var field = Kit.Field(name, default, width, RowHeight);
        field.SetTextWithoutNotify(text);
        return field;
    }

    public static Node Row(params ReadOnlySpan<Node> cells) => new Node("Row", cells).AsRow(Gap, Anchor.MiddleLeft);

    public static Node Column(params ReadOnlySpan<Node> rows) => new Node("Column", rows).AsColumn(Gap, Anchor.UpperLeft);

    /// <summary>The width of each of so many cells in a row.</summary>
    public static float Share(float width, int cells) => (width - Gap * (cells - 1)) / cells;

    /// <summary>Replaces the children at once, so that the old ones take no part in this frame's layout.</summary>
    public static void Fill(Node parent, IEnumerable<Node> children)
    {
        foreach (var child in parent.Children.ToList())
        {
            child.SetActive(false);
            child.Destroy();
        }

        parent.With([.. children]);
    }
}
