using System.Numerics;

namespace Gemlace.Engine;

/// <summary>A 2-D vector, one field a component.</summary>
public sealed class Vector2Field : FloatsField<Vector2>
{
    protected override float[] Split(Vector2 value) => [value.X, value.Y];

    protected override Vector2 Join(float[] parts) => new(parts[0], parts[1]);
}
