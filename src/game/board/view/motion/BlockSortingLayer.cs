namespace Game.CoreKernel.Gemlace.View;

/// <summary>The bands of sorting orders within a layer.</summary>
internal enum BlockSortingLayer
{
    Custom = 0,
    Background = 1,
    Default = 2,
    Foreground = 3,
    Overlay = 4,
}
