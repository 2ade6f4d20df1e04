namespace Game.CoreKernel.Gemlace.LevelEditor;

/// <summary>What a press on the board does.</summary>
internal enum BrushEditMode
{
    None = 0,
    Wall = 1,
    Clear = 2,
    Grid = 3,
    Block = 4,
    Mechanics = 5,
    Areas = 6,
    Segments = 7,
    Fill = 8,
}
