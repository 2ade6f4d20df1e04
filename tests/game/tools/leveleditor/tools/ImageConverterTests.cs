using Game.CoreKernel.Gemlace.LevelEditor.Converter;
using Gemlace.Platform;

namespace Game.Tests;

public sealed class ImageConverterTests : IDisposable
{
    private static readonly Color32 Sky = new(90, 170, 240);
    private static readonly Color32 Grass = new(60, 180, 70);
    private static readonly Color32 Sun = new(250, 210, 40);

    private readonly Run _run = Run.Begin();
    private readonly string _folder = Directory.CreateTempSubdirectory("converter").FullName;
    private readonly ImageConverter _converter = new(new ImageUploader());

    public void Dispose()
    {
        _converter.Dispose();
        _run.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void APictureBecomesAGridOfColourGroupsCountedFromTheBottom()
    {
        // 100 x 50: grass on the lowest ten rows of pixels, a sun in the top right corner, sky elsewhere.
        Pick(Picture(100, 50, (x, y) => y < 10 ? Grass : x >= 80 && y >= 40 ? Sun : Sky));
        Assert.True(Loop.Finish(_converter.Load()));
        var progress = new List<string>();

        Loop.Finish(_converter.Parse(10, 0, (fraction, title) => progress.Add($"{title} {fraction * 100:0}"), default));

        Assert.Equal(["Reading Colors 0", "Grouping 0", "Grouping 10", "Grouping 90"], progress.Take(3).Append(progress[^1]));
        Assert.Equal(3, _converter.Groups.Count);
        var grass = _converter.Groups.Single(group => group.Positions.Contains(new Vector2Int(0, 0)));
        Assert.Equal(Enumerable.Range(0, 10).Select(static x => new Vector2Int(x, 0)), grass.Positions.OrderBy(static p => p.X));
        var sun = _converter.Groups.Single(group => group.Positions.Contains(new Vector2Int(9, 4)));
        Assert.Equal([new Vector2Int(8, 4), new Vector2Int(9, 4)], sun.Positions.OrderBy(static p => p.X));
        Assert.Equal(50, _converter.Groups.Sum(static group => group.Positions.Count));
        Assert.Equal(Sun, _converter.ConvertedSprite!.Texture!.GetPixel(9, 4));
        Assert.Equal(Grass, _converter.ConvertedSprite.Texture.GetPixel(0, 0));

        grass.BlockType = BlockType.Block2;
        sun.BlockType = BlockType.Block5;
        var layout = _converter.BuildLayout();
        Assert.Equal(12, layout.Count);
        Assert.All(layout, item => Assert.Equal(item.Color, item.BlockType));
    }

    [Fact]
    public void CancellingStopsAtTheNextColumnWithNoGroups()
    {
        Pick(Picture(40, 40, static (_, _) => Sky));
        Loop.Finish(_converter.Load());
        using var source = new CancellationTokenSource();

        Loop.Finish(_converter.Parse(0, 8, (_, title) => { if (title == "Grouping") source.Cancel(); }, source.Token));

        Assert.Empty(_converter.Groups);
    }

    [Fact]
    public void WithoutAPictureOrAGridSizeTheConversionFails()
    {
        Assert.Equal("Image is not loaded", Assert.Throws<InvalidOperationException>(() => Loop.Finish(_converter.Parse(10, 10, null, default))).Message);
        Assert.Equal("Width or height must be set", Assert.Throws<InvalidOperationException>(() => ImageConverter.GetGridSize(100, 50, 0, 0)).Message);
        Assert.Equal("Width or height must be set", Assert.Throws<InvalidOperationException>(() => ImageConverter.GetGridSize(100, 50, 200, 0)).Message);
        Assert.Equal((10, 5), ImageConverter.GetGridSize(100, 50, 10, 0));
        Assert.Equal((14, 7), ImageConverter.GetGridSize(100, 50, 0, 7));

        Pick("");
        Assert.False(Loop.Finish(_converter.Load()));
    }

    [Fact]
    public void GroupsTakeCellsStrictlyCloserThanTheToleranceToTheirFirstCell()
    {
        Color[] colors = [new(0.5f, 0.5f, 0.5f), new(0.59f, 0.5f, 0.5f), new(0.39f, 0.5f, 0.5f), new(0.65f, 0.5f, 0.5f)];
        var cells = colors.Select((color, i) => (new Vector2Int(i, 0), color)).ToList();

        var groups = ImageConverter.GroupCells(cells);

        Assert.Equal([[0, 1], [2], [3]], groups.Select(static group => group.Positions.Select(static p => p.X).ToArray()));
        Assert.Equal(colors[0], groups[0].Color);
        Assert.Equal(new Color(0.3f, 0.7f, 0.3f), ImageConverter.Median([new(0.1f, 0.7f, 0.4f), new(0.4f, 0.6f, 0.3f), new(0.2f, 0.8f, 0.1f), new(0.3f, 0.5f, 0.2f)]));
    }

    [Fact]
    public void ASecondPictureRequestWhileTheFirstWaitsIsRefused()
    {
        var uploader = new ImageUploader();
        Pick("");

        var first = uploader.LoadImage(default);
        Assert.Null(Loop.Finish(uploader.LoadImage(default)));
        Assert.Null(Loop.Finish(first));
    }

    // Rows from the bottom, as a texture keeps them.
    private static Texture Picture(int width, int height, Func<int, int, Color32> colorAt)
    {
        var pixels = new Color32[width * height];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                pixels[y * width + x] = colorAt(x, y);
        }

        return new Texture(width, height, pixels);
    }

    private void Pick(Texture picture)
    {
        var path = Path.Combine(_folder, "picture.png");
        File.WriteAllBytes(path, picture.EncodePng());
        Pick(path);
    }

    private static void Pick(string path) => ((FilePickerStandIn)PlatformServices.Get<IFilePicker>()).ChosenPath = path;
}
