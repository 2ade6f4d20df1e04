namespace Gemlace.Engine;

/// <summary>A named set of sprites: a ".spriteatlas" file, which maps each name to a sprite's address.</summary>
public sealed class SpriteAtlas(string name, IReadOnlyDictionary<string, object> sprites) : IAssetParts
{
    public string Name => name;

    public object? FindPart(string name) => sprites.GetValueOrDefault(name);

    public override string ToString() => Name;
}
