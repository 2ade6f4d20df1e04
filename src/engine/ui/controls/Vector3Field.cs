using System.Numerics;

namespace Gemlace.Engine;

/// <summary>A 3-D vector, one field a component.</summary>
public sealed class Vector3Field : FloatsField<Vector3>
{
    protected override float[] Split(Vector3 value) => [value.X, value.Y, value.Z];

    protected override Vector3 Join(float[] parts) => new(parts[0], parts[1], parts[2]);
}
