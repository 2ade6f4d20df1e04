using System.Numerics;

namespace Game.CoreKernel.Gemlace.View;

/// <summary>The three drawings of every colour, each one cell large: the cut stone, the flush tile and the empty socket.</summary>
internal static class DiamondArt
{
    // Clockwise from the right, y down; a facet joins two neighbours of the rim to the same two of the table.
    private static readonly string[] Rim =
        ["94.3,66.4", "68.4,92.3", "31.6,92.3", "5.7,66.4", "5.7,29.6", "31.6,3.7", "68.4,3.7", "94.3,29.6"];

    private static readonly string[] Table =
        ["74.8,56.3", "60.3,70.8", "39.7,70.8", "25.2,56.3", "25.2,35.7", "39.7,21.2", "60.3,21.2", "74.8,35.7"];

    private static readonly float[] FacetLight = [-0.415f, -0.343f, -0.07f, 0.342f, 0.593f, 0.492f, 0.105f, -0.242f];

    // The sheen on the upper half of the table: as light as white laid over it at a third, but still of the stone's colour.
    private const float Gloss = 0.44f;


    // The lightness, out of a hundred, that a light of one adds.
    private const float LightRange = 22;

    // The lightness, out of a hundred, from which a colour counts as pale: lit, it soon meets the screen's white.
    private const float Pale = 80;

    /// <summary>
    /// How much of its cell a stone covers, across. The rest is a ring of the cell's own colour, wide enough to be read
    /// at a glance on a small board: it is the ring that tells the player where the stone is not at home.
    /// </summary>
    public const float StoneScale = 0.76f;

    /// <summary>The stone's distance from its cell's edge, in the drawing's hundred units.</summary>
    public const float StoneInset = (1 - StoneScale) * 50;

    private static readonly string StonePlacement = FormattableString.Invariant($"translate({StoneInset} {StoneInset}) scale({StoneScale})");

    /// <summary>A diamond that is not home yet. It leaves the colour of its cell showing round it.</summary>
    public static Sprite Stone(BlockType type) => Draw("stone", type, color => Cut(color, 1, ""));

    /// <summary>
    /// A stone in the player's hand. It lies in a white rim, often over a cell of its own colour, where its face alone
    /// would read as the cell seen through an empty ring: its facets are cut deeper and it wears a glint, so it reads
    /// as a stone held up to the light.
    /// </summary>
    public static Sprite HeldStone(BlockType type) => Draw("held", type, color => Cut(color, HeldRelief, """
        <path d="M30 14l3 8 8 3-8 3-3 8-3-8-8-3 8-3z" fill="#fff"/>
        <circle cx="62" cy="30" r="4" fill="#fff" opacity=".85"/>
        """));

    // How much deeper a held stone's facets are cut than a resting one's.
    private const float HeldRelief = 1.8f;

    private static string Cut(Color color, float relief, string glint) => $"""
        <g transform="{StonePlacement}">
        <polygon points="{string.Join(' ', Rim)}" transform="translate(0 5)" fill="{Hex(Palette.Ink)}" opacity=".4"/>
        {string.Concat(FacetLight.Select((light, index) => Facet(index, Shade(color, light * relief))))}
        <polygon points="{string.Join(' ', Table)}" fill="{Shade(color, 0.14f * relief)}"/>
        <polygon points="{string.Join(' ', Table[3..7])}" fill="{Shade(color, Gloss * relief)}"/>
        <polygon points="{string.Join(' ', Rim)}" fill="none" stroke="{Shade(color, -0.55f)}" stroke-width="2.5"/>
        {glint}
        </g>
        """;

