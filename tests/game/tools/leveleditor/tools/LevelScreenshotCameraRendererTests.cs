using Game.CoreKernel.Gemlace.LevelEditor.Screenshots;

namespace Game.Tests;

public sealed class LevelScreenshotCameraRendererTests : IDisposable
{
    private static readonly Color32 Clear = default;
    private static readonly Color32 Black = new(0, 0, 0);

    private readonly Run _run = Run.Begin();
    private readonly SolidArt _art = new();
    private readonly LevelScreenshotCameraRenderer _renderer = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void ASquareBoardFillsThePictureInsideAHalfCellFrame()
    {
        using var picture = Owned(_renderer.RenderAfterCollect(new BoardConfig(10, 10, 10), _art));

        // Eleven units across: the frame is 23 pixels thick, each cell 46.5 pixels wide.
        Assert.Equal((512, 512), (picture.Value.Width, picture.Value.Height));
        Assert.Equal(Black, At(picture.Value, 5, 256));
        Assert.Equal(Black, At(picture.Value, 256, 506));
        Assert.Equal(SolidArt.Stone(BlockType.Block0), At(picture.Value, 46, 46));
        Assert.Equal(SolidArt.Stone(BlockType.Block0), At(picture.Value, 488, 488));
    }

    [Fact]
    public void ANarrowBoardLeavesClearMarginsAndIsFramedFromItsOwnFirstCell()
    {
        var board = new BoardConfig(12, 14, 10);
        board.SetLayout(board.Layout.Where(static cell => cell.X >= 3 && cell.X < 7 && cell.Y >= 5 && cell.Y < 13).ToList());
        board.SetSegments([]);

        using var picture = Owned(_renderer.RenderBeforeCollect(board, _art));

        // Nine units: the four columns and their frame take the middle five ninths of the width.
        Assert.Equal(Clear, At(picture.Value, 60, 256));
        Assert.Equal(Clear, At(picture.Value, 450, 256));
        Assert.Equal(Black, At(picture.Value, 125, 256));
        Assert.Equal(SolidArt.Back(BlockType.Block0), At(picture.Value, 170, 56));
    }

    [Fact]
    public void TheStartPositionShowsItsDiamondsAndSegmentBordersAndTheSolvedBoardShowsEveryColour()
    {
        var board = new BoardConfig(4, 4, 10);
        board.Layout.Single(static cell => cell.Position == new Vector2Int(0, 0)).SetBlockType(BlockType.Block3);
        board.SetSegments([new LevelSegment(1, [new(0, 0), new(0, 1), new(0, 2), new(0, 3)]), new LevelSegment(2, [new(0, 0), new(1, 0)])]);
        var unit = 512f / 5;

        using var before = Owned(_renderer.RenderBeforeCollect(board, _art));
        using var after = Owned(_renderer.RenderAfterCollect(board, _art));

        var first = ((int)(unit * 1), (int)(unit * 1));
        Assert.Equal(SolidArt.Stone(BlockType.Block3), At(before.Value, first.Item1, first.Item2));
        Assert.Equal(SolidArt.Back(BlockType.Block0), At(before.Value, (int)(unit * 2), (int)(unit * 2)));
        Assert.Equal(SolidArt.Stone(BlockType.Block0), At(after.Value, (int)(unit * 2), (int)(unit * 2)));

        // The first column is segment 1 (cell (0, 0) is listed by both, and the first wins), (1, 0) is segment 2, and
        // the cells of no segment are one group.
        var between = ((int)(unit * 1.5f), (int)(unit * 1));
        Assert.Equal(Black, At(before.Value, between.Item1, between.Item2));
        Assert.NotEqual(Black, At(after.Value, between.Item1, between.Item2));
        Assert.Equal([0, 0, 0, 0, 1, 2], new[] { new Vector2Int(0, 0), new(0, 1), new(0, 2), new(0, 3), new(1, 0), new(1, 1) }
            .Select(position => LevelScreenshotCameraRenderer.CreateSegmentMap(board)[position]));
    }

    [Fact]
    public void AnEmptyBoardFailsAndLeavesNothingBehind()
    {
        var roots = Scene.Roots.Count;
        var flat = new BoardConfig(0, 5, 10);

        Assert.Equal("Board layout size is invalid.", Assert.Throws<InvalidOperationException>(() => _renderer.RenderBeforeCollect(flat, _art)).Message);
        Assert.Equal("Board layout is empty.", Assert.Throws<InvalidOperationException>(() => _renderer.RenderBeforeCollect(new BoardConfig(3, 3, 10).Emptied(), _art)).Message);

        using var picture = Owned(_renderer.RenderBeforeCollect(new BoardConfig(3, 3, 10), _art));
        Loop.Step();
        Assert.Equal(roots, Scene.Roots.Count);
    }

    // In pixels from the picture's lower left corner, as a texture counts its rows.
    private static Color32 At(Texture picture, int x, int y) => picture.GetPixel(x, y);

    private static Owner Owned(Texture picture) => new(picture);

    private sealed class Owner(Texture picture) : IDisposable
    {
        public Texture Value => picture;

        public void Dispose() => picture.Destroy();
    }
}

file static class BoardEmptying
{
    public static BoardConfig Emptied(this BoardConfig board)
    {
        board.SetLayout([]);
        return board;
    }
}
