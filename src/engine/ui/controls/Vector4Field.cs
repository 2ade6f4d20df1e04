using System.Numerics;

namespace Gemlace.Engine;

/// <summary>A 4-D vector, one field a component.</summary>
public sealed class Vector4Field : FloatsField<Vector4>
{
    protected override float[] Split(Vector4 value) => [value.X, value.Y, value.Z, value.W];

    protected override Vector4 Join(float[] parts) => new(parts[0], parts[1], parts[2], parts[3]);
}
