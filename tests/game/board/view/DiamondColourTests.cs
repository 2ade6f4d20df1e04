using SkiaSharp;
using System.Numerics;
using System.Text.RegularExpressions;
using Game.CoreKernel.Gemlace.Configs;
using Game.CoreKernel.Gemlace.View;

namespace Game.Tests;

/// <summary>
/// The colours of a level as the player sees them: a cut stone at the size boards are played at, facets, light and rim
/// and all, on its cell or on the shelf, drawn by the renderer that draws the board, rather than the palette's flat
/// colours. Distances are as the eye weighs them (CIEDE2000), where 1 is just seen side by side.
/// </summary>
public sealed partial class DiamondColourTests : IDisposable
{
    // A full-width board of 22 cells in the 540-pixel window, where players found colours hard to tell apart.
    private const int CellPixels = 17;

    private readonly Run _run = Run.Begin();
    private readonly Lazy<Sheet> _sheet = new(Sheet.Draw);

    public void Dispose() => _run.Dispose();

    // Stones that meet on a board: the palette keeps its colours 20 apart, and the shading costs about one of that. Some
    // 434 of the 435 pairs of colours meet on a shipped level, so this is the nearest pair of the whole palette.
    private const float Nearest = 19;

    // A stone against what it lies on, a cell or a slot, is also told apart by its rim, its facets and its shadow; and
    // cells lie in patches of a colour, larger than a stone, so a patch is told from its neighbour more easily.
    private const float NearestGround = 16;

    // How far the lightness of a held stone's face spreads, as a standard deviation out of a hundred.
    private const float HeldRelief = 6.5f;

    // A stone's edge against the shelf's slot under it, and how far in from the outline that edge is taken.
    private const float EdgeShows = 25;
    private const float EdgeBand = 0.8f;

    // The hollow that marks an empty cell, against the cell's own colour; on the darkest cells, whose finished tiles show
    // the faintest bevel, further: on level 21's cocoa ring (8.9) the player took the empty cells for finished tiles.
    private const float HollowShows = 8;
    private const float HollowShowsOnDark = 10;
    private const float DarkestCells = 20;

    // The stone's outline in the drawing's hundred units, and how the drawing sets the stone in its cell.
    private static readonly Vector2[] Rim =
        [new(94.3f, 66.4f), new(68.4f, 92.3f), new(31.6f, 92.3f), new(5.7f, 66.4f), new(5.7f, 29.6f), new(31.6f, 3.7f), new(68.4f, 3.7f), new(94.3f, 29.6f)];

    [Fact]
    public void TheStonesOfEveryShippedLevelLieFarEnoughApartAsDrawn()
    {
        var faces = DiamondPalette.All.ToDictionary(color => color.Type, color => _sheet.Value.Face(color.Type, color.Type));
        var tooClose = new SortedSet<string>();
        foreach (var file in ShippedLevels())
        {
            var used = StoneColour().Matches(File.ReadAllText(file)).Select(match => (BlockType)int.Parse(match.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture)).Distinct().Order().ToList();
            foreach (var (a, b) in used.SelectMany((a, index) => used.Skip(index + 1).Select(b => (a, b))))
            {
                var distance = ColorDistance.Seen(faces[a], faces[b]);
                if (distance < Nearest)
                    tooClose.Add($"{DiamondPalette.Get(a).Name} and {DiamondPalette.Get(b).Name}, {distance:F1}, in {Path.GetFileNameWithoutExtension(file)}");
            }
        }

        Assert.True(tooClose.Count == 0, string.Join("\n", tooClose.GroupBy(line => line[..line.LastIndexOf(',')]).Select(pair => $"{pair.Key} ({pair.Count()} levels)")));
    }

    // A stone that is not home must not melt into the cell under it: the player reads from the ring round it whether it
    // lies on its own colour, and from its face what colour it is.
    [Fact]
    public void EveryStoneStandsOutFromTheCellUnderItAsDrawn()
    {
        var tooClose = new SortedSet<string>();
        foreach (var file in ShippedLevels())
        {
            foreach (var (cell, stone) in StoneOnCell().Matches(File.ReadAllText(file)).Select(match => (Type(match.Groups[1]), Type(match.Groups[2]))).Where(pair => pair.Item1 != pair.Item2).Distinct())
            {
                var distance = ColorDistance.Seen(_sheet.Value.Face(stone, cell), ColorDistance.ToLab(DiamondPalette.Get(cell).Color));
                if (distance < NearestGround)
                    tooClose.Add($"{DiamondPalette.Get(stone).Name} on {DiamondPalette.Get(cell).Name}, {distance:F1}, in {Path.GetFileNameWithoutExtension(file)}");
            }
        }

        Assert.True(tooClose.Count == 0, string.Join("\n", tooClose.GroupBy(line => line[..line.LastIndexOf(',')]).Select(pair => $"{pair.Key} ({pair.Count()} levels)")));
    }

    // The board's cells at the sizes boards are played at: a full-width board of 22 cells at 900 by 700 and at 540 by
    // 960, and a smaller board of 16.
    public static TheoryData<int> PlayedSizes => [14, CellPixels, 24];

    // A stone's face, on the whole, is its colour: its lit facets came back greyer where they met the edge of what a
    // screen shows (sky by 4 in strength, violet by 7), the shading lifted mid colours and dark ones (ink by 5 in
    // lightness), and the seams between its facets let the cell through, so that a stone took on some of any cell it
    // lay on.
    private const float FaceIsItsColour = 1.5f;

    // Ink is all but black, so whatever shows its facets is lighter than it.
    private const float InkFaceIsItsColour = 2;

    [Theory]
    [MemberData(nameof(PlayedSizes))]
    public void TheFaceOfEveryStoneIsItsColourOnAnyCellAsDrawn(int cellPixels)
    {
        var sheet = cellPixels == CellPixels ? _sheet.Value : Sheet.Draw(cellPixels);
        var off =
            from stone in DiamondPalette.All
            let worst = DiamondPalette.All.Select(cell => (cell.Name, Distance: ColorDistance.Seen(sheet.Face(stone.Type, cell.Type), ColorDistance.ToLab(stone.Color)))).MaxBy(cell => cell.Distance)
            where worst.Distance > (stone.Name == "ink" ? InkFaceIsItsColour : FaceIsItsColour)
            select $"{stone.Name} on {worst.Name}, {worst.Distance:F1}";

        Assert.Empty(off);
    }

    // The palette keeps any two of its colours 20 apart as flat colours, and where they meet on a board they keep nearly
    // all of it as drawn, stone beside stone and either stone on the other's cell. Before, the drawing took up to 3 of
    // it away (sky beside teal 23.4 as flat colours, 20.3 as stones): plum on magenta and blue on sky stood 18.5 apart,
    // and 55 pairs stood under 22 where the flat colours hold 33.
    private const float MostLostAsDrawn = 1;

    // Beside ink, whose face as drawn is a little lighter than it.
    private const float MostLostBesideInk = 2;

    // Colours further apart than this are told apart at a glance whatever the drawing takes from them.
    private const float FarApart = 30;

    [Theory]
    [MemberData(nameof(PlayedSizes))]
    public void EveryTwoColoursOfThePaletteKeepTheirDistanceAsDrawn(int cellPixels)
    {
        var sheet = cellPixels == CellPixels ? _sheet.Value : Sheet.Draw(cellPixels);
        var faces = DiamondPalette.All.ToDictionary(color => color.Type, color => sheet.Face(color.Type, color.Type));
        var nearer =
            from a in DiamondPalette.All
            from b in DiamondPalette.All
            where a.Type < b.Type
            let flat = ColorDistance.Seen(a.Color, b.Color)
            let drawn = AsDrawn(sheet, faces, a.Type, b.Type)
            where flat < FarApart && drawn < flat - (a.Name == "ink" || b.Name == "ink" ? MostLostBesideInk : MostLostAsDrawn)
            orderby drawn - flat
            select $"{a.Name} and {b.Name}, {drawn:F1} where {flat:F1}";

        Assert.Empty(nearer);
    }

    // Colours that a player calls by one name, such as the blues or the browns. Each pair lies far enough apart as drawn,
    // yet players could not keep five blues or five browns of one board apart at a glance: they read a stone's family
    // first. A colour may belong to two families.
    private static readonly Dictionary<string, string[]> Families = new()
    {
        ["blues"] = ["sky", "blue", "navy", "ice", "teal", "lilac"],
        ["reds"] = ["red", "maroon", "coral", "rust"],
        ["pinks"] = ["pink", "magenta", "blush", "coral"],
        ["greens"] = ["green", "forest", "lime", "mint", "teal"],
        ["yellows"] = ["orange", "yellow", "tan", "cream", "peach"],
        ["purples"] = ["violet", "plum", "lilac", "magenta"],
        ["browns"] = ["wood", "cocoa", "tan", "rust", "maroon"],
        ["pales"] = ["white", "cream", "blush", "ice", "peach", "silver"],
    };

    // The most colours of one family that a level may hold: with four, players still took one shade for its neighbour at
    // a glance (the day's apple's four reds, level 14's lavenders, pale pink and white), though every pair lay apart.
    private const int MostOfAFamily = 3;

    [Fact]
    public void NoShippedLevelHoldsMoreColoursOfOneFamilyThanAPlayerKeepsApart()
    {
        var crowded = new SortedSet<string>();
        foreach (var file in ShippedLevels())
        {
            var used = StoneColour().Matches(File.ReadAllText(file)).Select(match => DiamondPalette.Get(Type(match.Groups[1])).Name).ToHashSet();
            foreach (var (family, members) in Families)
            {
                var met = members.Where(used.Contains).ToList();
                if (met.Count > MostOfAFamily)
                    crowded.Add($"{Path.GetFileNameWithoutExtension(file)}: {met.Count} {family} ({string.Join(", ", met)})");
            }
        }

        Assert.True(crowded.Count == 0, string.Join("\n", crowded));
    }

