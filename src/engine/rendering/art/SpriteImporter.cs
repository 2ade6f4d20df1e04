using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace Gemlace.Engine;

internal sealed class SpriteImporter() : AssetImporter<Sprite>(".svg")
{
    // By what the text says, so that a file loaded again, from a new bundle or in a new run, finds its model and rasters
    // ready. A digest stands for the text: keeping every text for that doubled what the run's art held as text.
    private static readonly ConcurrentDictionary<UInt128, Sprite> Known = new();

    public override Sprite Import(AssetFile file)
    {
        var text = file.Text;
        var sprite = Known.GetOrAdd(Digest(text), static (_, file) => Sprite.FromSvg(file.Text, file.Address), (Text: text, file.Address)).With();
        sprite.Name = file.Name;
        return sprite;
    }

    private static UInt128 Digest(string text)
    {
        Span<byte> digest = stackalloc byte[SHA256.HashSizeInBytes];
        SHA256.HashData(MemoryMarshal.AsBytes(text.AsSpan()), digest);
        return MemoryMarshal.Read<UInt128>(digest);
    }
}
