namespace Gemlace.Engine;

/// <summary>A 2-D vector of whole numbers, one field a component; a typed fraction is rounded.</summary>
public sealed class Vector2IntField : FloatsField<Vector2Int>
{
    protected override float[] Split(Vector2Int value) => [value.X, value.Y];

    protected override Vector2Int Join(float[] parts) => new((int)MathF.Round(parts[0]), (int)MathF.Round(parts[1]));
}
