namespace Gemlace.Engine;

/// <summary>A grid cell together with its layer.</summary>
public readonly record struct Vector3Int(int X, int Y, int Z)
{
    public override string ToString() => $"({X}, {Y}, {Z})";
}