    /// <summary>
    /// Where a held diamond would go: only the stone's outline, dashed, over a faint wash of its colour, so that it
    /// never passes for a diamond that is already there.
    /// </summary>
    public static Sprite Ghost(BlockType type) => Draw("ghost", type, color => $"""
        <g transform="{StonePlacement}">
        <polygon points="{string.Join(' ', Rim)}" fill="{Hex(color)}" fill-opacity=".25" stroke="{Shade(color, 0.45f)}" stroke-width="9" stroke-dasharray="14 9" stroke-linejoin="round"/>
        </g>
        """);

    /// <summary>A diamond on its own colour.</summary>
    public static Sprite Tile(BlockType type) => Draw("tile", type, color => $"""
        <rect width="100" height="100" fill="{Hex(color)}"/>
        <path d="M0 0H100L76 24H24V76L0 100Z" fill="#fff" opacity=".26"/>
        <path d="M100 0V100H0L24 76H76V24Z" fill="{Hex(ShadowOf(color))}" opacity=".15"/>
        """);

    // How far the hollow of an empty cell lies from the cell's colour. Fainter, it hardly showed on crimson or peach.
    private const float HollowLight = 1.25f;

    // Darker, but lighter on a colour that has too little darker left for the hollow's floor to show.
    private static float HollowDepth(Color color) => ColorDistance.ToLab(color).X < HollowLight / 2 * LightRange ? HollowLight : -HollowLight;

    /// <summary>The cell itself, with the hollow that tells that it is empty.</summary>
    public static Sprite Socket(BlockType type) => Draw("socket", type, color => $"""
        <rect width="100" height="100" fill="{Hex(color)}"/>
        <circle cx="50" cy="50" r="30" fill="{Shade(color, HollowDepth(color))}"/>
        <circle cx="50" cy="54" r="26" fill="{Shade(color, HollowDepth(color) / 2)}"/>
        """);

    private static Sprite Draw(string kind, BlockType type, Func<Color, string> shapes) => Art.Generate($"board/{kind}/{type}", () =>
        $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100">{shapes(DiamondPalette.ColorOf(type))}</svg>""");

    private static string Facet(int index, string fill)
    {
        var next = (index + 1) % Rim.Length;
        return $"""<polygon points="{Rim[index]} {Rim[next]} {Table[next]} {Table[index]}" fill="{fill}"/>""";
    }

    /// <summary>Lighter above zero, darker below, by a share of the way from black to white.</summary>
    /// <remarks>
    /// Only the lightness moves, and by the same step for every colour; the hue and the strength of the colour stay.
    /// White or shadow laid over the facets would bring all colours closer together, and small stones were then harder to
    /// tell apart than their colours: this way two colours lie about as far apart on each facet as in the palette.
    /// </remarks>
    private static string Shade(Color color, float light)
    {
        var lab = ColorDistance.ToLab(color);
        var target = Math.Clamp(lab.X + light * LightRange, 0, 100);
        lab.X = target > lab.X && lab.X >= Pale ? LightestShown(lab, target) : target;
        return Hex(ColorDistance.FromLab(lab));
    }

    // A pale colour lit beyond what a screen can show of it would come back washed towards white, and two pale stones
    // then look alike: it rises only as far as its own colour still shows.
    private static float LightestShown(Vector3 lab, float target)
    {
        var (low, high) = (lab.X, target);
        if (Shown(lab with { X = high }))
            return high;

        for (var step = 0; step < 12; step++)
        {
            var middle = (low + high) / 2;
            (low, high) = Shown(lab with { X = middle }) ? (middle, high) : (low, middle);
        }

        return low;

        static bool Shown(Vector3 point) => Vector3.Distance(ColorDistance.ToLab(ColorDistance.FromLab(point)), point) < 0.5f;
    }

    // The usual ink would not darken a colour that is as dark as it is.
    private static Color ShadowOf(Color color) => IsDark(color) ? Color.Black : Palette.Ink;

    private static bool IsDark(Color color) => 0.3f * color.R + 0.59f * color.G + 0.11f * color.B < 0.25f;

    private static string Hex(Color color) => $"#{color.ToArgb() & 0xffffff:x6}";
}
