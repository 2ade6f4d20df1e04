namespace Game.Tutorials;

internal abstract class SegmentedLevelsTutorialConfig
{
    /// <summary>The index of the level on which the tutorial runs.</summary>
    public abstract int Level { get; }
}
