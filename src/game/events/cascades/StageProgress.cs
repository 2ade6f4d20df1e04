namespace Game.Cascades;

/// <summary>How far the points reach into one stage.</summary>
internal readonly record struct StageProgress(int StageIndex, int Current, int Target, bool Completed);
