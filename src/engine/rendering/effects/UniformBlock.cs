using SkiaSharp;

namespace Gemlace.Engine;

/// <summary>
/// The numbers that drawing through one shader reads. Skia's block of them starts with whatever its memory last held,
/// so every number is cleared first: one given no value reads zero, and never what an earlier drawing left behind.
/// </summary>
internal sealed class UniformBlock : IDisposable
{
    private readonly Shader _shader;
    private readonly float[] _area = new float[4];

    public UniformBlock(Shader shader)
    {
        _shader = shader;
        Values = new SKRuntimeEffectUniforms(shader.Effect);
        foreach (var (name, uniform) in shader.Uniforms)
        {
            // A single number takes a value of its own kind, anything larger an array.
            var length = uniform.Count * uniform.Components;
            if (uniform.IsInteger)
                Values.Add(name, length == 1 ? 0 : new int[length]);
            else
                Values.Add(name, length == 1 ? 0f : new float[length]);
        }
    }

    public SKRuntimeEffectUniforms Values { get; }

    /// <summary>False when the shader reads a number of that name as another kind; a name it does not read is passed over.</summary>
    public bool TrySet(string name, float value)
    {
        if (!Fits(name, UniformKind.Float, out var reads))
            return false;
        if (reads)
            Values.Add(name, value);
        return true;
    }

    /// <summary>A rectangle goes to a float4 as left, top, width and height.</summary>
    public bool TrySet(string name, SKRect area)
    {
        if (!Fits(name, UniformKind.Float4, out var reads))
            return false;
        if (reads)
        {
            (_area[0], _area[1], _area[2], _area[3]) = (area.Left, area.Top, area.Width, area.Height);
            Values.Add(name, _area);
        }

        return true;
    }

    public void Dispose() => Values.Dispose();

    private bool Fits(string name, UniformKind kind, out bool reads)
    {
        reads = _shader.Uniforms.TryGetValue(name, out var uniform);
        return !reads || (uniform.Kind == kind && uniform.Count == 1);
    }
}

/// <summary>The kinds of number a shader can read, in Skia's order.</summary>
internal enum UniformKind
{
    Float, Float2, Float3, Float4, Float2x2, Float3x3, Float4x4, Int, Int2, Int3, Int4,
}

/// <summary>One number a shader reads, or an array of <see cref="Count"/> of them.</summary>
internal readonly record struct ShaderUniform(UniformKind Kind, int Count)
{
    public bool IsInteger => Kind >= UniformKind.Int;

    /// <summary>How many floats or integers one of them holds.</summary>
    public int Components => Kind switch
    {
        UniformKind.Float2x2 => 4,
        UniformKind.Float3x3 => 9,
        UniformKind.Float4x4 => 16,
        _ => (IsInteger ? Kind - UniformKind.Int : Kind - UniformKind.Float) + 1,
    };

    public override string ToString()
    {
        var kind = Kind.ToString().ToLowerInvariant();
        return Count > 1 ? $"{kind}[{Count}]" : kind;
    }
}
