/*
 * Checks a picture that has already been read, and gathers the results of four independent checks.
 * Cuts, Balance and Swap yield errors, while Specks yields warnings.
 */
namespace Gemlace.Bake;

/// <summary>What a readable picture must also be (errors) and should be (warnings) to make a good level.</summary>
internal static class PictureRules
{
    // Eyes and glints are single cells on purpose; many more than that are noise, and each costs the player a move.
    private const float MaxSpeckShare = 0.08f;

    public static IEnumerable<Problem> Check(Picture picture) =>
        [.. Cuts(picture), .. Balance(picture), .. Swap(picture), .. Specks(picture)];

    private static IEnumerable<Problem> Cuts(Picture picture)
    {
        // One column cut and two row cuts make 2 * 3 = 6 segments. Picture.Segments holds only
        // groups with cells, so a repeated cut or one beyond the edge makes the count fall short.
        var expected = (picture.Design.ColumnCuts.Count + 1) * (picture.Design.RowCuts.Count + 1);
        if (picture.Segments.Count != expected)
            yield return new Problem(picture.File, "header", "the cuts must leave cells in every segment");
    }

    /// <summary>
    /// A misplaced colour must start on cells of other colours in its segment. With 6 of 10 cells
    /// it has only 4 to go to; exactly half, 5 of 10, still passes.
    /// </summary>
    private static IEnumerable<Problem> Balance(Picture picture) =>
        from segment in picture.Segments
        from cells in segment.GroupBy(cell => picture.Grid[cell])
        where cells.Count() * 2 > segment.Count
        select new Problem(
            picture.File,
            Problem.At(cells.First()),
            $"{NameOf(cells.Key)} covers {cells.Count()} of {segment.Count} cells; over half cannot all start misplaced");

    private static IEnumerable<Problem> Swap(Picture picture)
    {
        if (picture.Design.Swap is not var (first, second))
            yield break;

        // A missing second colour counts as 0, which can't equal the first one's count of at least
        // 1.
        var counts = picture.Grid.Cells.CountBy(cell => picture.Grid[cell]).ToDictionary();
        if (!counts.TryGetValue(first, out var count) || count != counts.GetValueOrDefault(second))
            yield return new Problem(picture.File, "header \"swap\"", "both colours must be in the picture, on equally many cells");
    }

    private static IEnumerable<Problem> Specks(Picture picture)
    {
        var grid = picture.Grid;
        // A speck has its own colour on none of its eight neighbours. Positions beyond the edge
        // read as None, so border cells need no special case.
        var specks = grid.Cells.Where(cell => CellGrid.Around(cell).All(other => grid[other] != grid[cell])).ToList();
        foreach (var speck in specks.Where(speck => !CellGrid.Around(speck).Any(grid.IsFilled)))
            yield return Warning(picture, speck, "a stray speck touches no other cell");

        // Of 100 cells, 9 specks are too many. With no specks the test is false, so specks[0]
        // exists whenever it is read.
        if (specks.Count > grid.Cells.Count() * MaxSpeckShare)
            yield return Warning(picture, specks[0], $"{specks.Count} specks touch no cell of their own colour");
    }

    private static Problem Warning(Picture picture, Vector2Int cell, string rule) =>
        new(picture.File, Problem.At(cell), rule, IsError: false);

    private static string NameOf(BlockType type) => DiamondPalette.Get(type).Name;
}
