/*
 * Gives the shared loader its layer name and root folder; ECModel logs under the same Layer
 * constant.
 */
using Core.Caching;

namespace Game.ExportedContent;

internal sealed class ECLoader(KorvaneManager korvaneManager, CacheManager cacheManager, ECTracker tracker)
    : ContentLoader(korvaneManager, cacheManager, tracker)
{
    public const string Layer = "EC";
    public const string Folder = "ExtendedContent";

    public override string Type => Layer;

    public override string Root => Folder;
}
