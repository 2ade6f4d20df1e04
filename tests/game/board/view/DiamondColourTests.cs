using System.Numerics;
using System.Text.RegularExpressions;
using Game.CoreKernel.Gemlace.Configs;
using Game.CoreKernel.Gemlace.View;

namespace Game.Tests;

/// <summary>
/// The colours of a level as the player sees them: a cut stone at the smallest size a cell is played at, facets, light
/// and rim and all, on its cell or on the shelf, rather than the palette's flat colours. Distances are as the eye weighs
/// them (CIEDE2000), where 1 is just seen side by side.
/// </summary>
public sealed partial class DiamondColourTests
{
    private const int CellPixels = (int)BoardView.MinCellPixels;

    // Stones that meet on a board: the palette keeps its colours 20 apart, and the shading costs up to two of that.
    private const float Nearest = 18;

    // A stone against what it lies on, a cell or a slot, is also told apart by its rim, its facets and its shadow; and
    // cells lie in patches of a colour, larger than a stone, so a patch is told from its neighbour more easily.
    private const float NearestGround = 16;

    // The hollow that marks an empty cell, against the cell's own colour.
    private const float HollowShows = 8;

    // The stone's outline in the drawing's hundred units, and how the drawing sets the stone in its cell.
    private static readonly Vector2[] Rim =
        [new(94.3f, 66.4f), new(68.4f, 92.3f), new(31.6f, 92.3f), new(5.7f, 66.4f), new(5.7f, 29.6f), new(31.6f, 3.7f), new(68.4f, 3.7f), new(94.3f, 29.6f)];

    [Fact]
    public void TheStonesOfEveryShippedLevelLieFarEnoughApartAsDrawn()
    {
        var faces = DiamondPalette.All.ToDictionary(color => color.Type, color => Face(color.Type, color.Type));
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
                var distance = ColorDistance.Seen(Face(stone, cell), ColorDistance.ToLab(DiamondPalette.Get(cell).Color));
                if (distance < NearestGround)
                    tooClose.Add($"{DiamondPalette.Get(stone).Name} on {DiamondPalette.Get(cell).Name}, {distance:F1}, in {Path.GetFileNameWithoutExtension(file)}");
            }
        }

        Assert.True(tooClose.Count == 0, string.Join("\n", tooClose.GroupBy(line => line[..line.LastIndexOf(',')]).Select(pair => $"{pair.Key} ({pair.Count()} levels)")));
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
        var sockets = DiamondPalette.All.ToDictionary(color => color.Type, color => Mean(DiamondArt.Socket(color.Type), _ => true));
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

    // The shelf's slots lie dark under the stones, and a black or navy stone once all but vanished on them.
    [Fact]
    public void EveryStoneStandsOutFromTheShelfsSlotAsDrawn()
    {
        var slot = ColorDistance.ToLab(StashView.SlotColor);
        var tooClose = DiamondPalette.All
            .Select(color => (color.Name, Distance: ColorDistance.Seen(Face(color.Type, BlockType.None), slot)))
            .Where(stone => stone.Distance < NearestGround)
            .Select(stone => $"{stone.Name}, {stone.Distance:F1}");

        Assert.Empty(tooClose);
    }

    // The player looks for empty cells by their hollow: it must show on every colour, the darkest and the palest too.
    [Fact]
    public void TheHollowOfAnEmptyCellShowsOnEveryColourAsDrawn()
    {
        var faint = DiamondPalette.All
            .Select(color => (color.Name, Distance: ColorDistance.Seen(Mean(DiamondArt.Socket(color.Type), point => Vector2.Distance(point * (100f / CellPixels), new Vector2(50)) < 28), ColorDistance.ToLab(color.Color))))
            .Where(cell => cell.Distance < HollowShows)
            .Select(cell => $"{cell.Name}, {cell.Distance:F1}");

        Assert.Empty(faint);
    }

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

    // A stone on a cell of a near colour, such as red on maroon, is told from it by the ring of the cell that shows round
    // it: on a full-width board of 22 cells in the 540-pixel window, two whole rows and columns of pixels on the three sides that the stone's shadow leaves.
    [Fact]
    public void TheCellsOwnColourShowsRoundEveryStoneAsDrawn()
    {
        const int FullWidthCell = 17;
        var pixels = DiamondArt.Stone(BlockType.Block0).ToTexture(FullWidthCell, FullWidthCell);
        bool Clear(int x, int y) => pixels.GetPixel(x, y).A == 0;
        var lines = Enumerable.Range(0, FullWidthCell).ToList();

        var top = lines.TakeWhile(y => lines.All(x => Clear(x, y))).Count();
        var left = lines.TakeWhile(x => lines.All(y => Clear(x, y))).Count();
        var right = lines.TakeWhile(x => lines.All(y => Clear(FullWidthCell - 1 - x, y))).Count();
        Assert.True(Math.Min(top, Math.Min(left, right)) >= 2, $"The cell shows {top} rows above the stone, {left} columns left and {right} right.");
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
    /// The mean of the pixels within the stone's rim, in CIELAB, as it lies on a cell of the given colour (or, for none,
    /// on the shelf's slot): the rim's softened pixels take some of what lies under them.
    /// </summary>
    private static Vector3 Face(BlockType stone, BlockType cell)
    {
        var under = cell == BlockType.None ? null : DiamondArt.Socket(cell).ToTexture(CellPixels, CellPixels);
        return Mean(DiamondArt.Stone(stone), point => Inside((point * (100f / CellPixels) - new Vector2(DiamondArt.StoneInset)) / DiamondArt.StoneScale),
            (x, y) => under?.GetPixel(x, y) ?? ToColor32(StashView.SlotColor));
    }

    private static Color32 ToColor32(Color color) => new((byte)MathF.Round(color.R * 255), (byte)MathF.Round(color.G * 255), (byte)MathF.Round(color.B * 255));

    /// <summary>The mean of the pixels of a drawing at the shipped size that a test keeps, laid over a ground, in CIELAB.</summary>
    private static Vector3 Mean(Sprite drawing, Func<Vector2, bool> keep, Func<int, int, Color32>? ground = null)
    {
        var pixels = drawing.ToTexture(CellPixels, CellPixels);
        var sum = Vector3.Zero;
        var count = 0;
        for (var y = 0; y < CellPixels; y++)
        {
            for (var x = 0; x < CellPixels; x++)
            {
                var pixel = pixels.GetPixel(x, y);
                if ((ground is null && pixel.A < 255) || !keep(new Vector2(x + 0.5f, y + 0.5f)))
                    continue;

                var cover = pixel.A / 255f;
                var below = ground?.Invoke(x, y) ?? pixel;
                sum += (new Vector3(pixel.R, pixel.G, pixel.B) * cover + new Vector3(below.R, below.G, below.B) * (1 - cover)) / 255;
                count++;
            }
        }

        var mean = sum / count;
        return ColorDistance.ToLab(new Color(mean.X, mean.Y, mean.Z));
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
