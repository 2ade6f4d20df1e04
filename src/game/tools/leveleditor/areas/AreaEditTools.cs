namespace Game.CoreKernel.Gemlace.LevelEditor;

/// <summary>The area tools of the bottom bar, in the bar's order.</summary>
internal enum AreaEditTools
{
    Fill = 0,
    Clear = 1,
    SelectByGrid = 2,
    SelectByBlock = 3,
    ToggleTransparency = 4,
}
