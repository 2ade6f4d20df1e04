using SkiaSharp;

namespace Gemlace.Engine;

/// <summary>
/// What a renderer draws with: a shader, its main texture, named numbers and switches. A copy starts with everything
/// its source has and changes on its own from then on.
/// </summary>
public sealed class Material : IDestroyable
{
    public const string MainTexture = "_MainTex";

    private static readonly RunLocal<Counter> Ids = new(() => new Counter());

    private readonly Dictionary<string, float> _floats = [];
    private readonly HashSet<string> _keywords = [];
    private bool _isDestroyed;

    public Material(Shader? shader, string name = "Material")
    {
        Shader = shader;
        Name = name;
        InstanceId = ++Ids.Value.Last;
    }

    public Material(Material source) : this(source.Shader, source.Name)
    {
        MainTex = source.MainTex;
        EnableInstancing = source.EnableInstancing;
        foreach (var (name, value) in source._floats)
            _floats[name] = value;
        _keywords.UnionWith(source._keywords);
    }

    public string Name { get; set; }

    /// <summary>Unique within the run, so that maps can key on it.</summary>
    public int InstanceId { get; }

    public Shader? Shader { get; }

    public Sprite? MainTex { get; set; }

    /// <summary>Draws many objects in one call, each with values of its own from its property block.</summary>
    public bool EnableInstancing { get; set; }

    public IReadOnlyCollection<string> Keywords => _keywords;

    public bool IsDestroyed => _isDestroyed;

    public void SetFloat(string name, float value) => _floats[name] = value;

    public float GetFloat(string name) => _floats.GetValueOrDefault(name);

    public bool HasFloat(string name) => _floats.ContainsKey(name);

    public void EnableKeyword(string keyword) => _keywords.Add(keyword);

    public void DisableKeyword(string keyword) => _keywords.Remove(keyword);

    public bool IsKeywordEnabled(string keyword) => _keywords.Contains(keyword);

    public void Destroy() => _isDestroyed = true;

    /// <summary>Draws the picture through the shader into the whole of the canvas; without a shader it is copied.</summary>
    public void Blit(SKImage source, SKCanvas destination, SKRect area)
    {
        if (Shader is not { IsDestroyed: false } shader)
        {
            destination.DrawImage(source, area, new SKSamplingOptions(SKFilterMode.Linear));
            return;
        }

        // The shader reads its main texture in the source's own pixels, one unit a pixel.
        using var image = source.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear));
        // Uniforms and children of their own: a builder would take the shared effect down with it.
        using var uniforms = new SKRuntimeEffectUniforms(shader.Effect);
        using var children = new SKRuntimeEffectChildren(shader.Effect);
        if (children.Contains(MainTexture))
            children.Add(MainTexture, image);
        foreach (var (name, value) in _floats)
        {
            if (uniforms.Contains(name))
                uniforms.Add(name, value);
        }

        var toArea = SKMatrix.CreateScale(area.Width / source.Width, area.Height / source.Height).PostConcat(SKMatrix.CreateTranslation(area.Left, area.Top));
        using var built = shader.Effect.ToShader(uniforms, children, toArea);
        using var paint = new SKPaint { Shader = built };
        destination.DrawRect(area, paint);
    }

    public override string ToString() => Name;

    private sealed class Counter
    {
        public int Last;
    }
}
