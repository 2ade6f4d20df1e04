namespace Core.UI;

// Labels. Each shrinks to fit its box, and takes the size of its text inside a row or column.
internal static partial class Kit
{
    public const float SmallestType = 40;

    /// <summary>A label of any size and style. Without a key it waits for the view to fill it.</summary>
    public static Label Text(LocalizationText text, float size, TextStyle style, bool wrap = false)
    {
        var label = new Node(text.IsValid ? text.Key : "Label").Add(new Label
        {
            FontSize = size,
            MinFontSize = Math.Min(size, SmallestType),
            AutoSize = true,
            Wrap = wrap,
            Alignment = Anchor.MiddleCenter,
            Style = style,
            RaycastTarget = false,
        });
        if (text.IsValid)
            label.Localized().UpdateKey(text);
        return label;
    }

    /// <summary>A screen's large white heading.</summary>
    public static Label Title(LocalizationText text = default, float size = 104) => Text(text, size, Ink.White);

    /// <summary>One white line on a coloured ground: captions, counters.</summary>
    public static Label Caption(LocalizationText text = default, float size = 60) => Text(text, size, Ink.White);

    /// <summary>White running text on a coloured ground.</summary>
    public static Label Message(LocalizationText text = default, float size = 68) => Text(text, size, Ink.White, wrap: true);

    /// <summary>Brown running text on cream.</summary>
    public static Label Body(LocalizationText text = default, float size = 64) => Text(text, size, Ink.Brown, wrap: true);

    /// <summary>An amount or heading that stands out on cream, white in its outline where it is drawn large, else brown.</summary>
    public static Label Amount(LocalizationText text = default, float size = 88) => Text(text, size, Ink.WhiteOnCream).OnCream();

    /// <summary>
    /// An amount lettered for the ground its owner sets it on: on cream as <see cref="Amount"/> is, on any colour white
    /// in its outline, as every word on colour is.
    /// </summary>
    public static Label AmountOn(Tone ground, LocalizationText text = default, float size = 88) =>
        ReferenceEquals(ground, Tone.Cream) ? Amount(text, size) : Caption(text, size);

    /// <summary>Letters a label on cream by the size it is drawn at, as every amount on cream is.</summary>
    public static Label OnCream(this Label label)
    {
        label.Node.GetOrAdd<CreamLettering>();
        return label;
    }

    /// <summary>The module through which a view gives the label text keys.</summary>
    public static LocalizationModule Localized(this Label label) => label.Node.GetOrAdd<LocalizationModule>();

    public static Label Aligned(this Label label, Anchor alignment)
    {
        label.Alignment = alignment;
        return label;
    }

    /// <summary>Shows a literal text, such as a number.</summary>
    public static Label Saying(this Label label, string text)
    {
        label.Text = text;
        return label;
    }
}
