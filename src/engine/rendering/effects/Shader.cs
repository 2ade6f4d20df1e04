/*
 * Compiles shader source into a Skia runtime effect and records the kind and count of each
 * uniform, so that values can be checked before they are set. The importer passes a file's text to
 * Compile, which takes the name from the first line or falls back to the file's name. Find then
 * looks a shader up by that name. The shader owns its effect and disposes it in Destroy.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Gemlace.Engine;

/// <summary>
/// A picture program in Skia's shading language, from a ".sksl" file whose first line names it:
/// <c>// Shader "Group/Name"</c>. It runs the same on the processor and on the graphics card.
/// </summary>
public sealed class Shader : IDestroyable
{
    private const string NameMark = "// Shader \"";

    private readonly SKRuntimeEffect _effect;
    private bool _isDestroyed;

    private Shader(string name, SKRuntimeEffect effect)
    {
        (Name, _effect) = (name, effect);
        Uniforms = ReadUniforms(effect);
    }

    public string Name { get; }

    public bool IsDestroyed => _isDestroyed;

    internal SKRuntimeEffect Effect => _effect;

    /// <summary>The numbers the program reads, by name.</summary>
    internal IReadOnlyDictionary<string, ShaderUniform> Uniforms { get; }

    /// <summary>The shader of that name among the catalogue's, or none.</summary>
    public static Shader? Find(string name)
    {
        // Names are not checked for duplicates; the first match in the catalogue's order wins.
        foreach (var shader in Assets.All<Shader>())
        {
            if (shader.Name == name)
                return shader;
        }

        return null;
    }

    public static Shader Compile(string source, string fallbackName = "Shader")
    {
        // Skia reports bad source by returning null and filling errors, which becomes an exception
        // here, so no Shader exists without an effect.
        var effect = SKRuntimeEffect.CreateShader(source, out var errors)
            ?? throw new InvalidOperationException($"The shader does not compile: {errors}");
        return new Shader(NameOf(source) ?? fallbackName, effect);
    }

    public void Destroy()
    {
        _isDestroyed = true;
        _effect.Dispose();
    }

    public override string ToString() => Name;

    private static unsafe Dictionary<string, ShaderUniform> ReadUniforms(SKRuntimeEffect effect)
    {
        var names = effect.Uniforms;
        var uniforms = new Dictionary<string, ShaderUniform>(names.Count, StringComparer.Ordinal);
        for (var i = 0; i < names.Count; i++)
        {
            NativeUniform native;
            // The managed effect lists only names, so kind and count come from the native library.
            // Index i must mean the same uniform in both.
            sk_runtimeeffect_get_uniform_from_index(effect.Handle, i, &native);
            // The cast relies on UniformKind keeping Skia's order: a native kind of 3 becomes
            // Float4.
            uniforms[names[i]] = new ShaderUniform((UniformKind)native.Kind, native.Count);
        }

        return uniforms;
    }

    /// <summary>
    /// A first line of // Shader "Group/Name" yields Group/Name; empty source or any other first
    /// line yields null.
    /// </summary>
    private static string? NameOf(string source)
    {
        using var reader = new StringReader(source);
        var first = reader.ReadLine()?.Trim();
        if (first is null || !first.StartsWith(NameMark, StringComparison.Ordinal) || !first.EndsWith('"'))
            return null;
        return first[NameMark.Length..^1];
    }

    [DllImport("libSkiaSharp")]
    private static extern unsafe void sk_runtimeeffect_get_uniform_from_index(nint effect, int index, NativeUniform* uniform);

    /// <summary>
    /// Native code writes straight into this struct, so the order and sizes of its fields must
    /// match Skia's, including those not read here.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct NativeUniform
    {
        public nint Name;
        public nint NameLength;
        public nint Offset;
        public int Kind;
        public int Count;
        public int Flags;
    }
}

internal sealed class ShaderImporter() : AssetImporter<Shader>(".sksl")
{
    public override Shader Import(AssetFile file) => Shader.Compile(file.Text, file.Name);
}
