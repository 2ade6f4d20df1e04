namespace Game.CoreKernel.Gemlace.LevelEditor.Panels;

/// <summary>A place a segment may take, with its rank: the larger score goes first.</summary>
internal readonly record struct ScoredRectangleCandidate(RectangleCandidate Candidate, int Area, long Score);
