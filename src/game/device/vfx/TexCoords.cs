using System.Numerics;

namespace Tools.VFX.Runtime.CustomSprites;

/// <summary>One extra texture coordinate set of a custom sprite mesh, in whichever width the effect needs.</summary>
internal sealed class TexCoords
{
    public Vector2[]? Uv2;
    public Vector3[]? Uv3;
    public Vector4[]? Uv4;

    public int Length => (Uv2?.Length ?? 0) + (Uv3?.Length ?? 0) + (Uv4?.Length ?? 0);

    /// <summary>The first set that has one value a vertex, widened to four components, and how many of them count.</summary>
    public (IEnumerable<Vector4> Values, int Dimension)? For(int vertices) =>
        Uv2?.Length == vertices ? (Uv2.Select(uv => new Vector4(uv, 0, 0)), 2)
        : Uv3?.Length == vertices ? (Uv3.Select(uv => new Vector4(uv, 0)), 3)
        : Uv4?.Length == vertices ? (Uv4, 4)
        : null;
}
