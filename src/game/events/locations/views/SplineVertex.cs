namespace Game.EventLocations;

/// <summary>One side of a section of a map's path: its centre point, the side it lies to, and where it is along the path.</summary>
internal readonly record struct SplineVertex(Vector2 Position, Vector2 Normal, Vector2 Uv);
