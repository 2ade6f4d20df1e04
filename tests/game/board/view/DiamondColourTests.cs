using System.Numerics;
using System.Text.RegularExpressions;
using Game.CoreKernel.Gemlace.Configs;
using Game.CoreKernel.Gemlace.View;

namespace Game.Tests;

/// <summary>
/// The colours of a level as the player sees them: a cut stone at the size of a cell of a full-width board in the
/// shipped window, facets, light and rim and all, rather than the palette's flat colours.
/// </summary>
public sealed partial class DiamondColourTests
{
    // A board of 22 cells across in the 540-pixel window.
    private const int CellPixels = 17;

    private const float Nearest = 30;

    // The stone's outline in the drawing's hundred units, and how the drawing sets the stone in its cell.
    private static readonly Vector2[] Rim =
        [new(94.3f, 66.4f), new(68.4f, 92.3f), new(31.6f, 92.3f), new(5.7f, 66.4f), new(5.7f, 29.6f), new(31.6f, 3.7f), new(68.4f, 3.7f), new(94.3f, 29.6f)];

    [Fact]
    public void TheStonesOfEveryShippedLevelLieFarEnoughApartAsDrawn()
    {
        var faces = DiamondPalette.All.ToDictionary(color => color.Type, color => Face(color.Type));
        var tooClose = new SortedSet<string>();
        foreach (var file in ShippedLevels())
        {
            var used = StoneColour().Matches(File.ReadAllText(file)).Select(match => (BlockType)int.Parse(match.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture)).Distinct().Order().ToList();
            foreach (var (a, b) in used.SelectMany((a, index) => used.Skip(index + 1).Select(b => (a, b))))
            {
                var distance = Vector3.Distance(faces[a], faces[b]);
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
        var faces = DiamondPalette.All.ToDictionary(color => color.Type, color => Face(color.Type));
        var tooClose = new SortedSet<string>();
        foreach (var file in ShippedLevels())
        {
            foreach (var (cell, stone) in StoneOnCell().Matches(File.ReadAllText(file)).Select(match => (Type(match.Groups[1]), Type(match.Groups[2]))).Where(pair => pair.Item1 != pair.Item2).Distinct())
            {
                var distance = Vector3.Distance(faces[stone], ColorDistance.ToLab(DiamondPalette.Get(cell).Color));
                if (distance < Nearest)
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
                var distance = Vector3.Distance(sockets[a], sockets[b]);
                if (distance < Nearest)
                    tooClose.Add($"{DiamondPalette.Get(a).Name} and {DiamondPalette.Get(b).Name} cells, {distance:F1}, in {Path.GetFileNameWithoutExtension(file)}");
            }
        }

        Assert.True(tooClose.Count == 0, string.Join("\n", tooClose.GroupBy(line => line[..line.LastIndexOf(',')]).Select(pair => $"{pair.Key} ({pair.Count()} levels)")));
    }

    // A stone on a cell of a near colour, such as red on maroon, is told from it by the ring of the cell that shows round
    // it: at the shipped size, two whole rows and columns of pixels on the three sides that the stone's shadow leaves.
    [Fact]
    public void TheCellsOwnColourShowsRoundEveryStoneAsDrawn()
    {
        var pixels = DiamondArt.Stone(BlockType.Block0).ToTexture(CellPixels, CellPixels);
        bool Clear(int x, int y) => pixels.GetPixel(x, y).A == 0;
        var lines = Enumerable.Range(0, CellPixels).ToList();

        var top = lines.TakeWhile(y => lines.All(x => Clear(x, y))).Count();
        var left = lines.TakeWhile(x => lines.All(y => Clear(x, y))).Count();
        var right = lines.TakeWhile(x => lines.All(y => Clear(CellPixels - 1 - x, y))).Count();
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

    /// <summary>The mean of the pixels that lie wholly within the stone's rim, in CIELAB.</summary>
    private static Vector3 Face(BlockType type) => Mean(DiamondArt.Stone(type), point =>
        Inside((point * (100f / CellPixels) - new Vector2(DiamondArt.StoneInset)) / DiamondArt.StoneScale));

    /// <summary>The mean of the whole pixels of a drawing at the shipped size that a test keeps, in CIELAB.</summary>
    private static Vector3 Mean(Sprite drawing, Func<Vector2, bool> keep)
    {
        var pixels = drawing.ToTexture(CellPixels, CellPixels);
        var sum = Vector3.Zero;
        var count = 0;
        for (var y = 0; y < CellPixels; y++)
        {
            for (var x = 0; x < CellPixels; x++)
            {
                var pixel = pixels.GetPixel(x, y);
                if (pixel.A < 255 || !keep(new Vector2(x + 0.5f, y + 0.5f)))
                    continue;

                sum += new Vector3(pixel.R, pixel.G, pixel.B) / 255;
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
