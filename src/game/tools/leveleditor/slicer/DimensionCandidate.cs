namespace Game.CoreKernel.Gemlace.LevelEditor.Panels;

/// <summary>A shape a segment may take.</summary>
internal readonly record struct DimensionCandidate(int Width, int Height, int Area);
