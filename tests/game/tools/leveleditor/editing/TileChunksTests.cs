/*
 * Checks how tiles are spread over child tilemaps of ten by ten cells, which are made when a cell
 * in them is first set. The caller uses board positions throughout and TileChunks picks the block.
 */
using Game.CoreKernel.Gemlace.LevelEditor;

namespace Game.Tests;

public sealed class TileChunksTests : IDisposable
{
    private readonly Run _run = Run.Begin();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void EachCellLandsInTheBlockOfItsTenByTenNegativeOnesToo()
    {
        var chunks = Scene.Add(new Node("Cells")).Add(new TileChunks { SortingLayer = SortingLayers.Default });
        var (wall, stone) = (Sprite.White, Sprite.White.With(pivot: Vector2.Zero));
        Vector2Int[] cells = [new(0, 0), new(9, 9), new(10, 0), new(-1, -1), new(-10, -10), new(-11, 5)];
        foreach (var cell in cells)
            chunks.SetTile(cell, wall);

        var blocks = chunks.Node.Children.Select(static child => child.Require<Tilemap>()).ToList();
        // Blocks come in order of first use: (0, 0) with (9, 9), then (10, 0), then (-1, -1) with
        // (-10, -10), then (-11, 5). Negative positions round down, otherwise (-1, -1) would share
        // a block with (0, 0).
        Assert.Equal([2, 1, 2, 1], blocks.Select(static block => block.Count));
        Assert.All(blocks, static block => Assert.True(block.KeepsPicture));
        Assert.Equal(cells.ToHashSet(), chunks.Cells.ToHashSet());

        // Emptying a cell of no block makes none.
        chunks.SetTile(new Vector2Int(9, 9), stone);
        chunks.SetTile(new Vector2Int(5, 5), null);
        chunks.SetTile(new Vector2Int(40, 40), null);
        Assert.Equal((stone, stone), (chunks.GetTile(new Vector2Int(9, 9)), blocks[0].GetTile(new Vector2Int(9, 9))));
        Assert.Equal([2, 1, 2, 1], blocks.Select(static block => block.Count));
        Assert.Equal(4, chunks.Node.Children.Count);

        chunks.SetTile(new Vector2Int(-1, -1), null);
        Assert.Null(chunks.GetTile(new Vector2Int(-1, -1)));
        // The switch must also reach blocks that already exist.
        chunks.DrawsEveryFrame = true;
        Assert.All(blocks, static block => Assert.False(block.KeepsPicture));
    }
}
