namespace Game.Jewel;

/// <summary>The rows of the jewel list that are built: those in view, and one more, with the current level's in the middle.</summary>
/// <param name="First">The position in the list of the first level to show.</param>
/// <param name="Offset">How far the built rows are moved up.</param>
internal readonly record struct JewelGridWindow(int First, int Count, float Height, float Offset, bool HasMoreAbove, bool HasMoreBelow)
{
    public static JewelGridWindow Around(int completedLevels, int levelCount, GridLayoutGroup grid, float viewHeight)
    {
        if (levelCount == 0)
            return default;

        var (columns, cell, gap, padding) = (grid.ConstraintCount, grid.CellSize.Y, grid.Spacing.Y, grid.Padding);
        var pitch = cell + gap;
        var rows = Mathf.CeilToInt((float)levelCount / columns);
        var builtRows = Math.Min(rows, Mathf.CeilToInt((viewHeight + gap) / pitch) + 1);

        var focusRow = Math.Min(completedLevels, levelCount - 1) / columns;
        var maxScroll = Math.Max(0, HeightOf(rows) - viewHeight);
        var scroll = Math.Clamp(pitch * focusRow + padding.Top + (cell - viewHeight) / 2, 0, maxScroll);
        var firstRow = Math.Clamp((int)MathF.Floor((scroll - padding.Top) / pitch), 0, rows - builtRows);

        var first = firstRow * columns;
        var count = Math.Min(levelCount - first, builtRows * columns);
        return new JewelGridWindow(first, count, HeightOf(builtRows), scroll - pitch * firstRow, scroll > 0, scroll < maxScroll);

        float HeightOf(int rowCount) => pitch * rowCount - gap + padding.Vertical;
    }
}
