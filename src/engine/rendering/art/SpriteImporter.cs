using System.Collections.Concurrent;

namespace Gemlace.Engine;

internal sealed class SpriteImporter() : AssetImporter<Sprite>(".svg")
{
    // By text, so that a file loaded again, from a new bundle or in a new run, finds its model and rasters ready.
    private static readonly ConcurrentDictionary<string, Sprite> Known = new();

    public override Sprite Import(AssetFile file)
    {
        var sprite = Known.GetOrAdd(file.Text, text => Sprite.FromSvg(text, file.Address)).With();
        sprite.Name = file.Name;
        return sprite;
    }
}
