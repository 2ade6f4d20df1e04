namespace Game.CoreKernel.Gemlace.Configs;

/// <summary>One diamond colour, with the name and the letter that picture sources know it by.</summary>
internal sealed record DiamondColor(BlockType Type, string Name, char Symbol, Color Color);

/// <summary>What each <see cref="BlockType"/> looks like.</summary>
internal static class DiamondPalette
{
    public static Color Colorless { get; } = Color.Hex(0xdcdce4);

    /// <summary>The thirty colours, in the order of their types.</summary>
    /// <remarks>
    /// Any two lie far enough apart to be told from each other as small diamonds on like cells, since a picture may put
    /// any of them side by side, and most pairs further, as far as a new player needs at a glance: each colour sits a
    /// little off the obvious shade of its name where that takes it away from its nearest neighbours.
    /// </remarks>
    public static IReadOnlyList<DiamondColor> All { get; } =
    [
        new(BlockType.Block0, "red", 'R', Color.Hex(0xe10051)),
        new(BlockType.Block1, "orange", 'O', Color.Hex(0xfa8000)),
        new(BlockType.Block2, "yellow", 'Y', Color.Hex(0xffce00)),
        new(BlockType.Block3, "green", 'G', Color.Hex(0x00a359)),
        new(BlockType.Block4, "sky", 'S', Color.Hex(0x00b9fd)),
        new(BlockType.Block5, "blue", 'B', Color.Hex(0x007eed)),
        new(BlockType.Block6, "violet", 'V', Color.Hex(0x8f55fd)),
        new(BlockType.Block7, "pink", 'P', Color.Hex(0xfd6cdd)),
        new(BlockType.Block8, "white", 'W', Color.Hex(0xffffff)),
        new(BlockType.Block9, "wood", 'w', Color.Hex(0x7f5c38)),
        new(BlockType.Block10, "forest", 'F', Color.Hex(0x15623e)),
        new(BlockType.Block11, "lime", 'L', Color.Hex(0x83cc00)),
        new(BlockType.Block12, "mint", 'A', Color.Hex(0x52ffb8)),
        new(BlockType.Block13, "teal", 'T', Color.Hex(0x029799)),
        new(BlockType.Block14, "ice", 'I', Color.Hex(0x91fafc)),
        new(BlockType.Block15, "navy", 'N', Color.Hex(0x024489)),
        new(BlockType.Block16, "plum", 'U', Color.Hex(0x570084)),
        new(BlockType.Block17, "lilac", 'Q', Color.Hex(0xadb3ff)),
        new(BlockType.Block18, "magenta", 'X', Color.Hex(0xbe0398)),
        new(BlockType.Block19, "blush", 'H', Color.Hex(0xffc9ec)),
        new(BlockType.Block20, "maroon", 'M', Color.Hex(0x7f000a)),
        new(BlockType.Block21, "coral", 'Z', Color.Hex(0xff8983)),
        new(BlockType.Block22, "rust", 'r', Color.Hex(0xce3f01)),
        new(BlockType.Block23, "cream", 'C', Color.Hex(0xf1ffbc)),
        new(BlockType.Block24, "peach", 'J', Color.Hex(0xffcaa6)),
        new(BlockType.Block25, "tan", 'D', Color.Hex(0x9f9148)),
        new(BlockType.Block26, "cocoa", 'c', Color.Hex(0x3a2a20)),
        new(BlockType.Block27, "silver", 'g', Color.Hex(0x9e9d9e)),
        new(BlockType.Block28, "slate", 's', Color.Hex(0x696375)),
        new(BlockType.Block29, "ink", 'K', Color.Hex(0x00031a)),
    ];

    public static DiamondColor Get(BlockType type) =>
        (uint)type < All.Count ? All[(int)type] : throw new ArgumentOutOfRangeException(nameof(type), type, "Not a colour.");

    public static Color ColorOf(BlockType type) => type switch
    {
        BlockType.None => Color.Clear,
        BlockType.BlockColorless => Colorless,
        _ => Get(type).Color,
    };

    public static DiamondColor? Find(string name) => All.FirstOrDefault(color => color.Name == name);

    public static DiamondColor? Find(char symbol) => All.FirstOrDefault(color => color.Symbol == symbol);
}
