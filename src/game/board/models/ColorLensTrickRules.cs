namespace Game.CoreKernel.Gemlace.Utils;

internal static class ColorLensTrickRules
{
    /// <summary>Whether the colour lens may be aimed at the cell.</summary>
    public static bool CanUseCell(CellModel? cell) =>
        cell is not null && cell.CanGroup() && !cell.InstallPrevented() && (cell.BlockType != BlockType.None || !cell.IsOccupied());
}
