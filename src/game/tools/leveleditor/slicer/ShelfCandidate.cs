namespace Game.CoreKernel.Gemlace.LevelEditor.Panels;

/// <summary>Where a row of segments fits, and how high it may be.</summary>
internal readonly record struct ShelfCandidate(Vector2Int Origin, int Height);
