/*
 * Checks the two meshes that an OverlayDrawer builds from a set of board cells, the fill and the
 * border. Each test begins a Run, gets a drawer from Drawer, passes cells to SetCells and reads
 * the meshes back as rectangles. The number of rectangles shows how economically the shape was
 * split, and their summed area shows whether it is covered exactly.
 */
using Game.CoreKernel.Gemlace.View;

namespace Game.Tests;

public sealed class OverlayDrawerTests
{
    private const float Thickness = 0.1f;

    // The border's area tells whether its pieces overlap or leave gaps: each outer corner adds a square, each inner one takes one.
    [Theory]
    [InlineData("#", 1, 4, 4, 0)]
    [InlineData("#../#../###", 2, 12, 5, 1)]
    [InlineData("###/#.#/###", 4, 16, 4, 4)]
    [InlineData(".#/#.", 2, 8, 8, 0)]
    public void FillsWithFewRectanglesAndFramesTheOutline(string shape, int rectangles, int edges, int outerCorners, int innerCorners)
    {
        using var run = Run.Begin();
        // Rows are reversed so that the last row of the text gets y = 0: "#../#../###" puts its
        // three-cell row at the bottom.
        var cells = shape.Split('/').Reverse()
            .SelectMany((row, y) => row.Index().Where(cell => cell.Item == '#').Select(cell => new Vector2Int(cell.Index, y)))
            .ToHashSet();
        var drawer = Drawer("""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 40 40" data-border="10"/>""");
        drawer.SetCells(cells, cell => cell);

        Assert.Equal(rectangles, Quads(drawer.Mesh!).Count);
        Assert.Equal(cells.Count, Area(drawer.Mesh!), 0.001f);
        Assert.Equal(edges + outerCorners + innerCorners, Quads(drawer.BorderMesh!).Count);
        // For the L shape this is 12 * 0.1 + (5 - 1) * 0.01 = 1.24.
        Assert.Equal(edges * Thickness + (outerCorners - innerCorners) * Thickness * Thickness, Area(drawer.BorderMesh!), 0.001f);
    }

    [Fact]
    public void ASpriteWithoutSlicesGivesNoBorder()
    {
        using var run = Run.Begin();
        var drawer = Drawer("""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 40 40"/>""");
        drawer.SetCells(new HashSet<Vector2Int> { Vector2Int.Zero }, cell => cell);
        Assert.Empty(drawer.BorderMesh!.Triangles);
    }

    private static OverlayDrawer Drawer(string borderSvg)
    {
        var node = Scene.Add(new Node());
        return node.Add(new OverlayDrawer
        {
            _meshFilter = node.Add<MeshRenderer>(),
            _borderMeshFilter = node.Add<MeshRenderer>(),
            _borderSprite = Sprite.FromSvg(borderSvg),
        });
    }

    /// <summary>
    /// Relies on each quad owning four consecutive vertices, with the first and third at opposite
    /// corners.
    /// </summary>
    private static List<Rect> Quads(Mesh mesh) =>
        [.. mesh.Vertices.Chunk(4).Select(quad => Rect.FromCorners(quad[0].Position, quad[2].Position))];

    private static float Area(Mesh mesh) => Quads(mesh).Sum(quad => quad.Width * quad.Height);
}