    // How far apart, on the whole, a finished tile and an empty cell of one colour lie as drawn at the smallest boards'
    // size: the mean of how far apart their pixels look. Mid colours lay about 10 apart, the palest 6 to 8, and players
    // dropped whites on finished white tiles.
    private const float TileFromCell = 8.5f;

    // A finished tile is raised by its bevel and an empty cell sunk round its hollow: on every colour, the palest and
    // the darkest too, the two must be told apart at a glance.
    [Fact]
    public void AFinishedTileReadsApartFromAnEmptyCellOfItsColourAsDrawn()
    {
        var alike = DiamondPalette.All
            .Select(color => (color.Name, Distance: Apart(DiamondArt.Tile(color.Type).ToTexture(CellPixels, CellPixels), DiamondArt.Socket(color.Type).ToTexture(CellPixels, CellPixels))))
            .Where(color => color.Distance < TileFromCell)
            .Select(color => $"{color.Name}, {color.Distance:F1}");

        Assert.Empty(alike);

        static float Apart(Texture first, Texture second) => first.Pixels.ToArray().Zip(second.Pixels.ToArray(), (a, b) => ColorDistance.Seen(Shown(a), Shown(b))).Average();

        static Color Shown(Color32 pixel) => new(pixel.R / 255f, pixel.G / 255f, pixel.B / 255f);
    }

    // A finished tile reads as raised by the light along its upper and left edges: on a board its foot shades the
    // edges of the tiles below and to its right, so that every tile wears a shaded frame and only the lit side tells a
    // raised tile from a sunken cell. The lit side, as drawn, stands this far from the tile's face. On a pale colour
    // the lit side could not go lighter than the face, so a finished white tile wore only the shaded frame, as an empty
    // cell's pit does, and at 900 by 700 a player dropped white stones on finished white tiles that they took for empty
    // cells; the pale tiles' lit sides stood under 1 from their faces, white's not at all, where the other colours'
    // stand 9 or more.
    private const float TileLitSideShows = 3;

    [Theory]
    [MemberData(nameof(PlayedSizes))]
    public void AFinishedTileShowsItsLitSideOnEveryColourAsDrawn(int cellPixels)
    {
        var sheet = cellPixels == CellPixels ? _sheet.Value : Sheet.Draw(cellPixels);
        var flat = DiamondPalette.All
            .Select(tile => (tile.Name, Apart: ColorDistance.Seen(
                sheet.Tile(tile.Type, point => point * (100f / cellPixels) is var at && Math.Min(at.X, at.Y) < LitSide && Math.Max(at.X, at.Y) < 100 - LitSide),
                sheet.Tile(tile.Type, point => point * (100f / cellPixels) is var at && Math.Min(at.X, at.Y) > 100 - TileFace && Math.Max(at.X, at.Y) < TileFace))))
            .Where(tile => tile.Apart < TileLitSideShows)
            .Select(tile => $"{tile.Name}, {tile.Apart:F1}");

        Assert.Empty(flat);
    }

    // The band along a tile's upper and left edges, in the drawing's hundred units, that its lit side fills, and the far
    // edge of the square of its face that no side reaches.
    private const float LitSide = 12;
    private const float TileFace = 70;

    // A pale colour shaded turns grey rather than a darker shade of itself, and its tile cannot be lit above it: where
    // its shaded side took a third of the tile, finished white tiles on levels 1 to 3 read as grey blocks. Most of a
    // pale tile shows its own colour (before, 63% of each).
    private const float PaleTileOwnShare = 0.75f;

    [Fact]
    public void AFinishedPaleTileReadsAsItsOwnColour()
    {
        var grey = DiamondPalette.All
            .Where(color => ColorDistance.ToLab(color.Color).X >= 80)
            .Select(color => (color.Name, Share: OwnShare(DiamondArt.Tile(color.Type).ToTexture(CellPixels, CellPixels), ColorDistance.ToLab(color.Color))))
            .Where(tile => tile.Share < PaleTileOwnShare)
            .Select(tile => $"{tile.Name}, {tile.Share:P0}");

        Assert.Empty(grey);

        static float OwnShare(Texture tile, Vector3 own) =>
            tile.Pixels.ToArray().Count(pixel => ColorDistance.Seen(ColorDistance.ToLab(new Color(pixel.R / 255f, pixel.G / 255f, pixel.B / 255f)), own) < 5) / (float)tile.Pixels.Length;
    }

    // Two colours of one family that meet in a level: the player names both alike and tells them apart by the step
    // between them alone, so as drawn they keep the whole of the step that the palette keeps between any two flat
    // colours; the shading may cost only colours of two families some of it. Before, sky and ice stood 18.8 apart
    // in 23 levels, pink and magenta 19.2, red and rust 19.2. A wider figure is not the palette's to give: its closest
    // pairs of a family are the light and dark that pictures are drawn with (red and maroon, green and forest, sky and
    // blue, wood and cocoa), so at 25 most levels would lose their shading; the cap on a family's colours above keeps
    // a level from running several such steps together instead.
    private const float NearestOfAFamily = 20;

    [Fact]
    public void TheColoursOfOneFamilyInALevelKeepThePalettesStepAsDrawn()
    {
        var faces = DiamondPalette.All.ToDictionary(color => color.Type, color => _sheet.Value.Face(color.Type, color.Type));
        var tooClose = new SortedSet<string>();
        foreach (var file in ShippedLevels())
        {
            var used = StoneColour().Matches(File.ReadAllText(file)).Select(match => Type(match.Groups[1])).Distinct().Order().ToList();
            foreach (var (a, b) in used.SelectMany((a, index) => used.Skip(index + 1).Select(b => (a, b))))
            {
                var (first, second) = (DiamondPalette.Get(a).Name, DiamondPalette.Get(b).Name);
                var distance = ColorDistance.Seen(faces[a], faces[b]);
                if (distance < NearestOfAFamily && Families.Values.Any(members => members.Contains(first) && members.Contains(second)))
                    tooClose.Add($"{first} and {second}, {distance:F1}, in {Path.GetFileNameWithoutExtension(file)}");
            }
        }

        Assert.True(tooClose.Count == 0, string.Join("\n", tooClose.GroupBy(line => line[..line.LastIndexOf(',')]).Select(pair => $"{pair.Key} ({pair.Count()} levels)")));
    }

    // Greens, teals and mints lie close as drawn, and a fresh play of level 46 at 20 pixels a cell could not tell its
    // teal, green and mint stones apart on each other's cells: green and teal stood 21.1 apart (green on teal 19.8),
    // green and mint 21.4, and level 43's and level 37's green and lime 20.8. The same pairs, and lime beside cream
    // (19.6), mint beside ice (19.3) or cream (20.3) and teal beside sky (20.3), stood in the later gallery, the funfair,
    // the day's pictures and the events' pages. Where any shipped level holds a green, a teal or a mint, it keeps 22
    // from every other colour of the level, stone beside stone and stone on cell.
    private const float NearestGreen = 22;

    private static readonly HashSet<string> Greenish = ["green", "forest", "lime", "mint", "teal"];

    [Fact]
    public void TheGreensOfEveryShippedLevelStandApartFromTheirNeighboursAsDrawn()
    {
        var faces = DiamondPalette.All.ToDictionary(color => color.Type, color => _sheet.Value.Face(color.Type, color.Type));
        var tooClose = new SortedSet<string>();
        foreach (var file in ShippedLevels())
        {
            var used = StoneColour().Matches(File.ReadAllText(file)).Select(match => Type(match.Groups[1])).Distinct().Order().ToList();
            foreach (var (a, b) in used.SelectMany((a, index) => used.Skip(index + 1).Select(b => (a, b))))
            {
                var (first, second) = (DiamondPalette.Get(a).Name, DiamondPalette.Get(b).Name);
                if (!Greenish.Contains(first) && !Greenish.Contains(second))
                    continue;
                var distance = AsDrawn(faces, a, b);
                if (distance < NearestGreen)
                    tooClose.Add($"{first} and {second}, {distance:F1}, in {Path.GetFileNameWithoutExtension(file)}");
            }
        }

        Assert.True(tooClose.Count == 0, string.Join("\n", tooClose));
    }

    // How near two colours come as drawn where they meet: stone beside stone, or either stone on the other's cell.
    private float AsDrawn(Dictionary<BlockType, Vector3> faces, BlockType a, BlockType b) => AsDrawn(_sheet.Value, faces, a, b);

    private static float AsDrawn(Sheet sheet, Dictionary<BlockType, Vector3> faces, BlockType a, BlockType b, float hueAndStrengthDivisor = 1) => new[]
    {
        ColorDistance.Seen(faces[a], faces[b], hueAndStrengthDivisor),
        ColorDistance.Seen(sheet.Face(a, b), ColorDistance.ToLab(DiamondPalette.Get(b).Color), hueAndStrengthDivisor),
        ColorDistance.Seen(sheet.Face(b, a), ColorDistance.ToLab(DiamondPalette.Get(a).Color), hueAndStrengthDivisor),
    }.Min();

    // Not the greens alone: a fresh play at 540 by 960 could not tell level 16's sky from its blue (18.5 as drawn), its
    // yellow from its cream (19.9) or its navy outline from the blue and the ink beside it, and the pairs under 22 ran
    // through the first levels and the day's pictures (white beside peach or blush, 19.1, red beside coral, 20.1, plum
    // beside ink, 19.4). Every shipped picture now keeps every pair of its colours 22 apart as drawn, stone beside stone
    // and either stone on the other's cell: the last three that held a pair under it were the lighthouse (its cream light
    // beside its white tower, 20.2), the bluebird (its sky wing on its blue body, 19.7, its peach ground by its orange
    // breast and its white belly, 20.5 and 20.3) and the pagoda (its sky pond by its blue peak, 19.7, its peach sky
    // under a coral one and round a white cap, 19.9 and 20.3).
    private const float NearestAsDrawn = 22;

