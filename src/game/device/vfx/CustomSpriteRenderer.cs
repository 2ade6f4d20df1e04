/*
 * Awake draws the random vector, finds or adds the MeshRenderer and borrows mesh and material from
 * the CustomSpriteInfo. SetMesh decides how the random vector reaches the shader: through the
 * property block when the material is instanced, otherwise through a private copy of the mesh.
 * LateUpdate rewrites the block when the node has turned or changed scale. OnDestroy hands the
 * borrowed mesh and material back, with the same settings they were fetched with.
 */
using System.Numerics;

namespace Tools.VFX.Runtime.CustomSprites;

/// <summary>
/// Shows a <see cref="CustomSpriteInfo"/> through its sibling <see cref="MeshRenderer"/>, giving each object a random
/// vector and its rotation and scale for the effect shader. Its settings are fixed once it is in the scene.
/// </summary>
internal sealed class CustomSpriteRenderer : Component
{
    public const string MainTexId = Material.MainTexture;
    public const string RandomId = "_RandomOffset";
    public const string OffsetTransform = "_OffsetTransform";

    private const int RandomSet = 2;
    /// <summary>
    /// The dot product of two unit quaternions is the cosine of half the angle between them, so
    /// this lets turns below about 0.16 degrees pass as no change.
    /// </summary>
    private const float SameRotation = 0.999999f;

    // One generator for every renderer of the run, seeded from the run's own.
    private static readonly RunLocal<Random> RandomGen = new(() => new Random(Rng.Source.Next()));

    internal CustomSpriteInfo? _spriteInfo;
    internal Material? _material;
    internal bool _useRandomOffset;
    internal SpriteMaskInteraction _maskInteraction;

    private readonly MaterialPropertyBlock _block = new();
    private MeshRenderer? _meshRenderer;
    /// <summary>
    /// Borrowed from the info and shared with other renderers; it goes back through ReleaseMesh and
    /// is not destroyed here.
    /// </summary>
    private Mesh? _mesh;
    /// <summary>
    /// This renderer's own copy, made only when the random vector travels in the vertices;
    /// ReleaseMesh destroys it.
    /// </summary>
    private Mesh? _meshRandomized;
    private Material? _meshMaterial;
    private Vector4 _random;
    private Quaternion _rotation;
    private Vector3 _scale;
    /// <summary>
    /// Set at the start of Awake. From then on Change ignores new values, and OnDestroy knows that
    /// there is something to release.
    /// </summary>
    private bool _created;

    public CustomSpriteInfo? SpriteInfo
    {
        get => _spriteInfo;
        set => Change(ref _spriteInfo, value);
    }

    public Material? Material
    {
        get => _material;
        set => Change(ref _material, value);
    }

    public bool UseRandomOffset
    {
        get => _useRandomOffset;
        set => Change(ref _useRandomOffset, value);
    }

    public SpriteMaskInteraction MaskInteraction
    {
        get => _maskInteraction;
        set => Change(ref _maskInteraction, value);
    }

    internal Mesh? ShownMesh => _meshRenderer?.Mesh;

    internal Material? MeshMaterial => _meshMaterial;

    internal Vector4 RandomOffset => _random;

    protected override void Awake()
    {
        _created = true;
        var random = RandomGen.Value;
        // Each component lies between 0 and 100 and is drawn once, so the object keeps its vector
        // for life.
        _random = new Vector4((float)(random.NextDouble() * 100), (float)(random.NextDouble() * 100), (float)(random.NextDouble() * 100), (float)(random.NextDouble() * 100));
        ValidateComponentReferences();
        SetMesh();
    }

    protected override void LateUpdate()
    {
        // Compares with the pose last written, not with the last frame's, so a slow drift adds up
        // until it passes the threshold.
        var (rotation, scale) = CurrentPose();
        if (Quaternion.Dot(rotation, _rotation) <= SameRotation || Vector3.DistanceSquared(scale, _scale) >= 1e-10f)
            WritePropertyBlock();
    }

