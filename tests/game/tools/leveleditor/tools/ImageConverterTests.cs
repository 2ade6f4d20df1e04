using Game.CoreKernel.Gemlace.LevelEditor.Converter;
using Gemlace.Platform;

namespace Game.Tests;

public sealed class ImageConverterTests : IDisposable
{
    private readonly Run _run = Run.Begin();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void WithoutAGridSizeTheConversionFails()
    {
        Assert.Equal("Width or height must be set", Assert.Throws<InvalidOperationException>(() => ImageConverter.GetGridSize(100, 50, 0, 0)).Message);
        Assert.Equal("Width or height must be set", Assert.Throws<InvalidOperationException>(() => ImageConverter.GetGridSize(100, 50, 200, 0)).Message);
        Assert.Equal((10, 5), ImageConverter.GetGridSize(100, 50, 10, 0));
        Assert.Equal((14, 7), ImageConverter.GetGridSize(100, 50, 0, 7));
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

    [Theory]
    [InlineData(0.3f, 0.4f)]
    [InlineData(0.6f, 0.7f)]
    [InlineData(0.8f, 0.9f)]
    [InlineData(0.1f, 0.2f)]
    [InlineData(0f, 0.1f)]
    public void ColoursExactlyATenthApartFallIntoTwoGroups(float first, float second)
    {
        foreach (var channel in new[] { 0, 1, 2 })
        {
            Color Make(float value) => channel switch { 0 => new(value, 0.5f, 0.5f), 1 => new(0.5f, value, 0.5f), _ => new(0.5f, 0.5f, value) };
            var groups = ImageConverter.GroupCells([(new Vector2Int(0, 0), Make(first)), (new Vector2Int(1, 0), Make(second))]);
            Assert.Equal(2, groups.Count);
        }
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

    private static void Pick(string path) => ((FilePickerStandIn)PlatformServices.Get<IFilePicker>()).ChosenPath = path;
}