    // A picture that keeps a pair under the rule of the smallest cells below, named with its reason, keeps it here too.
    [Fact]
    public void EveryPairOfColoursOfEveryShippedPictureStandsApartAsDrawn()
    {
        var faces = DiamondPalette.All.ToDictionary(color => color.Type, color => _sheet.Value.Face(color.Type, color.Type));
        var tooClose = new SortedSet<string>();
        foreach (var file in ShippedLevels())
        {
            var kept = KeptUnderTheRule(Path.GetFileNameWithoutExtension(file));
            var used = StoneColour().Matches(File.ReadAllText(file)).Select(match => Type(match.Groups[1])).Distinct().Order().ToList();
            foreach (var (a, b) in used.SelectMany((a, index) => used.Skip(index + 1).Select(b => (a, b))))
            {
                var (first, second) = (DiamondPalette.Get(a).Name, DiamondPalette.Get(b).Name);
                if (kept.Contains((first, second)) || kept.Contains((second, first)))
                    continue;
                var distance = AsDrawn(faces, a, b);
                if (distance < NearestAsDrawn)
                    tooClose.Add($"{DiamondPalette.Get(a).Name} and {DiamondPalette.Get(b).Name}, {distance:F1}, in {Path.GetFileNameWithoutExtension(file)}");
            }
        }

        Assert.True(tooClose.Count == 0, string.Join("\n", tooClose));
    }

    // The smallest cells a board shows: 14 pixels, in the 400 by 700 window, for the pearl shell's 22 rows under its
    // premium tag; 16 for a picture 20 cells wide.
    private const int SmallestCells = 14;

    // At that size the eye takes in a stone's lightness about as well as ever, but its hue and strength far less. In the
    // real window the stones' faces kept their colours (within 1 of the drawing's own at 16, 18, 22, 24 and 34 pixels a
    // cell), yet a fresh play could not tell level 14's lilac from its sky (22.9 as drawn) and its pink (25.7), level 20's
    // lilac from its pink (25.7), nor level 12's cream from its ice (26.5) and its tan from its green and its orange
    // (25.2, 25.9): each pair steps apart mostly in hue, at a like lightness. Weighed as at the smallest cells, with steps
    // of hue and strength counting two thirds, they stood 15 to 18 apart, where pairs that step in lightness too keep
    // most of it: level 7's pink and plum 42, its forest and lime 38, level 20's teal and mint 28. Every picture a player
    // meets, the gallery's, the funfair's, the events' and the day's, keeps every pair 18 apart so weighed: past the
    // first hour the same pairs ran together (coral beside orange or pink, white beside ice, wood beside slate).
    private const float HueAndStrengthOnSmallestCells = 1.5f;
    private const float NearestOnSmallestCells = 18;

    // A screen in a lit room gives back some of the room's light over whatever it shows, a hundredth of its white or so:
    // next to nothing on a light colour, but on two dark ones it lifts both and takes most of what lay between them, so
    // that a black stone on a navy cell all but goes. Two colours both darker than this, out of a hundred, are also
    // weighed under that light.
    private const float Glare = 0.01f;
    private const float Dark = 50;

    // Pictures of more colours than the palette holds this far apart, pair for pair (13 at most): no recolour mends
    // them whole, only a drawing with fewer colours, and each keeps only the pairs named here under 18, after the
    // unused colours that took the most of them away (the birthday cake's sponge tan and its stand forest, the
    // stargazer's moon orange and its hill magenta, the fairy-tale castle's clouds plum in an ink outline).
    private static readonly Dictionary<string, (string First, string Second)[]> MoreColoursThanTheSmallestCellsHoldApart = new()
    {
        ["Saga_0028"] = [("blue", "violet"), ("plum", "ink")],
        ["Saga_0037"] = [("yellow", "lime"), ("white", "ice"), ("lime", "tan"), ("tan", "silver")],
        ["Saga_0046"] = [("orange", "coral"), ("green", "teal"), ("green", "tan"), ("pink", "coral"), ("white", "ice"), ("wood", "slate"), ("magenta", "slate"), ("coral", "silver"), ("tan", "silver")],
        ["Saga_0064"] = [("yellow", "lime"), ("wood", "slate"), ("navy", "plum"), ("navy", "slate"), ("navy", "ink"), ("plum", "ink")],
        ["Saga_0091"] = [("navy", "ink"), ("tan", "silver")],
        ["Saga_0100"] = [("blue", "violet"), ("wood", "slate"), ("plum", "ink"), ("tan", "silver")],
    };

    // Pictures whose every recolour that kept these pairs apart made a part read as something else: each keeps the
    // colour that reads as what it is, and only the pairs named here under 18.
    private static readonly Dictionary<string, (string First, string Second)[]> KeptToReadAsWhatTheyShow = new()
    {
        // The rose gown's sleeves and hem are coral on its pink; in silver the gown read as two garments.
        ["DressUp_0013"] = [("coral", "pink")],
        // The piggy bank's back shines silver on its pink, by the tan rim of its coin; in blue it read as a blue pig.
        ["Saga_0029"] = [("silver", "tan")],
        // A sheep's face is brown inside wool ringed in grey; every free brown and grey stands nearer still.
        ["Saga_0032"] = [("wood", "slate")],
        // The rooster's eye is dark: ink stands too near his cocoa wing, and the colours that part navy from his slate outline are pinks.
        ["Saga_0033"] = [("navy", "slate")],
        // The night owl sits under a blue night in his tan outline round a silver breast; in sky and mint he sat in daylight.
        ["Saga_0058"] = [("silver", "tan")],
        // The hedgehog's eye and nose are dark in his slate outline, as the rooster's; in plum they read as berries.
        ["Saga_0059"] = [("navy", "slate")],
        // The squirrel's belly is pale silver beside his tan tail; in sky it read as a blue patch.
        ["Saga_0060"] = [("silver", "tan")],
        // The monkey's open mouth is coral round a pink tongue; in violet it read as a bruise.
        ["Saga_0070"] = [("coral", "pink")],
        // The hippo's eyes are black in her plum outline, her teeth white under a pale ice sky; orange eyes and mint teeth read as a mask.
        ["Saga_0072"] = [("ice", "white"), ("ink", "plum")],
        // The desert floor is coral sand by the orange pyramid and under a blush cloud; in magenta it read as a sea of flowers.
        ["Saga_0076"] = [("coral", "orange"), ("blush", "coral")],
        // The evening sky over the peak is coral, above blossom that stays pink; the other skies ran into its white, blue, mint or teal.
        ["Saga_0082"] = [("coral", "pink")],
        // The unicorn's nose is a soft coral by its pink cheek and mane and over the silver cloud; what parts them turns the mane brown.
        ["Saga_0095"] = [("coral", "pink"), ("coral", "silver")],
        // The mermaid's sea is navy, rimmed with the plum of her hair and tail; a sea of slate read as rock, of blue or teal as her sky.
        ["Saga_0098"] = [("navy", "plum")],
        // The night over the fireworks darkens from navy to black; in cocoa its top read as brown earth.
        ["Saga_0111"] = [("ink", "navy")],
    };

    private static (string First, string Second)[] KeptUnderTheRule(string level) =>
        [.. MoreColoursThanTheSmallestCellsHoldApart.GetValueOrDefault(level, []), .. KeptToReadAsWhatTheyShow.GetValueOrDefault(level, [])];

    [Fact]
    public void EveryPairOfColoursOfEveryPictureStandsApartOnTheSmallestCells()
    {
        var sheet = Sheet.Draw(SmallestCells);
        var faces = DiamondPalette.All.ToDictionary(color => color.Type, color => sheet.Face(color.Type, color.Type));
        var tooClose = new SortedSet<string>();
        foreach (var file in ShippedLevels())
        {
            var level = Path.GetFileNameWithoutExtension(file);
            var kept = KeptUnderTheRule(level);
            var used = StoneColour().Matches(File.ReadAllText(file)).Select(match => Type(match.Groups[1])).Distinct().Order().ToList();
            foreach (var (a, b) in used.SelectMany((a, index) => used.Skip(index + 1).Select(b => (a, b))))
            {
                var (first, second) = (DiamondPalette.Get(a).Name, DiamondPalette.Get(b).Name);
                if (kept.Contains((first, second)) || kept.Contains((second, first)))
                    continue;
                var distance = OnTheSmallestCells(sheet, faces, a, b);
                if (distance < NearestOnSmallestCells)
                    tooClose.Add($"{DiamondPalette.Get(a).Name} and {DiamondPalette.Get(b).Name}, {distance:F1}, in {level}");
            }
        }

        Assert.True(tooClose.Count == 0, string.Join("\n", tooClose));
    }

