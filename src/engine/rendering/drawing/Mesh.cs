using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Gemlace.Engine;

/// <summary>Triangles with texture coordinates and colours. Edits show in the next frame drawn.</summary>
public sealed class Mesh(string name = "Mesh") : IDestroyable
{
    /// <summary>Set 0 is the drawn <see cref="Vertex.Uv"/>; the sets beyond it carry data for effects.</summary>
    public const int UvSets = 8;

    private readonly (List<Vector4> Values, int Dimension)?[] _uvs = new (List<Vector4>, int)?[UvSets];
    private bool _isDestroyed;
    private int _version;

    public string Name { get; set; } = name;

    public bool IsDestroyed => _isDestroyed;

    public List<Vertex> Vertices { get; } = [];

    /// <summary>Three indices into <see cref="Vertices"/> for each triangle.</summary>
    public List<int> Triangles { get; } = [];

    /// <summary>
    /// Changes whenever the vertices, the triangles or the texture coordinate sets do, however they are edited through
    /// their lists: for keeping what was worked out from them. Writes through a span of a list go unseen.
    /// </summary>
    public int Version => _version + ListVersion<Vertex>.Of(Vertices) + ListVersion<int>.Of(Triangles);

    public Rect Bounds => BoundsOf(CollectionsMarshal.AsSpan(Vertices));

    internal static ReadOnlySpan<int> QuadIndices => Quad;

    private static int[] Quad { get; } = [0, 1, 2, 0, 2, 3];

    public void Clear()
    {
        Vertices.Clear();
        Triangles.Clear();
        Array.Clear(_uvs);
        _version++;
    }

    public void Destroy()
    {
        Clear();
        _isDestroyed = true;
    }

    /// <summary>One value a vertex in a texture coordinate set, with 2 to 4 of its components in use.</summary>
    public void SetUVs(int set, IEnumerable<Vector4> values, int dimension)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(set);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(set, UvSets);
        _uvs[set] = ([.. values], Math.Clamp(dimension, 2, 4));
        _version++;
    }

    public IReadOnlyList<Vector4> GetUVs(int set) => set is >= 0 and < UvSets && _uvs[set] is { } uvs ? uvs.Values : [];

    /// <summary>How many components of the set are in use; 0 when it is not set.</summary>
    public int GetUVDimension(int set) => set is >= 0 and < UvSets && _uvs[set] is { } uvs ? uvs.Dimension : 0;

    public Mesh Copy(string? name = null)
    {
        var copy = new Mesh(name ?? Name);
        copy.Vertices.AddRange(Vertices);
        copy.Triangles.AddRange(Triangles);
        for (var set = 0; set < UvSets; set++)
        {
            if (_uvs[set] is { } uvs)
                copy._uvs[set] = ([.. uvs.Values], uvs.Dimension);
        }

        return copy;
    }

    /// <summary>Four corners, in order round the quad.</summary>
    public void AddQuad(Vertex a, Vertex b, Vertex c, Vertex d)
    {
        foreach (var index in QuadIndices)
            Triangles.Add(Vertices.Count + index);
        Vertices.AddRange(a, b, c, d);
    }

    /// <summary>Adds the corners lower left, upper left, upper right, lower right.</summary>
    public void AddQuad(Rect rect, Rect uv, Color? color = null)
    {
        AddQuad(At(Vector2.Zero), At(Vector2.UnitY), At(Vector2.One), At(Vector2.UnitX));

        Vertex At(Vector2 corner) => new(rect.PointAt(corner), uv.PointAt(corner), color ?? Color.White);
    }

    public bool Contains(Vector2 point)
    {
        for (var i = 0; i + 2 < Triangles.Count; i += 3)
        {
            var a = Vertices[Triangles[i]].Position - point;
            var b = Vertices[Triangles[i + 1]].Position - point;
            var c = Vertices[Triangles[i + 2]].Position - point;
            var (ab, bc, ca) = (Vector2.Cross(a, b), Vector2.Cross(b, c), Vector2.Cross(c, a));
            if (ab + bc + ca != 0 && (ab >= 0 && bc >= 0 && ca >= 0 || ab <= 0 && bc <= 0 && ca <= 0))
                return true;
        }

        return false;
    }

    public void Draw(Painter painter, Sprite? sprite, Color tint, bool repeat = false, Vector2 uvOffset = default) =>
        painter.DrawMesh(sprite, CollectionsMarshal.AsSpan(Vertices), CollectionsMarshal.AsSpan(Triangles), tint, repeat, uvOffset);

    /// <summary>Draws as <see cref="Draw(Painter, Sprite?, Color, bool, Vector2)"/>, reusing what was gathered the last time.</summary>
    internal void Draw(Painter painter, Sprite? sprite, Color tint, bool repeat, Vector2 uvOffset, GatheredMesh gathered) =>
        painter.DrawMesh(sprite, this, tint, repeat, uvOffset, gathered);

    internal static Rect BoundsOf(ReadOnlySpan<Vertex> vertices)
    {
        if (vertices.IsEmpty)
            return default;

        var (min, max) = (vertices[0].Position, vertices[0].Position);
        foreach (ref readonly var vertex in vertices)
            (min, max) = (Vector2.Min(min, vertex.Position), Vector2.Max(max, vertex.Position));
        return new Rect(min, max - min);
    }
}

/// <summary>
/// The count a list keeps of its edits, which every add, removal, clearing and write through its indexer moves on.
/// </summary>
file static class ListVersion<T>
{
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_version")]
    public static extern ref int Of(List<T> list);
}
