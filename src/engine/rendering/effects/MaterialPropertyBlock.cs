/*
 * Holds per-renderer overrides in three dictionaries, one per kind of value, keyed by property
 * name. Setters overwrite and request a redraw, while getters return null for a name that has no
 * value, so a caller can tell unset from zero. The same name may be set in more than one kind, as
 * the dictionaries do not know of each other.
 */
using System.Numerics;

namespace Gemlace.Engine;

/// <summary>Values of one renderer that override its material's, so that objects can share a material and still differ.</summary>
public sealed class MaterialPropertyBlock
{
    private readonly Dictionary<string, Sprite> _textures = [];
    private readonly Dictionary<string, Vector4> _vectors = [];
    private readonly Dictionary<string, Matrix4x4> _matrices = [];

    public bool IsEmpty => _textures.Count == 0 && _vectors.Count == 0 && _matrices.Count == 0;

    public void Clear()
    {
        Redraw.Request();
        _textures.Clear();
        _vectors.Clear();
        _matrices.Clear();
    }

    public void SetTexture(string name, Sprite value)
    {
        _textures[name] = value;
        Redraw.Request();
    }

    public void SetVector(string name, Vector4 value)
    {
        _vectors[name] = value;
        Redraw.Request();
    }

    public void SetMatrix(string name, Matrix4x4 value)
    {
        _matrices[name] = value;
        Redraw.Request();
    }

    public Sprite? GetTexture(string name) => _textures.GetValueOrDefault(name);

    public Vector4? GetVector(string name) => _vectors.TryGetValue(name, out var value) ? value : null;

    public Matrix4x4? GetMatrix(string name) => _matrices.TryGetValue(name, out var value) ? value : null;

    /// <summary>
    /// The other block must be a different one: it is cleared first, so copying a block onto itself
    /// would leave it empty. That clearing also requests the redraw.
    /// </summary>
    internal void CopyTo(MaterialPropertyBlock other)
    {
        other.Clear();
        foreach (var (name, value) in _textures)
            other._textures[name] = value;
        foreach (var (name, value) in _vectors)
            other._vectors[name] = value;
        foreach (var (name, value) in _matrices)
            other._matrices[name] = value;
    }
}
