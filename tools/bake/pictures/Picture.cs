namespace Gemlace.Bake;

/// <summary>A picture source, read: the level's design and its finished cells.</summary>
internal sealed record Picture(string File, LevelDesign Design, CellGrid Grid)
{
    /// <summary>The file's name without its extension, such as "012-clownfish".</summary>
    public string Name => Path.GetFileNameWithoutExtension(File);

    /// <summary>The colours in use, in palette order.</summary>
    public IReadOnlyList<BlockType> Colors => [.. Grid.Cells.Select(cell => Grid[cell]).Distinct().Order()];

    /// <summary>The cells between the cuts in playing order, left to right and then downwards. Uncut, there is one.</summary>
    public IReadOnlyList<IReadOnlyList<Vector2Int>> Segments =>
    [
        .. Grid.Cells
            .GroupBy(cell => (Row: Design.RowCuts.Count(y => y <= cell.Y), Column: Design.ColumnCuts.Count(x => x <= cell.X)))
            .OrderBy(segment => segment.Key)
            .Select(segment => segment.ToList()),
    ];
}
