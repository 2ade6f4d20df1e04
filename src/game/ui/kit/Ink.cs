namespace Core.UI;

/// <summary>The styles of lettering.</summary>
internal static class Ink
{
    /// <summary>On the backdrop, a veil or plum.</summary>
    public static readonly TextStyle White = TextStyle.Outlined(Palette.Ink);

    /// <summary>Running text on cream.</summary>
    public static readonly TextStyle Brown = TextStyle.Flat(Palette.Brown);

    /// <summary>Amounts and headings on cream, where they are drawn large: see <see cref="CreamLettering"/>.</summary>
    public static readonly TextStyle WhiteOnCream = TextStyle.Outlined(Palette.Brown);

    public static readonly TextStyle Gold = White with { Fill = Palette.Sunlight };

    public static readonly TextStyle Warning = TextStyle.Flat(Palette.Warning);
}
