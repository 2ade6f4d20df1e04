using Game.CoreKernel.Gemlace.LevelEditor;
using Game.CoreKernel.Gemlace.LevelEditor.Converter;
using Game.LevelEditor;
using Gemlace.Platform;
using Game;

namespace Gemlace.Journeys.LevelEditor.Tools;

public sealed class ImageConverterJourneys : IDisposable
{
    private static readonly Color32 Sky = new(90, 170, 240);
    private static readonly Color32 Grass = new(60, 180, 70);
    private static readonly Color32 Sun = new(250, 210, 40);

    private readonly string _folder = Directory.CreateTempSubdirectory("converter").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void APictureBecomesTheBoardInOneStepThatUndoTakesBack()
    {
        using var game = LevelEditorTools.Open("Saga_0036");
        var editor = game.Get<LevelEditorManager>();
        var converter = game.Get<ImageConverter>();

        // 100 x 50 pixels, rows counted from the bottom: grass below, a sun at the top right, sky elsewhere.
        var picture = Picture(100, 50, static (x, y) => y < 10 ? Grass : x >= 80 && y >= 40 ? Sun : Sky);
        var path = Path.Combine(_folder, "picture.png");
        File.WriteAllBytes(path, picture.EncodePng());
        ((FilePickerStandIn)PlatformServices.Get<IFilePicker>()).ChosenPath = path;

        LevelEditorTools.OpenTool(game, "Image Converter");
        var window = game.Sees<LevelEditorHUD>().Root.QueryFirst("ImageConverterWindow")!;
        game.Click(window.QueryFirst("Width")!.GetInChildren<TextField>()!.Node);
        game.Type("10");
        game.Click("Upload Image");
        game.Until(() => converter.SourceSprite is not null, "the picture to load");
        // A second press while the picture is read changes nothing: every cell stays in one group.
        game.Click("Convert");
        game.Click("Convert");
        game.Until(() => game.CanClick("Color Mapping"), "the conversion to end");
        Assert.Equal(50, converter.Groups.Sum(static group => group.Positions.Count));
        Assert.Equal(3, converter.Groups.Count);
        game.Picture("leveleditor/image-converter");

        // With no group given a colour there is no board to make: the board stays as it was.
        using (game.Expecting("No colour group is assigned"))
            game.Click("Apply");
        Assert.Equal(576, editor.Model.Layout.Count);

        game.Click("Color Mapping");
        BlockType[] colors = [BlockType.Block1, BlockType.Block5, BlockType.Block9];
        var mapping = game.Sees<LevelEditorHUD>().Root.QueryFirst("ColorMappingWindow")!;
        for (var i = 0; i < converter.Groups.Count; i++)
        {
            game.Click("Change", mapping.Query("color-mapping-item").ElementAt(i));
            if (i == 0)
                game.Picture("leveleditor/color-mapping-blocks");
            game.Click("choose-" + colors[i]);
        }

        game.Picture("leveleditor/color-mapping");
        game.Click("Apply");

        Assert.Equal(new Vector2Int(10, 5), editor.Model.LayoutSize);
        Assert.Equal(50, editor.Model.Layout.Count);
        var grass = converter.Groups.Single(group => group.Positions.Contains(new Vector2Int(0, 0))).BlockType;
        Assert.All(editor.Model.Layout.Where(static cell => cell.Y == 0), cell => Assert.Equal(grass, cell.Color));
        var sun = converter.Groups.Single(group => group.Positions.Contains(new Vector2Int(9, 4))).BlockType;
        Assert.Equal(sun, editor.Model.Layout.Single(static cell => cell.Position == new Vector2Int(8, 4)).Color);

        // The picture came in one step of the history: one undo gives the old board back.
        game.Press(Key.Control, Key.Z);
        Assert.Equal(new Vector2Int(24, 24), editor.Model.LayoutSize);
        Assert.Equal(576, editor.Model.Layout.Count);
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
}
