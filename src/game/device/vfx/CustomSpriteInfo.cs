using System.Numerics;

namespace Tools.VFX.Runtime.CustomSprites;

/// <summary>
/// A mesh of its own for one sprite, with a bounds mask and extra coordinate sets for effect shaders. It builds the mesh
/// once for all the renderers that show it, maps it onto the sprite's texture, and hands out the material variants.
/// </summary>
internal sealed partial class CustomSpriteInfo : DataAsset
{
    public const int DynamicBatchingMaxVertices = 300;
    public const int DynamicBatchingMaxVertexAttr = 900;
    public const string StencilRefId = "_Stencil";

    // Small meshes share their variants across every info, so the engine can draw them together.
    private static readonly RunLocal<Dictionary<int, MaterialInstances>> _materialsBatched = new(() => []);

    internal Sprite? _sprite;
    internal int _sourceTextureWidth;
    internal Rect _bounds;
    internal Vector3[]? _vertices;
    internal Vector4[]? _boundsMask;
    internal TexCoords[]? _additionalUv;
    internal int[]? _indices;

    // Authoring state, not read by the game.
    public bool Foldout;
    public bool Tessellation = true;
    public float MaxEdgeLength = 60;

    private readonly Dictionary<int, MaterialInstances> _materialsInstanced = [];
    private Mesh? _mesh;
    private int _references;

    public bool IsValid =>
        _sprite is not null && _vertices is not null && _indices is not null && _boundsMask is not null
        && _vertices.Length >= 3 && _indices.Length >= 3 && _indices.Length % 3 == 0
        && _boundsMask.Length == _vertices.Length && _sourceTextureWidth > 0 && _bounds != default
        && (_additionalUv ?? []).All(uv => uv.Length == _vertices.Length);

    /// <summary>What the mesh is drawn with: the sprite, or plain white without one.</summary>
    public Sprite Texture => _sprite is { IsDestroyed: false } sprite ? sprite : Sprite.White;

    public static bool IsSupportDynamicBatching(int verticesCount, bool usingRandomOffsetVertexAttribute) =>
        verticesCount <= DynamicBatchingMaxVertices
        && verticesCount * (usingRandomOffsetVertexAttribute ? 4 : 3) <= DynamicBatchingMaxVertexAttr;

    public bool IsSupportDynamicBatching(bool usingRandomOffsetVertexAttribute) =>
        IsValid && IsSupportDynamicBatching(_vertices!.Length, usingRandomOffsetVertexAttribute);

    /// <summary>Where the authoring tool hands its result over. A mesh already made is refilled.</summary>
    public void Set(Sprite sprite, int sourceTextureWidth, Vector3[] vertices, Vector4[] boundsMask, TexCoords[] uv, int[] indices)
    {
        (_sprite, _sourceTextureWidth, _vertices, _boundsMask, _additionalUv, _indices) = (sprite, sourceTextureWidth, vertices, boundsMask, uv, indices);
        _bounds = BoundsOf(vertices);
        if (IsValid && _mesh is not null)
        {
            _mesh.Clear();
            FillMesh(_mesh);
        }
    }

    public void GetInfo(out Sprite? sprite, out int verticesCount, out int trianglesCount) =>
        (sprite, verticesCount, trianglesCount) = (_sprite, _vertices?.Length ?? 0, (_indices?.Length ?? 0) / 3);

    /// <summary>The shared mesh, made on the first call; every call must be matched by <see cref="ReleaseMesh"/>.</summary>
    public Mesh? GetMesh(bool useRandomOffset, SpriteMaskInteraction maskInteraction, Material? sourceMaterial, out Material? material)
    {
        material = GetMaterial(useRandomOffset, maskInteraction, sourceMaterial);
        _references++;
        if (_mesh is not null)
            return _mesh;
        if (!IsValid)
        {
            Log.Error("[CustomSpriteInfo] - invalid mesh data");
            return null;
        }

        _mesh = new Mesh(AssetName + "_mesh");
        FillMesh(_mesh);
        return _mesh;
    }

    public void ReleaseMesh(Mesh? mesh, Material? material, Material? sourceMaterial, bool useRandomOffset, SpriteMaskInteraction maskInteraction)
    {
        ReleaseMaterial(material, useRandomOffset, maskInteraction, sourceMaterial);
        if (mesh is null || mesh != _mesh)
            return;

        if (_references-- <= 1)
        {
            _mesh.Destroy();
            _mesh = null;
        }
    }

    /// <summary>The source itself when no variant is needed; otherwise a shared copy set for the mask and the random offset.</summary>
    public Material? GetMaterial(bool useRandomOffset, SpriteMaskInteraction maskInteraction, Material? sourceMaterial)
    {
        if (sourceMaterial is null)
            return null;

        sourceMaterial.SetFloat(StencilRefId, 1);
        if (maskInteraction == SpriteMaskInteraction.None && !useRandomOffset)
            return sourceMaterial;

        var batched = IsSupportDynamicBatching(true);
        var map = batched ? _materialsBatched.Value : _materialsInstanced;
        if (!map.TryGetValue(sourceMaterial.InstanceId, out var instances))
            map[sourceMaterial.InstanceId] = instances = new MaterialInstances(sourceMaterial, batched, batched ? null : Texture);
        return instances.Get(useRandomOffset, maskInteraction);
    }

    public void ReleaseMaterial(Material? material, bool useRandomOffset, SpriteMaskInteraction maskInteraction, Material? sourceMaterial)
    {
        if (sourceMaterial is null || maskInteraction == SpriteMaskInteraction.None && !useRandomOffset)
            return;

        var map = IsSupportDynamicBatching(true) ? _materialsBatched.Value : _materialsInstanced;
        if (map.TryGetValue(sourceMaterial.InstanceId, out var instances) && instances.Release(material, useRandomOffset, maskInteraction))
            map.Remove(sourceMaterial.InstanceId);
    }

    private static Rect BoundsOf(Vector3[]? vertices)
    {
        if (vertices is not { Length: > 0 })
            return default;

        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var v in vertices)
            (min, max) = (Vector2.Min(min, new Vector2(v.X, v.Y)), Vector2.Max(max, new Vector2(v.X, v.Y)));
        return new Rect(min, max - min);
    }
}
