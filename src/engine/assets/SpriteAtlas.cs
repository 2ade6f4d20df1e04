namespace Gemlace.Engine;

/// <summary>A named set of sprites: a ".spriteatlas" file, whose JSON maps each name to a sprite's address.</summary>
public sealed class SpriteAtlas(string name, IReadOnlyDictionary<string, Sprite> sprites) : IAssetParts
{
    public string Name { get; } = name;

    public Sprite? GetSprite(string spriteName) => sprites.GetValueOrDefault(spriteName);

    public override string ToString() => Name;

    object? IAssetParts.FindPart(string part) => GetSprite(part);
}

internal sealed class SpriteAtlasImporter() : AssetImporter<SpriteAtlas>(".spriteatlas")
{
    public override bool UnloadsWhenUnused => true;

    public override SpriteAtlas Import(AssetFile file) => new(file.Name, file.Read<Dictionary<string, Sprite>>());
}
