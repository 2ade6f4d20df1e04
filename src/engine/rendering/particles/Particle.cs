namespace Gemlace.Engine;

/// <summary>A live particle, in its system's simulation space. Size and colour are those it was born with.</summary>
public struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Size;
    public float Rotation;
    public float Spin;
    public float Age;
    public float Lifetime;
    public Color Color;

    /// <summary>From 0 at birth to 1.</summary>
    public readonly float Progress => Age / Lifetime;
}
