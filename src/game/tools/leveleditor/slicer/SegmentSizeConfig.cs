namespace Game.CoreKernel.Gemlace.LevelEditor.Panels;

/// <summary>
/// A size class of sliced segments: the cell count a segment of it may have, and the side lengths it should rather
/// keep to. Compared by identity, so that two rows of one class plan as one group.
/// </summary>
internal sealed class SegmentSizeConfig(string name, int minSize, int maxSize, int minLenght, int maxLenght)
{
    public string Name { get; } = name;

    /// <summary>Inclusive.</summary>
    public int MinSize { get; } = minSize;

    /// <summary>Inclusive.</summary>
    public int MaxSize { get; } = maxSize;

    /// <summary>Only planning and penalties read the preferred side lengths.</summary>
    public int MinLenght { get; } = minLenght;

    public int MaxLenght { get; } = maxLenght;

    public override string ToString() => Name;
}
