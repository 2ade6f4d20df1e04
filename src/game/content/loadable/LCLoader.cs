/*
 * Gives ContentLoader its type and root folder; the type also selects the CDN placeholder in
 * bundle addresses.
 */
using Core.Caching;

namespace Game.ExportedContent;

internal sealed class LCLoader(KorvaneManager korvaneManager, CacheManager cacheManager, LCTracker tracker)
    : ContentLoader(korvaneManager, cacheManager, tracker)
{
    public const string Layer = "LC";
    public const string Folder = "LoadableContent";

    public override string Type => Layer;

    public override string Root => Folder;
}
