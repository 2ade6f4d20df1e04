namespace Gemlace.Engine;

/// <summary>
/// A material kept as a file, such as <c>{ "shader": "gallery/effects/shine", "floats": { "_Strength": 0.6 } }</c> in
/// "shine.material.json". Everyone who asks for it shares it, so a user that changes it takes a copy first.
/// </summary>
internal sealed class MaterialImporter() : AssetImporter<Material>(".material.json")
{
    public override Material Import(AssetFile file)
    {
        var description = file.Read<Description>();
        var material = new Material(description.Shader, file.Name) { MainTex = description.MainTex };
        foreach (var (name, value) in description.Floats)
            material.SetFloat(name, value);
        foreach (var keyword in description.Keywords)
            material.EnableKeyword(keyword);
        return material;
    }

    private sealed class Description
    {
        public required Shader Shader { get; init; }

        public Sprite? MainTex { get; init; }

        public Dictionary<string, float> Floats { get; init; } = [];

        public List<string> Keywords { get; init; } = [];
    }
}
