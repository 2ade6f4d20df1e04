using System.Globalization;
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
    /// at a glance on the smallest boards: it is the ring that tells the player where the stone is not at home. At three
    /// quarters of the cell the ring was a single whole row of pixels on cells of 14, and a pink stone on a plum cell
    /// read as a pink tile in its dark bevel. Any smaller, and on those cells the stones' faces lose their colours.
    /// </summary>
    public const float StoneScale = 0.70f;

    /// <summary>How much of its slot a stone on the shelf covers, where no cell's colour has to show round it.</summary>
    public const float ShelfStoneScale = 0.76f;

    /// <summary>How much of its cell a stone in the player's hand covers, before the lift grows it in its band.</summary>
    public const float HeldStoneScale = ShelfStoneScale;

    private static string Placement(float scale) => FormattableString.Invariant($"translate({(1 - scale) * 50} {(1 - scale) * 50}) scale({scale})");

    /// <summary>A diamond that is not home yet. It leaves the colour of its cell showing round it.</summary>
    public static Sprite Stone(BlockType type) => Draw("stone", type, color => Cut(color, Resting));

    /// <summary>A stone set aside on the shelf: cut as on the board, and as large as in the hand.</summary>
    public static Sprite ShelfStone(BlockType type) => Draw("shelved", type, color => Cut(color, Shelved));

    /// <summary>
    /// A stone in the player's hand. It lies in a white rim, often over a cell of its own colour, where its face alone
    /// would read as the cell seen through an empty ring: its facets are cut deeper and it wears a glint, so it reads
    /// as a stone held up to the light. It is cut from a colour weighed so that the face, glint and all, keeps its
    /// colour: a dark stone cannot go darker than black, so its lit facets alone would carry it off its colour, and a
    /// held ink or cocoa stone came out of the hand as light as slate. A pale one is never cut lighter than its colour,
    /// whose shadows then would fade, so held it comes out a shade darker instead.
    /// </summary>
    public static Sprite HeldStone(BlockType type) => Draw("held", type, color => Cut(color, Held));

    /// <summary>
    /// The band that a stone in the player's hand lies in, over a wider dark edge: white, or ink where the stone's colour
    /// is so pale that white would melt into the cells of its colour under it. It reaches the cell's edge, so that a hand
    /// held over cells of its own colour is found at a glance: a hairline of white round it had to be hunted for. It is
    /// drawn a fifth larger than a cell, as the lift grows it past the cell's edge.
    /// </summary>
    public static Sprite HeldBand(BlockType type) => Art.Generate($"board/band/{type}", () =>
    {
        var color = DiamondPalette.ColorOf(type);
        var band = ColorDistance.Seen(color, Color.White) >= ColorDistance.Seen(color, Palette.Ink) ? "#fff" : Hex(Palette.Ink);
        var outline = string.Join(' ', Rim);
        return $"""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="-10 -10 120 120">
            <g transform="{Placement(BandScale)}">
            <polygon points="{outline}" fill="{Hex(Palette.Ink)}" stroke="{Hex(Palette.Ink)}" stroke-width="{BandEdgeWidth}" stroke-linejoin="round" opacity=".85"/>
            <polygon points="{outline}" fill="{band}" stroke="{band}" stroke-width="{BandWidth}" stroke-linejoin="round"/>
            </g>
            </svg>
            """;
    });

    // The band's outline, as a share of the cell, and the widths of the band and of its dark edge, in the cell's
    // hundred units before that share: lifted, the edge reaches just past the cell.
    private const float BandScale = 0.8f;
    private const int BandWidth = 20;
    private const int BandEdgeWidth = 30;

    // How a stone is cut: how much deeper than at rest, and whether it wears the glint.
    private sealed record Cutting(float Relief, bool Glints, float Scale);

    private static readonly Cutting Resting = new(RestingRelief, false, StoneScale);
    private static readonly Cutting Held = new(HeldRelief, true, HeldStoneScale);
    private static readonly Cutting Shelved = new(RestingRelief, false, ShelfStoneScale);

    // How deep the facets are cut, as a share of the light laid on them: a resting stone's deep enough that its facets
    // show at a board's size, a held one's deeper still.
    private const float RestingRelief = 1.2f;
    private const float HeldRelief = 1.8f;

    private static readonly string[] GlintStar = ["30,14", "33,22", "41,25", "33,28", "30,36", "27,28", "19,25", "27,22"];
    private const float GlintDot = 4;
    private const float GlintDotOpacity = 0.85f;

    private static readonly string Glint = FormattableString.Invariant($"""
        <polygon points="{string.Join(' ', GlintStar)}" fill="#fff"/>
        <circle cx="62" cy="30" r="{GlintDot}" fill="#fff" opacity="{GlintDotOpacity}"/>
        """);

    // The glint's share of the face, as white laid over it.
    private static readonly float GlintShare =
        (Area(GlintStar) + MathF.PI * GlintDot * GlintDot * GlintDotOpacity) / (Area(Rim));

    // The stone lies on a fill of its own colour, which shows in the hairline seams where two facets meet: without it,
    // the cell under the stone showed there, and on a small board a stone took on some of any cell it lay on.
    private static string Cut(Color color, Cutting cutting)
    {
        var from = CutFrom(color, cutting);
        var relief = cutting.Relief;
        return $"""
            <g transform="{Placement(cutting.Scale)}">
            <polygon points="{string.Join(' ', Rim)}" transform="translate(0 5)" fill="{Hex(Palette.Ink)}" opacity=".4"/>
            <polygon points="{string.Join(' ', Rim)}" fill="{Hex(color)}"/>
            {string.Concat(FacetLight.Select((light, index) => Facet(index, Hex(Shaded(from, light * relief)))))}
            <polygon points="{string.Join(' ', Table)}" fill="{Hex(Shaded(from, TableLight * relief))}"/>
            <polygon points="{string.Join(' ', Table[3..7])}" fill="{Hex(Shaded(from, Gloss * relief))}"/>
            <path d="{Edges}" fill="none" stroke="{Hex(Shaded(from, EdgeLight(color) * relief))}" stroke-width="{EdgeWidth}" stroke-linejoin="round" stroke-linecap="round"/>
            <polygon points="{string.Join(' ', Rim)}" fill="none" stroke="{Hex(Shaded(from, RimLight(color)))}" stroke-width="{RimWidth}" stroke-linejoin="round"/>
            {(cutting.Glints ? Glint : "")}
            </g>
            """;
    }

    /// <summary>
    /// The colour that a stone's facets are shaded from. Lit, a strong colour soon meets the edge of what a screen
    /// shows and comes back paler, and the light laid on the upper facets lifted mid and dark colours, so a face shaded
    /// from the palette's own colour came out greyer and lighter than it, sky nearer blue and plum nearer magenta: the
    /// stone is cut from a colour a little stronger and darker, so that its face on the whole, as the eye takes it in at
    /// a board's size, is the palette's colour.
    /// </summary>
    private static Vector3 CutFrom(Color color, Cutting cutting)
    {
        var wanted = ColorDistance.ToLab(color);
        var (lowest, highest) = (DarkestCut * cutting.Relief, cutting.Glints ? wanted.X + HeldPaleRise : float.MaxValue);
        var from = wanted;
        for (var step = 0; step < 16; step++)
        {
            from += wanted - Face(from, color, cutting);
            from.X = Math.Clamp(from.X, lowest, highest);
        }

        return from;
    }

    // The darkest a stone is cut from, below black, for each step of its depth of cut: ink cut any darker would show
    // no facets at all.
    private const float DarkestCut = -2;

    // How much lighter than its colour a held stone may be cut from: a pale stone lit further would lose the shadows
    // by which it reads as held up to the light, so held it comes out a shade darker than at rest.
    private const float HeldPaleRise = 1.5f;

    // At a board's size a dark stone's light rim spreads into its face by about this share of it.
    private const float RimBlur = 0.05f;

    // The mean of a stone's face, as its pixels mix at a board's size.
    private static Vector3 Face(Vector3 from, Color color, Cutting cutting)
    {
        var relief = cutting.Relief;
        var sum = FacetLight.Select((light, index) => FacetAreas[index] * Channels(Shaded(from, light * relief))).Aggregate(Vector3.Zero, (a, b) => a + b);
        sum += (TableArea - GlossArea) * Channels(Shaded(from, TableLight * relief)) + GlossArea * Channels(Shaded(from, Gloss * relief));
        var mean = Vector3.Lerp(sum / (FacetAreas.Sum() + TableArea), Channels(Shaded(from, EdgeLight(color) * relief)), EdgeShare);
        if (ColorDistance.ToLab(color).X < DarkStone)
            mean = Vector3.Lerp(mean, Channels(Shaded(from, RimLight(color))), RimBlur);
        if (cutting.Glints)
            mean = Vector3.Lerp(mean, Vector3.One, GlintShare);
        return ColorDistance.ToLab(new Color(mean.X, mean.Y, mean.Z));

        static Vector3 Channels(Color color) => new(color.R, color.G, color.B);
    }

    private const float TableLight = 0.14f;

    // The lines where facets meet, from each corner of the rim to the table's and round the table: darker on all but
    // the darkest stones, they cut a pale stone, whose facets hardly differ, as clearly as a strong one.
    private static readonly string Edges =
        string.Concat(Rim.Select((corner, index) => $"M{corner}L{Table[index]}")) + $"M{string.Join('L', Table)}Z";

    private const float EdgeWidth = 2;

    private static float EdgeLight(Color color) => ColorDistance.ToLab(color).X switch
    {
        < DarkStone => 0.8f,
        >= Pale => -0.9f,
        _ => -0.5f,
    };

    // The stone's outline, in the drawing's hundred units: at the smallest boards about a pixel, so that a pale stone
    // keeps its shape on a pale cell and on the shelf, where its face alone would read as a flat patch.
    private const float RimWidth = 6;

    // The rim lies darker than the face, and never lighter than this, out of a hundred, so that it shows round white; a
    // stone darker than the next keeps a lighter rim, which shows on the shelf's dark slots and on dark cells: at least
    // this light, a line of grey round a black, cocoa or navy stone, where a rim a shade over the stone's own left it a
    // dark blot on a dark cell. Lighter still, it would grey the face of a black stone.
    private const float RimLightest = 52;
    private const float DarkStone = 35;
    private const float DarkRimLightest = 40;

    private static float RimLight(Color color) => ColorDistance.ToLab(color).X is var light && light < DarkStone
        ? Math.Max(0.8f, (DarkRimLightest - light) / LightRange)
        : Math.Min(-0.55f, (RimLightest - light) / LightRange);

    private static readonly float[] FacetAreas = [.. Rim.Select((_, index) => Area([Rim[index], Rim[(index + 1) % Rim.Length], Table[(index + 1) % Rim.Length], Table[index]]))];
    private static readonly float TableArea = Area(Table);
    private static readonly float GlossArea = Area(Table[3..7]);

    // The share of the face that the lines take, as their length by their width.
    private static readonly float EdgeShare =
        (Rim.Select((_, index) => Length(Rim[index], Table[index])).Sum() + Table.Select((_, index) => Length(Table[index], Table[(index + 1) % Table.Length])).Sum())
        * EdgeWidth / (FacetAreas.Sum() + TableArea);

    private static float Length(string from, string to) => Vector2.Distance(Point(from), Point(to));

    private static Vector2 Point(string point) =>
        point.Split(',') is [var x, var y] ? new Vector2(float.Parse(x, CultureInfo.InvariantCulture), float.Parse(y, CultureInfo.InvariantCulture)) : throw new FormatException(point);

    private static float Area(string[] points)
    {
        var corners = points.Select(Point).ToArray();
        var twice = corners.Select((corner, index) => corner.X * corners[(index + 1) % corners.Length].Y - corners[(index + 1) % corners.Length].X * corner.Y).Sum();
        return Math.Abs(twice) / 2;
    }

    /// <summary>
    /// Where a held diamond would go: only the stone's outline, dashed, over a faint wash of its colour, so that it
    /// never passes for a diamond that is already there. A dark colour's outline lies on the lit slot that its stones
    /// take, in its own darkness; any other on the dark slot, lightened so that it shows there: drawn a little lighter
    /// than the stone, a red, green or navy outline lay at the slot's own darkness and the shelf seemed not to answer.
    /// </summary>
    public static Sprite Ghost(BlockType type) => Draw("ghost", type, color =>
    {
        var lab = ColorDistance.ToLab(color);
        var rim = StashView.LiesLit(type) ? Shade(color, -GhostRimDarker) : Shade(color, Math.Max(0.45f, (GhostRimLightest - lab.X) / LightRange));
        return $"""
            <g transform="{Placement(ShelfStoneScale)}">
            <polygon points="{string.Join(' ', Rim)}" fill="{Hex(color)}" fill-opacity=".25" stroke="{rim}" stroke-width="9" stroke-dasharray="14 9" stroke-linejoin="round"/>
            </g>
            """;
    });

    /// <summary>
    /// Where a held mystery stone would go: its mark in a dashed outline, with no stone under it. Drawn as the faint
    /// mystery stone itself, it passed for a stone already on the shelf whose colour was still hidden, though the shelf
    /// shows the colour of every stone that lands there.
    /// </summary>
    public static Sprite UnknownGhost => Art.Generate("board/ghost/unknown", () => $"""
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100">
        <g transform="{Placement(ShelfStoneScale)}">
        <polygon points="{string.Join(' ', Rim)}" fill="#fff" fill-opacity=".08" stroke="#fff" stroke-opacity=".75" stroke-width="9" stroke-dasharray="14 9" stroke-linejoin="round"/>
        <path d="M38 40C38 24 62 24 62 39C62 50 50 49 50 59" fill="none" stroke="#fff" stroke-opacity=".75" stroke-width="8" stroke-linecap="round"/>
        <circle cx="50" cy="72" r="5" fill="#fff" fill-opacity=".75"/>
        </g>
        </svg>
        """);

    // How light a held colour's outline is drawn on the dark slot, at least, out of a hundred, and how much darker than
    // its stone a dark colour's outline is drawn on the lit slot.
    private const float GhostRimLightest = 74;
    private const float GhostRimDarker = 0.45f;

    /// <summary>
    /// A diamond on its own colour: a flush tile, raised by a bevel lit at the top left and shaded at the foot, where an
    /// empty cell of the colour is sunk round its pit. A pale colour has little light left for the upper bevel and a
    /// dark one little shade for the lower, so the other side goes further by what that lacks: a finished white tile
    /// reads as a raised block, not as an empty white cell. A pale colour shaded turns grey rather than a darker shade of
    /// itself, so its foot is narrower and deeper, and the tile reads as its own colour with a shadow under it; its face
    /// lies a shade under the colour, so that its upper bevel still shows lit beside it.
    /// </summary>
    public static Sprite Tile(BlockType type) => Draw("tile", type, color =>
    {
        var (light, shade) = (Gained(color, BevelLight), -Gained(color, -BevelShadow));
        var pale = ColorDistance.ToLab(color).X >= Pale;
        var foot = pale ? PaleFoot : Bevel;
        var lower = FormattableString.Invariant($"M100 0V100H0L{foot} {100 - foot}H{100 - foot}V{foot}Z");
        return $"""
            <rect width="100" height="100" fill="{(pale ? Shade(color, -PaleFace) : Hex(color))}"/>
            <path d="M0 0H100L76 24H24V76L0 100Z" fill="{Shade(color, BevelLight + BevelShadow - shade)}"/>
            <path d="{lower}" fill="{Shade(color, -(BevelLight + BevelShadow - light) * (foot == Bevel ? 1 : PaleFootDepth))}"/>
            """;
    });

    // The bevel's width, in the drawing's hundred units; a pale tile's foot is half as wide and this much deeper: where
    // a third of the tile lay grey, finished white tiles read as grey blocks.
    private const float Bevel = 24;
    private const float PaleFoot = 12;
    private const float PaleFootDepth = 1.45f;

    // A pale tile's face lies this far under its colour, so that its upper bevel, lit no further than the colour
    // itself, still shows as the lit side of a raised tile; with its face in the colour, a finished white tile showed
    // only its foot, a grey corner mark like an empty cell's pit, and players took finished white tiles for empty cells.
    private const float PaleFace = 0.25f;

    // The bevel's two sides, by a share of the way from black to white.
    private const float BevelLight = 0.75f;
    private const float BevelShadow = 0.55f;

    // How far a colour shaded by that much moves as shown, in the same share.
    private static float Gained(Color color, float light)
    {
        var lab = ColorDistance.ToLab(color);
        return (ShownLight(lab, light) - lab.X) / LightRange;
    }

    /// <summary>
    /// The cell itself, with the pit that tells that it is empty: a square sunk into the cell, its upper and left walls
    /// in shade and its lower and right ones catching the light (on a pale cell, in a softer shade), round a floor of about the cell's colour. A round
    /// hollow lay where a stone lies and in a stone's size, and at a board's size its wall read as a stone's rim: an
    /// empty white cell passed for a white stone in its grey rim, or, its floor in shade, for a silver stone. The pit
    /// is a square, smaller than a stone, and a stone lying on the cell hides it whole: an empty cell never wears a
    /// stone's shape, and a stone away from home keeps its ring of the cell's colour.
    /// </summary>
    public static Sprite Socket(BlockType type) => Draw("socket", type, color =>
    {
        var lab = ColorDistance.ToLab(color);
        var pit = lab.X switch
        {
            < DarkestCell => DarkestPit,
            < DarkCell => DarkPit,
            >= Pale => PalePit,
            _ => MidPit,
        };
        var (near, far) = (PitInset, 100 - PitInset);
        var (shadowed, lit) = (near + PitShadowWidth, far - PitLitWidth);
        return FormattableString.Invariant($"""
            <rect width="100" height="100" fill="{Hex(color)}"/>
            <rect x="{near}" y="{near}" width="{far - near}" height="{far - near}" fill="{Shade(color, pit.Floor)}"/>
            <path d="M{far} {near}V{far}H{near}L{near + PitLitWidth} {lit}H{lit}V{near + PitLitWidth}Z" fill="{Shade(color, pit.Lit)}"/>
            <path d="M{near} {far}V{near}H{far}L{far - PitShadowWidth} {shadowed}H{shadowed}V{far - PitShadowWidth}Z" fill="{Shade(color, pit.Shadow)}"/>
            """);
    });

    // How an empty cell's pit is sunk, by a share of the way from black to white: its upper and left walls, its lower
    // and right ones, and its floor.
    private readonly record struct Pit(float Shadow, float Lit, float Floor);

    // A pale cell has no light left for the lower walls: lit, they vanished into the cell and its floor, and only an
    // "L" of shade showed, a mark in a corner rather than a pit. So they are shaded too, more softly than the upper
    // ones, and the floor is lifted as far as the colour allows, so that the sunken square shows all round without its
    // hollow reading as a darker stone.
    private static readonly Pit PalePit = new(-1.7f, -1.2f, 0.1f);
    private static readonly Pit MidPit = new(-1.8f, 1.2f, 0);

    // A dark cell has no shade left for the upper walls, so both are lit, the lower ones more, round a floor of the
    // cell's own darkness; the darkest cells' finished tiles show the faintest bevel, so their pits' upper walls are lit
    // further.
    private static readonly Pit DarkPit = new(0.6f, 1.8f, 0);
    private static readonly Pit DarkestPit = DarkPit with { Shadow = 1.1f };

    // The lightness, out of a hundred, under which a cell's pit shows by its lit walls, and under which it is darkest.
    private const float DarkCell = 35;
    private const float DarkestCell = 20;

    // The pit's edge in from the cell's, and the widths of its walls, in the drawing's hundred units: as large as a
    // resting stone hides whole, its corners under the stone's slanted sides, with walls of a pixel or more on the
    // smallest cells.
    public const float PitInset = 28;
    public const float PitShadowWidth = 10;
    public const float PitLitWidth = 7;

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
    private static string Shade(Color color, float light) => Hex(Shaded(ColorDistance.ToLab(color), light));

    private static Color Shaded(Vector3 lab, float light) => ColorDistance.FromLab(lab with { X = ShownLight(lab, light) });

    // The lightness a colour shaded by that much takes.
    private static float ShownLight(Vector3 lab, float light)
    {
        var target = Math.Clamp(lab.X + light * LightRange, 0, 100);
        return target > lab.X && lab.X >= Pale ? LightestShown(lab, target) : target;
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

    private static string Hex(Color color) => $"#{color.ToArgb() & 0xffffff:x6}";
}
