namespace Core.UI;

/// <summary>The game's colours. Those of buttons and panels are the <see cref="Tone"/>s.</summary>
internal static class Palette
{
    public static readonly Color BackdropTop = Color.Hex(0x5b3bc4);
    public static readonly Color BackdropBottom = Color.Hex(0x2b1a72);
    public static readonly Color Ink = Color.Hex(0x2a1563);
    public static readonly Color Night = Color.Hex(0x140838);
    public static readonly Color Shadow = Night.WithAlpha(0.3f);
    public static readonly Color Veil = Night.WithAlpha(0.82f);
    public static readonly Color Gloss = Color.White.WithAlpha(0.28f);

    /// <summary>Text on cream.</summary>
    public static readonly Color Brown = Color.Hex(0x7a4a2a);

    /// <summary>A hollow in cream.</summary>
    public static readonly Color Sand = Color.Hex(0xf3d9ae);

    /// <summary>Lines and empty tracks on cream.</summary>
    public static readonly Color Tan = Color.Hex(0xdfae72);

    /// <summary>Behind selected text on cream.</summary>
    public static readonly Color Selection = Color.Hex(0x8fd3ff, 0.55f);

    public static readonly Color Sunlight = Color.Hex(0xffe066);
    public static readonly Color Warning = Color.Hex(0xe23148);

    public static readonly IReadOnlyList<Color> Party =
        [Color.Hex(0xf0384f), Color.Hex(0xffd12e), Color.Hex(0x3fc55a), Color.Hex(0x59c7ff), Color.Hex(0xff86c8), Color.Hex(0xf6f3ff)];
}
