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

    private Shader(string name, SKRuntimeEffect effect) => (Name, _effect) = (name, effect);

    public string Name { get; }

    public bool IsDestroyed => _isDestroyed;

    internal SKRuntimeEffect Effect => _effect;

    /// <summary>The shader of that name among the catalogue's, or none.</summary>
    public static Shader? Find(string name)
    {
        foreach (var shader in Assets.All<Shader>())
        {
            if (shader.Name == name)
                return shader;
        }

        return null;
    }

    public static Shader Compile(string source, string fallbackName = "Shader")
    {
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

    private static string? NameOf(string source)
    {
        using var reader = new StringReader(source);
        var first = reader.ReadLine()?.Trim();
        if (first is null || !first.StartsWith(NameMark, StringComparison.Ordinal) || !first.EndsWith('"'))
            return null;
        return first[NameMark.Length..^1];
    }
}

internal sealed class ShaderImporter() : AssetImporter<Shader>(".sksl")
{
    public override Shader Import(AssetFile file) => Shader.Compile(file.Text, file.Name);
}
