namespace Game.Tutorials;

/// <summary>Introduces levels that are played one segment at a time, and shows the first segment itself.</summary>
internal abstract class SegmentedLevelsTutorial;
