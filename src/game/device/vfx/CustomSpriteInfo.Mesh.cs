/*
 * FillMesh turns the stored vertices into a mesh whose texture coordinates follow the sprite.
 * GetSpriteCoords picks two opposite corners of the sprite's own mesh, and each custom vertex is
 * placed between them by its position in _bounds. The mesh must be empty on entry, since vertices
 * and triangles are appended, and the data must have passed IsValid.
 */
using System.Numerics;

namespace Tools.VFX.Runtime.CustomSprites;

/// <summary>Lays the custom vertices onto the sprite's part of its texture.</summary>
internal sealed partial class CustomSpriteInfo
{
    private void FillMesh(Mesh mesh)
    {
        var sprite = _sprite!;
        var (a, b, aUv, bUv) = GetSpriteCoords(sprite);
        var (vertices, width) = (_vertices!, _sourceTextureWidth);
        var set0 = new Vector4[vertices.Length];
        for (var i = 0; i < vertices.Length; i++)
        {
            var v = vertices[i];
            var n = new Vector2(Ratio(v.X - _bounds.X, _bounds.Width), Ratio(v.Y - _bounds.Y, _bounds.Height));
            // Measures the vertex from corner to corner, and may leave 0 to 1. With corners at 0.1
            // and 0.9 and coordinates 0.2 and 0.6, a vertex at 0 gives -0.125 and the coordinate
            // 0.15.
            var q = new Vector2(Ratio(n.X - a.X, b.X - a.X), Ratio(n.Y - a.Y, b.Y - a.Y));
            var uv = aUv + (bUv - aUv) * q;
            set0[i] = new Vector4(uv, width, 0);
            mesh.Vertices.Add(new Vertex(new Vector2(v.X, v.Y), uv, Color.White));
        }

        mesh.SetUVs(0, set0, 3);
        mesh.SetUVs(1, _boundsMask!, 4);
        // Sets 0 and 1 are taken, so extra sets start at 2. One that yields no values uses up no
        // number, and those past Mesh.UvSets are dropped.
        var set = 2;
        foreach (var extra in _additionalUv ?? [])
        {
            if (set < Mesh.UvSets && extra.For(vertices.Length) is { } values)
                mesh.SetUVs(set++, values.Values, values.Dimension);
        }

        mesh.Triangles.AddRange(_indices!);
    }

    /// <summary>
    /// Two far corners of the sprite's own mesh, as fractions of its box, with their texture coordinates: the lowest
    /// leftmost and the highest rightmost vertex that share no coordinate with each other.
    /// </summary>
    private static (Vector2 A, Vector2 B, Vector2 AUv, Vector2 BUv) GetSpriteCoords(Sprite sprite)
    {
        var points = sprite.Vertices;
        if (points.Count < 2)
            return (Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.One);

        var (ia, ib) = (0, 1);
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var i = 0; i < points.Count; i++)
        {
            var (p, a, b) = (points[i], points[ia], points[ib]);
            // A new corner must differ from the other one on both axes, or the span between them
            // would be zero on one. For the square (0,0), (0,1), (1,1), (1,0) the search starts
            // with the first two and ends with the first and third.
            if ((p.X < a.X || p.X == a.X && p.Y < a.Y) && p.X != b.X && p.Y != b.Y)
                (ia, a) = (i, p);
            if ((p.X > b.X || p.X == b.X && p.Y > b.Y) && p.X != a.X && p.Y != a.Y)
                ib = i;
            (min, max) = (Vector2.Min(min, p), Vector2.Max(max, p));
        }

        if (ia == ib)
            return (Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.One);

        var size = max - min;
        Vector2 Normal(Vector2 p) => new(Ratio(p.X - min.X, size.X), Ratio(p.Y - min.Y, size.Y));
        return (Normal(points[ia]), Normal(points[ib]), sprite.Uv[ia], sprite.Uv[ib]);
    }

    /// <summary>
    /// A flat axis gives 0 instead of a division by zero.
    /// </summary>
    private static float Ratio(float part, float whole) => whole == 0 ? 0 : part / whole;
}