    // Only a picture of more than 13 colours, or one kept to read as what it shows, keeps pairs under the rule, and only
    // pairs that it holds and that fall short.
    [Fact]
    public void OnlyPicturesThatNeedThemKeepPairsUnderTheRule()
    {
        var sheet = Sheet.Draw(SmallestCells);
        var faces = DiamondPalette.All.ToDictionary(color => color.Type, color => sheet.Face(color.Type, color.Type));
        var wrong = new List<string>();
        foreach (var file in ShippedLevels())
        {
            var level = Path.GetFileNameWithoutExtension(file);
            var kept = KeptUnderTheRule(level);
            if (kept.Length == 0)
                continue;
            var used = StoneColour().Matches(File.ReadAllText(file)).Select(match => DiamondPalette.Get(Type(match.Groups[1])).Name).ToHashSet();
            if (used.Count <= 13 && !KeptToReadAsWhatTheyShow.ContainsKey(level))
                wrong.Add($"{level} holds {used.Count} colours");
            foreach (var (first, second) in kept)
            {
                if (!used.Contains(first) || !used.Contains(second))
                    wrong.Add($"{level} holds no {first} and {second}");
                else if (OnTheSmallestCells(sheet, faces, DiamondPalette.Find(first)!.Type, DiamondPalette.Find(second)!.Type) >= NearestOnSmallestCells)
                    wrong.Add($"{level}'s {first} and {second} stand apart");
            }
        }

        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    // Black stones on navy cells: navy and black stand 19.2 apart on the smallest cells, but 17.3 under the room's light,
    // while a light pair such as white and lilac keeps what it had.
    [Theory]
    [InlineData("navy", "ink", 19.2f, 17.3f)]
    [InlineData("white", "lilac", 21.5f, 21.5f)]
    public void TwoDarkColoursRunTogetherUnderTheRoomsLightAndLightOnesDoNot(string first, string second, float plainly, float underTheLight)
    {
        var sheet = Sheet.Draw(SmallestCells);
        var faces = DiamondPalette.All.ToDictionary(color => color.Type, color => sheet.Face(color.Type, color.Type));
        var (a, b) = (DiamondPalette.Find(first)!.Type, DiamondPalette.Find(second)!.Type);

        Assert.Equal(plainly, AsDrawn(sheet, faces, a, b, HueAndStrengthOnSmallestCells), 0.3f);
        Assert.Equal(underTheLight, OnTheSmallestCells(sheet, faces, a, b), 0.3f);
    }

    // How near two colours come where they meet on the smallest cells, and for two dark ones under the room's light too.
    private static float OnTheSmallestCells(Sheet sheet, Dictionary<BlockType, Vector3> faces, BlockType a, BlockType b)
    {
        var plainly = AsDrawn(sheet, faces, a, b, HueAndStrengthOnSmallestCells);
        var (first, second) = (ColorDistance.ToLab(DiamondPalette.Get(a).Color), ColorDistance.ToLab(DiamondPalette.Get(b).Color));
        if (first.X >= Dark || second.X >= Dark)
            return plainly;

        return Math.Min(plainly, new[]
        {
            ColorDistance.Seen(UnderGlare(faces[a]), UnderGlare(faces[b]), HueAndStrengthOnSmallestCells),
            ColorDistance.Seen(UnderGlare(sheet.Face(a, b)), UnderGlare(second), HueAndStrengthOnSmallestCells),
            ColorDistance.Seen(UnderGlare(sheet.Face(b, a)), UnderGlare(first), HueAndStrengthOnSmallestCells),
        }.Min());
    }

    // A colour in CIELAB with the room's light laid over it, as a share of the screen's white in every channel.
    private static Vector3 UnderGlare(Vector3 lab)
    {
        var y = (lab.X + 16) / 116;
        var light = new Vector3(Unperceived(y + lab.Y / 500), Unperceived(y), Unperceived(y - lab.Z / 200));
        var lit = (light + new Vector3(Glare)) / (1 + Glare);
        var (x, fy, z) = (Perceived(lit.X), Perceived(lit.Y), Perceived(lit.Z));
        return new Vector3(116 * fy - 16, 500 * (x - fy), 200 * (fy - z));

        static float Unperceived(float value) => value > 0.2069f ? value * value * value : (value - 16f / 116) / 7.787f;
        static float Perceived(float value) => value > 0.008856f ? MathF.Cbrt(value) : 7.787f * value + 16f / 116;
    }

    // Pairs that fresh plays of the first hour named as hard to tell apart at a glance, though each lay over the
    // palette's step: red and maroon 20.6 as drawn, cocoa and ink 21.0 (and wood beside cocoa, 21.0, which players
    // called dark brown and black), green and forest 21.7, cream and white 21.8. No pair 22 or more apart was named,
    // while several under it went unremarked (sky and blue 20.1, white and peach 20.1): nearness alone does not tell
    // which pairs trip a player, so the ones that did are kept apart where a new player meets them.
    private static readonly (string First, string Second)[] HardAtAGlance =
        [("red", "maroon"), ("cocoa", "ink"), ("wood", "cocoa"), ("green", "forest"), ("cream", "white")];

    // The gallery's first 22 levels, and the events that open on the way: Lava Quest, the Candy Trail's first page
    // and the Summer Stroll, the dress-up's first set; and the day's pictures, which a new player meets from the first
    // day (the day's apple held red stones beside a cocoa outline, green beside forest).
    private static bool MetInTheFirstHour(string level) =>
        Number(level, "Saga_") is >= 1 and <= 22 || Number(level, "Location_") is >= 1 and <= 6 || Number(level, "DressUp_") is >= 1 and <= 10
        || level.StartsWith("LavaQuest_", StringComparison.Ordinal) || level.StartsWith("Daily_", StringComparison.Ordinal);

    private static int? Number(string level, string prefix) =>
        level.StartsWith(prefix, StringComparison.Ordinal) && int.TryParse(level.AsSpan(prefix.Length), System.Globalization.CultureInfo.InvariantCulture, out var number) ? number : null;

    // A fresh play of the levels after the first hour and of the events named two more: pink on blush (20.2 as drawn,
    // level 21's doughnut and its glint), and orange beside rust (20.2, the Royal Treasures' gold and its outline,
    // which with yellow read as one colour). Orange and yellow, 23.5 apart, stay: they are the gold's light and shade,
    // and no other pair of the palette reads as gold. The next play of the first hour met both there too: the octopus's
    // and the cupcake's glints on pink, the treasure chest's rusty band by its orange gems, the Candy Trail cupcake's
    // rust outline round its orange cup.
    //
    // A fresh play past the first hour could not tell level 30's white from its lilac, where the lilac shaded the egg's
    // shell beside white on cells of about 13 pixels, though they stood 21.5 apart so weighed: white beside lilac too.
    private static readonly (string First, string Second)[] HardAtAGlanceLater =
        [.. HardAtAGlance, ("pink", "blush"), ("orange", "rust"), ("white", "lilac")];

    [Fact]
    public void NoLevelOfTheFirstHourHoldsAPairPlayersCouldNotTellApartAtAGlance() =>
        Assert.Empty(HardPairsMet(MetInTheFirstHour, HardAtAGlanceLater));

    // The gallery's levels from 21 on, the funfair's twelve after them among these, the events' pages after the Candy
    // Trail's first (the Frosty Peaks, the Royal Treasures, the Lighthouse Tale, the Spring Garden and the Balloon
    // Ride), the dress-up's sets after the Summer Stroll (the Royal Ball and the Cosy Winter) and the daily time
    // trial's levels.
    private static bool MetAfterTheFirstHour(string level) =>
        Number(level, "Saga_") is >= 21 || Number(level, "Location_") is >= 7 and <= 33 || Number(level, "DressUp_") is >= 11 and <= 26
        || level.StartsWith("PerfectLevel_", StringComparison.Ordinal);

    [Fact]
    public void NoLevelMetAfterTheFirstHourHoldsAPairPlayersCouldNotTellApartAtAGlance() =>
        Assert.Empty(HardPairsMet(MetAfterTheFirstHour, HardAtAGlanceLater));

    // Pairs that a fresh play at 540 by 960 could not tell apart on cells of 15 to 24 pixels, in the levels where it met
    // them, though each stood over the rule of the smallest cells: level 12's blush sky and cream stripes, two pales
    // apart mostly in hue (26 so weighed); level 14's maroon stones on its black outline, a dark red on black (21 under
    // the room's light); level 40's cocoa body beside its navy outline and violet wings (19).
    private static readonly Dictionary<string, (string First, string Second)[]> NamedOnSmallCells = new()
    {
        ["Saga_0012"] = [("blush", "cream")],
        ["Saga_0014"] = [("maroon", "ink")],
        ["Saga_0040"] = [("cocoa", "navy")],
    };

    [Fact]
    public void NoLevelHoldsAPairThatAFreshPlayCouldNotTellApartOnItsCells() =>
        Assert.Empty(NamedOnSmallCells.SelectMany(level => HardPairsMet(name => name == level.Key, level.Value)));

    private static SortedSet<string> HardPairsMet(Func<string, bool> levels, (string First, string Second)[] pairs)
    {
        var met = new SortedSet<string>();
        foreach (var file in ShippedLevels().Where(file => levels(Path.GetFileNameWithoutExtension(file))))
        {
            var used = StoneColour().Matches(File.ReadAllText(file)).Select(match => DiamondPalette.Get(Type(match.Groups[1])).Name).ToHashSet();
            foreach (var (first, second) in pairs.Where(pair => used.Contains(pair.First) && used.Contains(pair.Second)))
                met.Add($"{Path.GetFileNameWithoutExtension(file)} {first} and {second}");
        }

        return met;
    }

    // The first hour's pictures keep every pair a step wider than the palette's nearest (navy and plum 19.2, blush and
    // lilac 19.5, coral and peach 19.8, red and magenta 19.9): a new player has not yet learnt the shades.
    private const float NearestInTheFirstHour = 20;

    [Fact]
    public void TheStonesOfTheFirstHourLieWiderApartThanThePalettesNearestPair()
    {
        var faces = DiamondPalette.All.ToDictionary(color => color.Type, color => _sheet.Value.Face(color.Type, color.Type));
        var tooClose = new SortedSet<string>();
        foreach (var file in ShippedLevels().Where(file => MetInTheFirstHour(Path.GetFileNameWithoutExtension(file))))
        {
            var used = StoneColour().Matches(File.ReadAllText(file)).Select(match => Type(match.Groups[1])).Distinct().Order().ToList();
            foreach (var (a, b) in used.SelectMany((a, index) => used.Skip(index + 1).Select(b => (a, b))))
            {
                var distance = ColorDistance.Seen(faces[a], faces[b]);
                if (distance < NearestInTheFirstHour)
                    tooClose.Add($"{DiamondPalette.Get(a).Name} and {DiamondPalette.Get(b).Name}, {distance:F1}, in {Path.GetFileNameWithoutExtension(file)}");
            }
        }

        Assert.Empty(tooClose);
    }


    // The gallery's, the events' and the day's levels, and those of the packs that come later.
    private static IEnumerable<string> ShippedLevels() =>
        new[] { "assets/levels", "assets/campaigns" }.SelectMany(folder => Directory.EnumerateFiles(Repository.File(folder), "*.json", SearchOption.AllDirectories))
            .Where(file => File.ReadAllText(file).Contains("\"LevelConfig\"", StringComparison.Ordinal));

    private static BlockType Type(Group group) => (BlockType)int.Parse(group.Value, System.Globalization.CultureInfo.InvariantCulture);

    // An empty cell shows its colour round a darker hollow, and the picture is read from those cells side by side: two
    // cells of a level, such as rust beside brown, must be told apart as drawn at the shipped size.
    [Fact]
    public void TheCellsOfEveryShippedLevelLieFarEnoughApartAsDrawn()
    {
        var sockets = DiamondPalette.All.ToDictionary(color => color.Type, color => _sheet.Value.Socket(color.Type, _ => true));
        var tooClose = new SortedSet<string>();
        foreach (var file in ShippedLevels())
        {
            var used = CellColour().Matches(File.ReadAllText(file)).Select(match => Type(match.Groups[1])).Distinct().Order().ToList();
            foreach (var (a, b) in used.SelectMany((a, index) => used.Skip(index + 1).Select(b => (a, b))))
            {
                var distance = ColorDistance.Seen(sockets[a], sockets[b]);
                if (distance < NearestGround)
                    tooClose.Add($"{DiamondPalette.Get(a).Name} and {DiamondPalette.Get(b).Name} cells, {distance:F1}, in {Path.GetFileNameWithoutExtension(file)}");
            }
        }

        Assert.True(tooClose.Count == 0, string.Join("\n", tooClose.GroupBy(line => line[..line.LastIndexOf(',')]).Select(pair => $"{pair.Key} ({pair.Count()} levels)")));
    }

    // Key Area replays the gallery's levels with a breathing glow over the area to finish, so a cell under the glow at its
    // brightest lies beside cells of the same picture outside it. With a quarter of mint over it, red-orange rust took on
    // a copper-brown, and in the levels that hold both, navy under it stood 7.2 from blue, wood 10.9 from tan.
    [Fact]
    public void TheKeyAreasGlowLeavesEveryTwoCellsOfAGalleryLevelApartAsDrawn()
    {
        var sockets = DiamondPalette.All.ToDictionary(color => color.Type, color => _sheet.Value.Socket(color.Type, _ => true));
        Vector3 Glowing(BlockType cell) => ColorDistance.ToLab(Color.Lerp(ColorDistance.FromLab(sockets[cell]), BlockedAreaCompleteAreaMechanicView.Glow,
            BlockedAreaCompleteAreaMechanicView.GlowBrightest));
        var tooClose = new SortedSet<string>();
        foreach (var file in ShippedLevels().Where(file => Number(Path.GetFileNameWithoutExtension(file), "Saga_") is not null))
        {
            var used = CellColour().Matches(File.ReadAllText(file)).Select(match => Type(match.Groups[1])).Distinct().ToList();
            foreach (var (lit, plain) in used.SelectMany(a => used.Where(b => b != a).Select(b => (a, b))))
            {
                var distance = ColorDistance.Seen(Glowing(lit), sockets[plain]);
                if (distance < NearestGround)
                    tooClose.Add($"{DiamondPalette.Get(lit).Name} under the glow beside {DiamondPalette.Get(plain).Name}, {distance:F1}, in {Path.GetFileNameWithoutExtension(file)}");
            }
        }

        Assert.True(tooClose.Count == 0, string.Join("\n", tooClose.GroupBy(line => line[..line.LastIndexOf(',')]).Select(pair => $"{pair.Key} ({pair.Count()} levels)")));
    }

    // A cell at the board's edge lies against the frame's inner edge, with the frame's face beyond it: it is told from
    // the frame by one or the other. Before the edge, empty white cells lay 9.4 from the cream frame, cream ones 14.4.
    [Fact]
    public void EveryCellStandsOutFromTheFrameItLiesInAsDrawn()
    {
        // A quarter of a wall's position, half a cell across, at the size of the cells above.
        const int Quarter = (CellPixels + 1) / 2;
        var tooClose = new SortedSet<string>();
        foreach (var finish in new[] { WallView.Cream, WallView.Gold })
        {
            // Beside a cell on its right: the column that touches the cell, and one in the middle of the frame.
            var pixels = WallView.Face(finish, "side").ToTexture(Quarter, Quarter);
            var (meets, face) = (Column(pixels, Quarter - 1), Column(pixels, Quarter * 2 / 3));
            foreach (var color in DiamondPalette.All)
            {
                var cell = _sheet.Value.Socket(color.Type, _ => true);
                var distance = Math.Max(ColorDistance.Seen(cell, meets), ColorDistance.Seen(cell, face));
                if (distance < NearestGround)
                    tooClose.Add($"{color.Name} cells in the {finish.Name} frame, {distance:F1}");
            }
        }

        Assert.Empty(tooClose);

        static Vector3 Column(Texture pixels, int x)
        {
            var sum = Vector3.Zero;
            for (var y = 1; y < pixels.Height - 1; y++)
            {
                var pixel = pixels.GetPixel(x, y);
                sum += new Vector3(pixel.R, pixel.G, pixel.B) / 255;
            }

            var mean = sum / (pixels.Height - 2);
            return ColorDistance.ToLab(new Color(mean.X, mean.Y, mean.Z));
        }
    }

    // The shelf's slots lie dark under the stones, and a black or navy stone once all but vanished on them.
    [Fact]
    public void EveryStoneStandsOutFromTheShelfsSlotAsDrawn()
    {
        var slot = ColorDistance.ToLab(StashView.SlotColor);
        var tooClose = DiamondPalette.All
            .Select(color => (color.Name, Distance: ColorDistance.Seen(_sheet.Value.Face(color.Type, BlockType.None), slot)))
            .Where(stone => stone.Distance < NearestGround)
            .Select(stone => $"{stone.Name}, {stone.Distance:F1}");

        Assert.Empty(tooClose);
    }

    // A dark stone's face lay at the dark slot's own darkness, and a player took a shelf of black or maroon stones for
    // empty slots: each stone lies on whichever of the two slots, dark or lit, its edge stands clear of.
    [Fact]
    public void EveryStonesEdgeShowsOnItsSlotOnTheShelfAsDrawn()
    {
        var edges = DiamondPalette.All
            .Select(color => (color.Name, Distance: ColorDistance.Seen(
                _sheet.Value.Edge(color.Type), ColorDistance.ToLab(StashView.LiesLit(color.Type) ? StashView.LitSlotColor : StashView.SlotColor))))
            .ToList();
        Assert.Empty(edges.Where(stone => stone.Distance < EdgeShows).Select(stone => $"{stone.Name}, {stone.Distance:F1}"));
    }

    // How far the lit slot's ground stands from the white rim of a diamond in the hand.
    private const float ApartFromTheHand = 25;

    // A dark stone at rest on the shelf lay on a lit slot nearly as white as the rim round a diamond in the hand, and a
    // player took a shelf of navy stones for ones they held: the lit ground is a mid tone that reads as a slot, however
    // light beside the dark one, and only the hand's stones wear white.
    [Fact]
    public void AStoneAtRestOnALitSlotReadsApartFromOneInTheHand()
    {
        var (ground, shadow, rim) = (ColorDistance.ToLab(StashView.LitSlotColor), ColorDistance.ToLab(StashView.LitSlotShadowColor), ColorDistance.ToLab(Color.White));
        Assert.True(ColorDistance.Seen(ground, rim) >= ApartFromTheHand, $"The lit slot lies {ColorDistance.Seen(ground, rim):F1} from the hand's white rim.");
        Assert.True(ColorDistance.Seen(shadow, rim) >= ApartFromTheHand, $"The lit slot's shade lies {ColorDistance.Seen(shadow, rim):F1} from the hand's white rim.");
    }

    // A held colour's dashed outline on a free slot of the shelf, against the slot's ground.
    private const float OutlineShows = 30;

    // While a group is held, the free slots that a tap on the shelf would fill show the held colour's dashed outline: a
    // black, navy or green group's outline lay at the dark slot's own darkness, and the player saw no sign that the shelf
    // would take them. Each outline stands out from the ground that its slot shows while it waits.
    [Fact]
    public void TheOutlineOfAHeldColourShowsOnTheShelfsFreeSlotsAsDrawn()
    {
        const int Side = 32;
        var faint = new List<string>();
        foreach (var colour in DiamondPalette.All)
        {
            var ghost = DiamondArt.Ghost(colour.Type);
            var ground = StashView.GhostGround(colour.Type);
            var stroke = ghost.ToTexture(Side, Side);
            var drawn = Texture.FromDrawing(Side, Side, canvas =>
            {
                canvas.Clear(new SKColor((uint)ground.ToArgb() | 0xff000000));
                using var fade = new SKPaint { Color = SKColors.White.WithAlpha((byte)(StashView.GhostAlpha * 255)) };
                canvas.SaveLayer(fade);
                ghost.Paint(canvas, SKRect.Create(Side, Side));
                canvas.Restore();
            });
            var dashes = new List<Vector3>();
            for (var y = 0; y < Side; y++)
            {
                for (var x = 0; x < Side; x++)
                {
                    if (stroke.GetPixel(x, y).A < 200)
                        continue;
                    var pixel = drawn.GetPixel(x, y);
                    dashes.Add(new Vector3(pixel.R, pixel.G, pixel.B) / 255f);
                }
            }

            var mean = dashes.Aggregate(Vector3.Zero, (sum, pixel) => sum + pixel) / dashes.Count;
            var distance = ColorDistance.Seen(ColorDistance.ToLab(new Color(mean.X, mean.Y, mean.Z)), ColorDistance.ToLab(ground));
            if (distance < OutlineShows)
                faint.Add($"{colour.Name}, {distance:F1}");
        }

        Assert.True(faint.Count == 0, string.Join("; ", faint));
    }

    // The player looks for empty cells by their pit: it must show on every colour, the darkest and the palest too. It
    // shows by its walls, shaded above and lit below, each pixel of them weighed against the cell's colour.
    [Fact]
    public void TheHollowOfAnEmptyCellShowsOnEveryColourAsDrawn()
    {
        var faint = DiamondPalette.All
            .Select(color => (color.Name, Distance: _sheet.Value.SocketPixels(color.Type, point => PitWall(point, CellPixels) is not null).Average(pixel => ColorDistance.Seen(pixel, ColorDistance.ToLab(color.Color))),
                Dark: ColorDistance.ToLab(color.Color).X < DarkestCells))
            .Where(cell => cell.Distance < (cell.Dark ? HollowShowsOnDark : HollowShows))
            .Select(cell => $"{cell.Name}, {cell.Distance:F1}");

        Assert.Empty(faint);
    }

    // An empty cell must not read as one that holds a stone of the picture. Its hollow was filled in a shade of the
    // cell, and a shade of one colour is about the next colour of the palette: an empty pink cell's hollow stood 7.5 from
    // a magenta stone on a pink cell, blue's 8.7 from navy, coral's 11.5 from red, and at 16 pixels level 20's empty mint
    // cells showed teal-looking dots. What lies inside its walls, where a stone would lie, stands as far from every stone
    // of its picture as a stone from the cell under it; the hollow, walls and all, nearly as far.
    private const float HollowFromAStone = 13;

    [Theory]
    [MemberData(nameof(PlayedSizes))]
    public void AnEmptyCellReadsApartFromEveryStoneOfItsPictureAsDrawn(int cellPixels)
    {
        var sheet = cellPixels == CellPixels ? _sheet.Value : Sheet.Draw(cellPixels);
        var floors = DiamondPalette.All.ToDictionary(color => color.Type, color => sheet.Socket(color.Type, point => InPit(point, cellPixels) && PitWall(point, cellPixels) is null));
        var hollows = DiamondPalette.All.ToDictionary(color => color.Type, color => sheet.Socket(color.Type, point => Vector2.Distance(point * (100f / cellPixels), new Vector2(50)) < 28));
        var alike = new SortedSet<string>();
        foreach (var file in ShippedLevels())
        {
            var text = File.ReadAllText(file);
            var stones = StoneColour().Matches(text).Select(match => Type(match.Groups[1])).ToHashSet();
            foreach (var cell in CellColour().Matches(text).Select(match => Type(match.Groups[1])).Distinct())
            {
                foreach (var stone in stones.Where(stone => stone != cell))
                {
                    var face = sheet.Face(stone, cell);
                    var (floor, hollow) = (ColorDistance.Seen(floors[cell], face), ColorDistance.Seen(hollows[cell], face));
                    if (floor < NearestGround || hollow < HollowFromAStone)
                        alike.Add($"an empty {DiamondPalette.Get(cell).Name} cell and a {DiamondPalette.Get(stone).Name} stone on one, {floor:F1} and {hollow:F1}");
                }
            }
        }

        Assert.True(alike.Count == 0, string.Join("\n", alike));
    }

    // An empty cell must not wear a stone's shape. Its hollow was round and of a stone's size, and at a board's size its
    // wall read as a stone's rim, whatever its colours: on level 8 the player took empty white cells for white stones,
    // and with their floor in shade they passed for silver ones, so that no colour of floor could part them from both.
    // The eye takes shapes in by their edges: the edges of an empty cell, where one pixel stands off the next, are
    // weighed against those of every stone of its colour on any other cell, and of every other stone on a cell of its
    // colour, as the correlation of the two. The round hollow's came to between 0.41 (mint) and 0.70 (ink), white's 0.56;
    // the pit's come to 0.39 at most.
    private const float EmptyCellEdgesLikeAStone = 0.45f;

    [Theory]
    [MemberData(nameof(PlayedSizes))]
    public void AnEmptyCellNeverWearsTheShapeOfAStoneAsDrawn(int cellPixels)
    {
        var sheet = cellPixels == CellPixels ? _sheet.Value : Sheet.Draw(cellPixels);
        var alike =
            from cell in DiamondPalette.All
            let empty = Edges(sheet.Empty(cell.Type))
            from other in DiamondPalette.All.Where(other => other != cell)
            from stone in ((string Name, Vector3[,] Pixels)[])[
                ($"a {cell.Name} stone on {other.Name}", sheet.Cell(cell.Type, other.Type)),
                ($"a {other.Name} stone on {cell.Name}", sheet.Cell(other.Type, cell.Type))]
            let likeness = Correlation(empty, Edges(stone.Pixels))
            where likeness > EmptyCellEdgesLikeAStone
            select $"an empty {cell.Name} cell and {stone.Name}, {likeness:F2}";

        Assert.True(!alike.Any(), string.Join("\n", alike));

        // How far each pixel stands from its neighbours to the right and below.
        static float[] Edges(Vector3[,] pixels)
        {
            var side = pixels.GetLength(0);
            var edges = new float[side * side];
            for (var y = 0; y < side; y++)
            {
                for (var x = 0; x < side; x++)
                {
                    var right = x + 1 < side ? ColorDistance.Seen(pixels[y, x], pixels[y, x + 1]) : 0;
                    var down = y + 1 < side ? ColorDistance.Seen(pixels[y, x], pixels[y + 1, x]) : 0;
                    edges[y * side + x] = MathF.Max(right, down);
                }
            }

            return edges;
        }

        static float Correlation(float[] first, float[] second)
        {
            var (meanFirst, meanSecond) = (first.Average(), second.Average());
            var together = first.Zip(second, (a, b) => (a - meanFirst) * (b - meanSecond)).Sum();
            var apart = MathF.Sqrt(first.Sum(a => (a - meanFirst) * (a - meanFirst)) * second.Sum(b => (b - meanSecond) * (b - meanSecond)));
            return together / apart;
        }
    }

    // Whether a point of a cell, in its pixels, lies in an empty cell's pit, and which of its walls it lies on, if any.
    private static bool InPit(Vector2 point, int cellPixels) =>
        point * (100f / cellPixels) is var at && Math.Min(at.X, at.Y) >= DiamondArt.PitInset && Math.Max(at.X, at.Y) <= 100 - DiamondArt.PitInset;

    private static PitSide? PitWall(Vector2 point, int cellPixels)
    {
        if (!InPit(point, cellPixels))
            return null;
        var at = point * (100f / cellPixels) - new Vector2(DiamondArt.PitInset);
        var across = 100 - 2 * DiamondArt.PitInset;
        var nearest = new[] { (PitSide.Top, at.Y - DiamondArt.PitShadowWidth), (PitSide.Left, at.X - DiamondArt.PitShadowWidth), (PitSide.Bottom, across - at.Y - DiamondArt.PitLitWidth), (PitSide.Right, across - at.X - DiamondArt.PitLitWidth) }.MinBy(side => side.Item2);
        return nearest.Item2 < 0 ? nearest.Item1 : null;
    }

    private enum PitSide { Top, Left, Bottom, Right }


    // Published pairs worked through by hand, with their hue turning through the places where the formula branches.
    [Theory]
    [InlineData(50, 2.6772f, -79.7751f, 50, 0, -82.7485f, 2.0425f)]
    [InlineData(50, -1.3802f, -84.2814f, 50, 0, -82.7485f, 1.0000f)]
    [InlineData(50, 0, 0, 50, -1, 2, 2.3669f)]
    [InlineData(50, 2.49f, -0.001f, 50, -2.49f, 0.0009f, 7.1792f)]
    [InlineData(50, 2.5f, 0, 73, 25, -18, 27.1492f)]
    [InlineData(60.2574f, -34.0099f, 36.2677f, 60.4626f, -34.1751f, 39.4387f, 1.2644f)]
    [InlineData(22.7233f, 20.0904f, -46.694f, 23.0331f, 14.973f, -42.5619f, 2.0373f)]
    [InlineData(2.0776f, 0.0795f, -1.135f, 0.9033f, -0.0636f, -0.5514f, 0.9082f)]
    public void ColoursLieApartAsTheEyeWeighsThem(float l1, float a1, float b1, float l2, float a2, float b2, float expected)
    {
        Assert.Equal(expected, ColorDistance.Seen(new Vector3(l1, a1, b1), new Vector3(l2, a2, b2)), 0.001f);
        Assert.Equal(expected, ColorDistance.Seen(new Vector3(l2, a2, b2), new Vector3(l1, a1, b1)), 0.001f);
    }

    // The palette's black, lit on a stone's upper facets and its rim, must still read as black: the blue-black it was
    // kept its blue as it was lit, so that its stones' lit facets and rims, some 11 lighter than the cell, showed navy
    // (22 in strength), and on level 4 players took the black stones for navy ones that did not belong on the black
    // cells round the cherries.
    private const float BlackLitStrength = 14;

    [Fact]
    public void ABlackStoneLitReadsAsBlackLikeItsCell()
    {
        var ink = DiamondPalette.Find("ink")!;
        var cell = ColorDistance.ToLab(ink.Color);
        var lit = _sheet.Value.Stone(ink.Type, ink.Type).Where(pixel => pixel.X > cell.X + 10).ToList();
        Assert.NotEmpty(lit);
        var strength = lit.Average(pixel => MathF.Sqrt(pixel.Y * pixel.Y + pixel.Z * pixel.Z));
        Assert.True(strength < BlackLitStrength, $"The lit facets and rim of a black stone are {strength:F1} strong, lightness {lit.Average(pixel => pixel.X):F1}.");
    }

    // A stone away from home is told from a finished tile by the ring of its cell's colour round it: at three quarters of
    // the cell, on the smallest cells, the ring was a single row of pixels on each side, and a pink stone on a plum cell
    // read as a pink tile in its dark bevel (level 7). Every stone on every other colour's cell that a shipped level holds
    // leaves whole rows and columns of the cell's colour round it, the row under it shadowed or not: three across and
    // three down on cells of 14 pixels, four on cells of 17. The board's sampling puts a stone's softened edge half a
    // pixel either way, so the two sides of an axis are counted together.
    [Theory]
    [InlineData(SmallestCells, 3)]
    [InlineData(CellPixels, 4)]
    public void AStoneAwayFromHomeLiesInAWholeRingOfItsCellsColourOnTheSmallestCells(int cellPixels, int ringRows)
    {
        var sheet = cellPixels == CellPixels ? _sheet.Value : Sheet.Draw(cellPixels);
        var narrow = new SortedSet<string>();
        foreach (var (cell, stone) in ShippedLevels().SelectMany(file => StoneOnCell().Matches(File.ReadAllText(file)).Select(match => (Type(match.Groups[1]), Type(match.Groups[2])))).Where(pair => pair.Item1 != pair.Item2).Distinct())
        {
            var pixels = sheet.Cell(stone, cell);
            var flat = ColorDistance.ToLab(DiamondPalette.Get(cell).Color);
            var near = Math.Max(RingPixel, RingShare * ColorDistance.Seen(sheet.Face(stone, cell), flat));
            var lines = Enumerable.Range(0, cellPixels).ToList();
            int Rows(Func<int, int, Vector3> pixel) => lines.TakeWhile(line => lines.All(along => ColorDistance.Seen(pixel(line, along), flat) < near)).Count();
            var down = Rows((row, x) => pixels[row, x]) + Rows((row, x) => pixels[cellPixels - 1 - row, x]);
            var across = Rows((column, y) => pixels[y, column]) + Rows((column, y) => pixels[y, cellPixels - 1 - column]);
            if (Math.Min(down, across) < ringRows)
                narrow.Add($"{DiamondPalette.Get(stone).Name} on {DiamondPalette.Get(cell).Name}: {across} columns across, {down} rows down");
        }

        Assert.True(narrow.Count == 0, string.Join("\n", narrow));
    }

    // A pixel counts as the ring while it lies nearer the cell's flat colour than this, where 1 is just seen side by
    // side, or than this share of the way to the stone's face: the board's sampling softens a stone's edge by a pixel or
    // so, and a pale stone's softened edge on a dark cell lies further from the cell than a near colour's.
    private const float RingPixel = 4;
    private const float RingShare = 0.1f;

    // An empty cell's pit must read as a hole all round it, a whole sunken square. On a black, cocoa or navy cell,
    // whose upper wall has no shade left, only the lit lower wall showed, a crescent a pixel thin, and players took
    // empty black cells for finished black tiles, whose bevel is as faint (levels 2 and 4). On a white cell the lit
    // lower walls vanished into the light floor and cell, and only an "L" of shade showed: a mark in a corner, not a
    // pit. Each wall of the pit stands this far, on the smallest cells and as the mean of its pixels, both from the
    // cell's colour and from the pit's floor.
    private const float HollowShowsAllRound = 6;

    [Fact]
    public void AnEmptyCellsPitShowsAllRoundOnTheSmallestCells()
    {
        var sheet = Sheet.Draw(SmallestCells);
        var faint = new List<string>();
        foreach (var color in DiamondPalette.All)
        {
            var own = ColorDistance.ToLab(color.Color);
            var floor = sheet.Socket(color.Type, point => InPit(point, SmallestCells) && PitWall(point, SmallestCells) is null);
            var walls = Enum.GetValues<PitSide>().Select(side => sheet.SocketPixels(color.Type, point => PitWall(point, SmallestCells) == side).ToList())
                .Select(pixels => Math.Min(pixels.Average(pixel => ColorDistance.Seen(pixel, own)), pixels.Average(pixel => ColorDistance.Seen(pixel, floor)))).ToList();
            if (walls.Min() < HollowShowsAllRound)
                faint.Add($"{color.Name}: {string.Join(", ", walls.Select(distance => distance.ToString("F1", System.Globalization.CultureInfo.InvariantCulture)))}");
        }

        Assert.True(faint.Count == 0, string.Join("\n", faint));
    }

    // A held stone lies in a white ring, often over a cell of its own colour; had its face no more relief than the cell's
    // own shading, the ring would read as an empty one: its face's lightness spreads wider than a resting stone's.
    [Fact]
    public void AHeldStoneReadsAsAStoneOnACellOfItsOwnColour()
    {
        const int Size = 17;
        var flat = DiamondPalette.All
            .Select(color => (color.Name, Resting: Relief(DiamondArt.Stone(color.Type), DiamondArt.StoneScale), Held: Relief(DiamondArt.HeldStone(color.Type), DiamondArt.HeldStoneScale)))
            .Where(stone => stone.Held < HeldRelief || stone.Held < 1.4f * stone.Resting)
            .Select(stone => $"{stone.Name}, {stone.Held:F1} (resting {stone.Resting:F1})");

        Assert.Empty(flat);

        // The spread of lightness over the stone's face, its outer pixel left out.
        static float Relief(Sprite stone, float scale)
        {
            var pixels = stone.ToTexture(Size, Size);
            var lightness = new List<float>();
            for (var y = 0; y < Size; y++)
            {
                for (var x = 0; x < Size; x++)
                {
                    var point = new Vector2(x + 0.5f, y + 0.5f) * (100f / Size);
                    if (!Inside((point - new Vector2(50)) / (scale * 0.85f) + new Vector2(50)))
                        continue;
                    var pixel = pixels.GetPixel(x, y);
                    lightness.Add(ColorDistance.ToLab(new Color(pixel.R / 255f, pixel.G / 255f, pixel.B / 255f)).X);
                }
            }

            var mean = lightness.Average();
            return MathF.Sqrt(lightness.Average(l => (l - mean) * (l - mean)));
        }
    }

    // Held, a stone is lifted and grown in a white rim, with its facets cut deeper and a glint: the player still reads
    // its colour from its face. A dark stone cannot go darker than black, so its lit facets alone carried it off its
    // colour, ink by 8 in lightness, and the dark stones in the hand came out nearer the pale ones than at rest.
    private const float HeldFaceKeepsItsColour = 3.5f;

    [Fact]
    public void AHeldStoneKeepsTheColourOfItsFaceAsDrawn()
    {
        var sheet = HeldSheet.Draw();
        var carried = DiamondPalette.All
            .Select(color => (color.Name, Distance: ColorDistance.Seen(sheet.Face(color.Type, held: true), sheet.Face(color.Type, held: false))))
            .Where(stone => stone.Distance > HeldFaceKeepsItsColour)
            .Select(stone => $"{stone.Name}, {stone.Distance:F1}");

        Assert.Empty(carried);
    }

    // A held stone often lies over a cell of its own colour, among resting stones of that colour: the band that the hand
    // draws round it must stand well off the cell, and be wide enough to be seen at a glance, whatever the colour. On
    // level 5 a yellow hand over yellow cells showed only a hairline of white, and the player had to hunt for it; on
    // pale cells, such as blush or silver, the white band all but melted into them (0.6 px).
    private const float HeldBandStandsOff = 25;
    private const float HeldBandPixels = 1.25f;

    [Fact]
    public void AHeldStoneStandsOutFromTheCellsOfItsOwnColourAsDrawn()
    {
        var sheet = HeldSheet.Draw();
        var faint = DiamondPalette.All
            .Select(color => (color.Name, Width: sheet.BandWidth(color.Type, HeldBandStandsOff)))
            .Where(stone => stone.Width < HeldBandPixels)
            .Select(stone => $"{stone.Name}, {stone.Width:F2} px").ToList();

        Assert.True(faint.Count == 0, string.Join("\n", faint));
    }

    [Theory]
    [InlineData(0x808080)]
    [InlineData(0xcca9fe)]
    [InlineData(0x3667e9)]
    public void ColoursGoToCielabAndBack(uint rgb)
    {
        var color = Color.Hex(rgb);
        var back = ColorDistance.FromLab(ColorDistance.ToLab(color));
        Assert.True(ColorDistance.Between(color, back) < 0.5f, $"{color} came back as {back}");
    }

    /// <summary>
    /// Every stone on every colour's cell and on the shelf's slot, every empty cell and every finished tile, drawn as the
    /// board draws them: sprites under a camera at the played size, through the frame renderer, its atlas and its sampling.
    /// </summary>
    private sealed class Sheet(Texture pixels, int cellPixels)
    {
        // A column for each stone, one of empty cells and one of finished tiles; a row for each cell's colour and one of
        // the shelf's slot.
        private const int Side = 31;
        private const int Bare = Side - 1;
        private const int Finished = Side;
        private const int Columns = Side + 1;

        // The face within the stone's outer pixel, whose softened edge takes on whatever lies under the stone.
        private const float FaceShare = 0.85f;

        public static Sheet Draw() => Draw(CellPixels);

        public static Sheet Draw(int cellPixels)
        {
            var camera = Scene.Add(new Node("Camera")).Add(new Camera { Size = Side / 2f });
            Screen.Size = new Vector2Int(Columns * cellPixels, Side * cellPixels);
            var cells = new List<Node>();
            var slot = Sprite.FromSvg($"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100"><rect width="100" height="100" fill="#{StashView.SlotColor.ToArgb() & 0xffffff:x6}"/></svg>""");
            for (var row = 0; row < Side; row++)
            {
                for (var column = 0; column < Columns; column++)
                {
                    var cell = Scene.Add(new Node($"Cell {column} {row}"));
                    cells.Add(cell);
                    cell.LocalPosition = new Vector2(column + 0.5f - Columns / 2f, Side / 2f - 0.5f - row);
                    cell.Add(new SpriteRenderer { Sprite = row == Bare ? slot : DiamondArt.Socket((BlockType)row) });
                    if (column == Finished)
                    {
                        if (row != Bare)
                            cell.Add(new SpriteRenderer { Sprite = DiamondArt.Tile((BlockType)row), SortingOrder = 1 });
                    }
                    else if (column != Bare)
                        cell.Add(new SpriteRenderer { Sprite = row == Bare ? DiamondArt.ShelfStone((BlockType)column) : DiamondArt.Stone((BlockType)column), SortingOrder = 1 });
                }
            }

            Loop.Step();
            var sheet = new Sheet(FrameRenderer.Capture(), cellPixels);
            camera.Node.Destroy();
            cells.ForEach(cell => cell.Destroy());
            return sheet;
        }

        /// <summary>The mean of the pixels within a stone's rim as it lies on a cell of the given colour, or on the shelf's slot for none.</summary>
        public Vector3 Face(BlockType stone, BlockType cell) =>
            Mean((int)stone, cell == BlockType.None ? Bare : (int)cell, point => Inside((point * (100f / cellPixels) - new Vector2(50)) / (ScaleOn(cell) * FaceShare) + new Vector2(50)));

        // A stone lies smaller on a cell than on the shelf's slot.
        private static float ScaleOn(BlockType cell) => cell == BlockType.None ? DiamondArt.ShelfStoneScale : DiamondArt.StoneScale;

        /// <summary>The mean of the band just inside a stone's outline as it lies on the shelf's slot.</summary>
        public Vector3 Edge(BlockType stone) =>
            Mean((int)stone, Bare, point => Within(point, 1, BlockType.None) && !Within(point, EdgeBand, BlockType.None));

        private bool Within(Vector2 point, float share, BlockType cell) =>
            Inside((point * (100f / cellPixels) - new Vector2(50)) / (ScaleOn(cell) * share) + new Vector2(50));

        /// <summary>A cell's pixels in CIELAB, by row from its top and column from its left, with a stone of the given colour on it.</summary>
        public Vector3[,] Cell(BlockType stone, BlockType cell) => Pixels((int)stone, cell);

        /// <summary>An empty cell's pixels in CIELAB, by row from its top and column from its left.</summary>
        public Vector3[,] Empty(BlockType cell) => Pixels(Bare, cell);

        /// <summary>The mean of a finished tile's pixels that a test keeps.</summary>
        public Vector3 Tile(BlockType cell, Func<Vector2, bool> keep) => Mean(Finished, (int)cell, keep);

        private Vector3[,] Pixels(int column, BlockType cell)
        {
            var row = (int)cell;
            var lab = new Vector3[cellPixels, cellPixels];
            for (var y = 0; y < cellPixels; y++)
            {
                for (var x = 0; x < cellPixels; x++)
                {
                    var pixel = pixels.GetPixel(column * cellPixels + x, pixels.Height - 1 - (row * cellPixels + y));
                    lab[y, x] = ColorDistance.ToLab(new Color(pixel.R / 255f, pixel.G / 255f, pixel.B / 255f));
                }
            }

            return lab;
        }

        /// <summary>The mean of the band just inside a stone's outline as it lies on a cell of the given colour.</summary>
        public Vector3 Edge(BlockType stone, BlockType cell) =>
            Mean((int)stone, (int)cell, point => Within(point, 1, cell) && !Within(point, EdgeBand, cell));

        /// <summary>The mean of the pixels of an empty cell that a test keeps.</summary>
        public Vector3 Socket(BlockType cell, Func<Vector2, bool> keep) => Mean(Bare, (int)cell, keep);

        /// <summary>Each pixel of an empty cell that a test keeps, in CIELAB.</summary>
        public IEnumerable<Vector3> SocketPixels(BlockType cell, Func<Vector2, bool> keep) =>
            Pixels(Bare, (int)cell, keep).Select(pixel => ColorDistance.ToLab(new Color(pixel.X, pixel.Y, pixel.Z)));

        /// <summary>Each pixel within a stone's outline as it lies on a cell of the given colour, in CIELAB.</summary>
        public IEnumerable<Vector3> Stone(BlockType stone, BlockType cell) =>
            Pixels((int)stone, (int)cell, point => Within(point, 1, cell)).Select(pixel => ColorDistance.ToLab(new Color(pixel.X, pixel.Y, pixel.Z)));

        // In CIELAB; points are in the cell's pixels, y down from its top left corner.
        private Vector3 Mean(int column, int row, Func<Vector2, bool> keep)
        {
            var kept = Pixels(column, row, keep).ToList();
            var mean = kept.Aggregate(Vector3.Zero, (sum, pixel) => sum + pixel) / kept.Count;
            return ColorDistance.ToLab(new Color(mean.X, mean.Y, mean.Z));
        }

        // Red, green and blue, from 0 to 1.
        private IEnumerable<Vector3> Pixels(int column, int row, Func<Vector2, bool> keep)
        {
            for (var y = 0; y < cellPixels; y++)
            {
                for (var x = 0; x < cellPixels; x++)
                {
                    if (!keep(new Vector2(x + 0.5f, y + 0.5f)))
                        continue;

                    // The picture's rows run from its foot up.
                    var pixel = pixels.GetPixel(column * cellPixels + x, pixels.Height - 1 - (row * cellPixels + y));
                    yield return new Vector3(pixel.R, pixel.G, pixel.B) / 255;
                }
            }
        }
    }

    /// <summary>
    /// Every stone twice on a cell of its own colour, as the board draws them: at rest, and as the hand holds it,
    /// grown by the lift in its rim.
    /// </summary>
    private sealed class HeldSheet(Texture pixels)
    {
        private const float Lift = BlockLift.HeldScale;

        // A column of stones at rest, one left empty so that no rim reaches them, and a column of held stones.
        private const int HeldColumn = 2;

        public static HeldSheet Draw()
        {
            var side = DiamondPalette.All.Count;
            var camera = Scene.Add(new Node("Camera")).Add(new Camera { Size = side / 2f });
            Screen.Size = new Vector2Int(side * CellPixels, side * CellPixels);
            foreach (var color in DiamondPalette.All)
            {
                foreach (var held in new[] { false, true })
                {
                    var pivot = new Node("Pivot");
                    var cell = Scene.Add(new Node($"Cell {color.Name} {held}", pivot));
                    cell.LocalPosition = new Vector2((held ? HeldColumn : 0) + 0.5f - side / 2f, side / 2f - 0.5f - (int)color.Type);
                    cell.Add(new SpriteRenderer { Sprite = DiamondArt.Socket(color.Type) });
                    if (held)
                    {
                        pivot.LocalScale = new Vector2(Lift);
                        pivot.Add(new SpriteRenderer { Sprite = DiamondArt.HeldBand(color.Type), SortingOrder = 1 });
                    }

                    pivot.Add(new SpriteRenderer { Sprite = held ? DiamondArt.HeldStone(color.Type) : DiamondArt.Stone(color.Type), SortingOrder = 2 });
                }
            }

            Loop.Step();
            var sheet = new HeldSheet(FrameRenderer.Capture());
            camera.Node.Destroy();
            return sheet;
        }

        /// <summary>
        /// How wide, in pixels on the whole, the band round a held stone's outline is drawn that stands at least the given
        /// distance off the colour of the cell under it: the pixels outside the stone that do, over the outline's length.
        /// </summary>
        public float BandWidth(BlockType stone, float apart)
        {
            var scale = DiamondArt.HeldStoneScale * Lift;
            var cell = ColorDistance.ToLab(DiamondPalette.Get(stone).Color);
            var count = 0;
            for (var y = 0; y < CellPixels; y++)
            {
                for (var x = 0; x < CellPixels; x++)
                {
                    if (Inside((new Vector2(x + 0.5f, y + 0.5f) * (100f / CellPixels) - new Vector2(50)) / scale + new Vector2(50)))
                        continue;

                    var pixel = pixels.GetPixel(HeldColumn * CellPixels + x, pixels.Height - 1 - ((int)stone * CellPixels + y));
                    if (ColorDistance.Seen(ColorDistance.ToLab(new Color(pixel.R / 255f, pixel.G / 255f, pixel.B / 255f)), cell) >= apart)
                        count++;
                }
            }

            var outline = Rim.Select((point, index) => Vector2.Distance(point, Rim[(index + 1) % Rim.Length])).Sum() * scale * CellPixels / 100;
            return count / outline;
        }

        /// <summary>The mean of the pixels within the stone's face, its outer pixel left out, in CIELAB.</summary>
        public Vector3 Face(BlockType stone, bool held)
        {
            var scale = (held ? DiamondArt.HeldStoneScale * Lift : DiamondArt.StoneScale) * 0.85f;
            var sum = Vector3.Zero;
            var count = 0;
            for (var y = 0; y < CellPixels; y++)
            {
                for (var x = 0; x < CellPixels; x++)
                {
                    if (!Inside((new Vector2(x + 0.5f, y + 0.5f) * (100f / CellPixels) - new Vector2(50)) / scale + new Vector2(50)))
                        continue;

                    var pixel = pixels.GetPixel((held ? HeldColumn : 0) * CellPixels + x, pixels.Height - 1 - ((int)stone * CellPixels + y));
                    sum += new Vector3(pixel.R, pixel.G, pixel.B) / 255;
                    count++;
                }
            }

            var mean = sum / count;
            return ColorDistance.ToLab(new Color(mean.X, mean.Y, mean.Z));
        }
    }

    private static bool Inside(Vector2 point)
    {
        for (var i = 0; i < Rim.Length; i++)
        {
            var (a, b) = (Rim[i], Rim[(i + 1) % Rim.Length]);
            if ((b.X - a.X) * (point.Y - a.Y) - (b.Y - a.Y) * (point.X - a.X) < 0)
                return false;
        }

        return true;
    }

    // A layout cell is [x, y, the cell's colour, the stone's colour].
    [GeneratedRegex(@"""Block(\d+)""\]")]
    private static partial Regex StoneColour();

    [GeneratedRegex(@"""Block(\d+)"",\s*""Block(\d+)""\]")]
    private static partial Regex StoneOnCell();

    [GeneratedRegex(@"\[\d+,\s*\d+,\s*""Block(\d+)""")]
    private static partial Regex CellColour();
}