    protected override void OnDestroy()
    {
        if (_created)
            ReleaseMesh(clearPropertyBlock: true);
    }

    // A renderer in the scene keeps the look it was made with.
    private void Change<T>(ref T field, T value)
    {
        // A late write is dropped without an error. The release depends on this, since it finds
        // the material's slot by the same mask, offset and source.
        if (!_created && !EqualityComparer<T>.Default.Equals(field, value))
            field = value;
    }

    private void ValidateComponentReferences()
    {
        if (_meshRenderer is not null)
            return;

        _meshRenderer = Node.Get<MeshRenderer>() ?? Node.Add(new MeshRenderer());
        _meshRenderer.Material = _material;
        // Clears whatever property block a renderer already on the node carried.
        _meshRenderer.SetPropertyBlock(null);
    }

    private void SetMesh()
    {
        if (_spriteInfo is null)
            return;

        ValidateComponentReferences();
        // Counts this renderer as a holder of the mesh. The material that comes back is the source
        // itself or a shared variant, and the mesh is null when the info's data is invalid.
        _mesh = _spriteInfo.GetMesh(_useRandomOffset, _maskInteraction, _material, out _meshMaterial);
        _meshRenderer!.Material = _meshMaterial;
        if (_useRandomOffset && _mesh is not null && _meshMaterial is { EnableInstancing: false })
        {
            // Without instancing the random vector has to travel with the vertices.
            _meshRandomized = _mesh.Copy(_mesh.Name);
            // The same vector is repeated for each vertex, so the whole object reads one value.
            _meshRandomized.SetUVs(RandomSet, Enumerable.Repeat(_random, _mesh.Vertices.Count), 4);
            _meshRenderer.Mesh = _meshRandomized;
        }
        else
        {
            _meshRenderer.Mesh = _mesh;
        }

        WritePropertyBlock();
    }

    private void WritePropertyBlock()
    {
        if (_meshRenderer is null)
            return;

        (_rotation, _scale) = CurrentPose();
        _meshRenderer.GetPropertyBlock(_block);
        _block.Clear();
        // An instanced variant with the offset has the texture in its material, so the block
        // carries the vector alone. In the other cases the block brings the texture, and a vector,
        // if used, is already in the vertices.
        if (_useRandomOffset && _meshMaterial is { EnableInstancing: true })
            _block.SetVector(RandomId, _random);
        else
            _block.SetTexture(MainTexId, _spriteInfo?.Texture ?? Sprite.White);
        // Scale comes first and rotation second, so the scale acts along the object's own axes.
        _block.SetMatrix(OffsetTransform, Matrix4x4.CreateScale(_scale) * Matrix4x4.CreateFromQuaternion(_rotation));
        _meshRenderer.SetPropertyBlock(_block);
    }

    /// <summary>
    /// The node's rotation is in degrees and turns about Z: 90 becomes half of pi. Depth keeps a
    /// scale of 1.
    /// </summary>
    private (Quaternion Rotation, Vector3 Scale) CurrentPose() =>
        (Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Node.Rotation * MathF.PI / 180), new Vector3(Node.LossyScale, 1));

    private void ReleaseMesh(bool clearPropertyBlock)
    {
        if (!clearPropertyBlock && (_spriteInfo is null || _mesh is null))
            return;

        ValidateComponentReferences();
        // The renderer lets go first, because the calls below may destroy the mesh and the
        // material.
        _meshRenderer!.Mesh = null;
        _meshRenderer.Material = null;
        _spriteInfo?.ReleaseMesh(_mesh, _meshMaterial, _material, _useRandomOffset, _maskInteraction);
        (_mesh, _meshMaterial) = (null, null);
        _meshRandomized?.Destroy();
        _meshRandomized = null;
        if (clearPropertyBlock)
            _meshRenderer.SetPropertyBlock(null);
    }
}
