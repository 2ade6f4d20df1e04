namespace Game.CoreKernel.Gemlace.LevelEditor.Panels;

/// <summary>One row of the slicer: how many segments of one size class are wanted.</summary>
internal sealed class SegmentSizeOption
{
    public int Count { get; set; } = 1;

    public SegmentSizeConfig? Size { get; set; }
}
