using SkiaSharp;

namespace Gemlace.Engine;

/// <summary>
/// What a renderer draws with: a shader, its main texture, named numbers and switches. A copy starts with everything
/// its source has and changes on its own from then on.
/// </summary>
/// <remarks>
/// An image with a material is drawn through its shader. The shader reads the image's sprite as the child shader
/// <see cref="MainTexture"/>, at the point it is given, and finds the sprite's rectangle in those coordinates in the
/// uniform <see cref="MainTextureRect"/> (left, top, width, height; down is positive). Its float uniforms take the
/// values of the same name.
/// </remarks>
public sealed class Material : IDestroyable
{
    public const string MainTexture = "_MainTex";

    public const string MainTextureRect = "_MainTexRect";

    // Sheets are remade as atlases fill, so what was built for old ones is let go now and then.
    private const int MaxBuilt = 8;

    private static readonly RunLocal<Counter> Ids = new(() => new Counter());

    private readonly Dictionary<string, float> _floats = [];
    private readonly HashSet<string> _keywords = [];
    private bool _isDestroyed;

    // Shaders that drawing built, one for each sprite's sheet and place in it, kept while the floats stay the same and
    // the sheet's picture stays the one it was built over. Each holds that picture's pixels.
    private readonly Dictionary<(PixelSheet Sheet, bool Repeat, SKRect Area), Built> _built = [];
    private UniformBlock? _uniforms;
    private SKRuntimeEffectChildren? _children;
    private int _version;
    private int _builtVersion;
    private bool _isBroken;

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

    public Sprite? MainTex { get; set { field = value; Redraw.Request(); } }

    /// <summary>Draws many objects in one call, each with values of its own from its property block.</summary>
    public bool EnableInstancing { get; set; }

    public bool IsDestroyed => _isDestroyed;

    public void SetFloat(string name, float value)
    {
        if (_floats.TryGetValue(name, out var old) && old.Equals(value))
            return;

        _floats[name] = value;
        _version++;
        Redraw.Request();
    }

    public float GetFloat(string name) => _floats.GetValueOrDefault(name);

    public void EnableKeyword(string keyword)
    {
        if (_keywords.Add(keyword))
            Redraw.Request();
    }

    public void DisableKeyword(string keyword)
    {
        if (_keywords.Remove(keyword))
            Redraw.Request();
    }

    public bool IsKeywordEnabled(string keyword) => _keywords.Contains(keyword);

    /// <summary>Lets go of what drawing built. What is drawn with the material afterwards is drawn without it.</summary>
    public void Destroy()
    {
        _isDestroyed = true;
        ForgetBuilt();
        _uniforms?.Dispose();
        _children?.Dispose();
        (_uniforms, _children) = (null, null);
    }

    /// <summary>Draws the picture through the shader into the whole of the canvas; without a shader it is copied.</summary>
    public void Blit(SKImage source, SKCanvas destination, SKRect area)
    {
        // The shader reads its main texture in the source's own pixels, one unit a pixel.
        using var image = CanDraw ? source.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear)) : null;
        var toArea = SKMatrix.CreateScale(area.Width / source.Width, area.Height / source.Height).PostConcat(SKMatrix.CreateTranslation(area.Left, area.Top));
        using var built = image is null ? null : Build(image, SKRect.Create(source.Width, source.Height), toArea);
        if (built is null)
        {
            destination.DrawImage(source, area, new SKSamplingOptions(SKFilterMode.Linear));
            return;
        }

        using var paint = new SKPaint { Shader = built };
        destination.DrawRect(area, paint);
    }

    public override string ToString() => Name;

    /// <summary>Whether a drawing can go through the shader: else it is drawn as if there were no material.</summary>
    internal bool CanDraw => !_isDestroyed && !_isBroken && Shader is { IsDestroyed: false };

    /// <summary>
    /// The shader that paints a sprite, which lies at <paramref name="area"/> of the sheet. None when the material
    /// cannot draw.
    /// </summary>
    internal SKShader? ShaderFor(PixelSheet sheet, bool repeat, SKRect area)
    {
        if (!CanDraw)
            return null;
        if (_builtVersion != _version)
        {
            ForgetBuilt();
            _builtVersion = _version;
        }

        var picture = sheet.GetShader(repeat);
        if (_built.TryGetValue((sheet, repeat, area), out var kept) && kept.Picture == picture)
            return kept.Shader;

        // Something new to build: first let go of what was built over pictures that are gone.
        ForgetStale(sheet, repeat, area);
        if (_built.Count >= MaxBuilt)
            ForgetBuilt();
        if (Build(picture, area, null) is not { } built)
            return null;

        _built[(sheet, repeat, area)] = new Built(picture, built);
        sheet.NoteBuiltOver(this);
        return built;
    }

    /// <summary>
    /// The shader over a main texture whose picture lies at <paramref name="area"/> in the coordinates it is given,
    /// with the material's floats; every other number the shader reads is zero. None when a float does not fit.
    /// </summary>
    private SKShader? Build(SKShader main, SKRect area, SKMatrix? localMatrix)
    {
        var shader = Shader!;
        var uniforms = _uniforms ??= new UniformBlock(shader);
        var misfit = uniforms.TrySet(MainTextureRect, area) ? null : MainTextureRect;
        foreach (var (name, value) in _floats)
        {
            if (!uniforms.TrySet(name, value))
                misfit ??= name;
        }

        if (misfit is not null)
        {
            // A uniform of another kind than its value: said once, then drawn plainly.
            _isBroken = true;
            Log.Warning($"[Material] {Name} cannot draw with {shader.Name}: its {misfit} is a {shader.Uniforms[misfit]}");
            return null;
        }

        _children ??= new SKRuntimeEffectChildren(shader.Effect);
        if (_children.Contains(MainTexture))
            _children.Add(MainTexture, main);
        try
        {
            return localMatrix is { } matrix
                ? shader.Effect.ToShader(uniforms.Values, _children, matrix)
                : shader.Effect.ToShader(uniforms.Values, _children);
        }
        finally
        {
            // The built shader keeps its own hold on the picture; this one would keep it after the sheet is gone.
            _children.Reset();
        }
    }

    /// <summary>
    /// Lets go of what was built over a sheet that is going: each built shader holds the sheet's picture, which would
    /// otherwise stay in the graphics driver until the material next builds something.
    /// </summary>
    internal void ForgetBuiltOver(PixelSheet sheet)
    {
        foreach (var (key, built) in _built)
        {
            if (key.Sheet == sheet)
            {
                built.Shader.Dispose();
                _built.Remove(key);
            }
        }
    }

    private void ForgetBuilt()
    {
        foreach (var (key, built) in _built)
        {
            built.Shader.Dispose();
            // The sheet no longer needs to tell this material that it goes, nor keep it for that.
            key.Sheet.ForgetBuiltOver(this);
        }

        _built.Clear();
    }

    private void ForgetStale(PixelSheet sheet, bool repeat, SKRect area)
    {
        foreach (var (key, built) in _built)
        {
            if (key.Sheet.IsDisposed || key == (sheet, repeat, area))
            {
                built.Shader.Dispose();
                _built.Remove(key);
            }
        }
    }

    /// <summary>A shader built over the picture that a sheet gave at the time.</summary>
    private readonly record struct Built(SKShader Picture, SKShader Shader);

    private sealed class Counter
    {
        public int Last;
    }
}
