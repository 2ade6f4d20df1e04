using System.Collections.Concurrent;

namespace Gemlace.Engine;

/// <summary>The short way to a sprite, for templates.</summary>
public static class Art
{
    private static readonly ConcurrentDictionary<string, Sprite> Generated = new();

    /// <summary>By address: the file's path under the assets folder, without its extension.</summary>
    /// <exception cref="AssetException">It is missing or malformed.</exception>
    public static Sprite Get(string address) => Assets.Get<Sprite>(address);

    /// <summary>A sprite whose SVG is written by code, once for each name. The name must cover all that the text depends on.</summary>
    public static Sprite Generate(string name, Func<string> writeSvg) =>
        Generated.GetOrAdd(name, static (name, writeSvg) => Sprite.FromSvg(writeSvg(), name), writeSvg);
}
