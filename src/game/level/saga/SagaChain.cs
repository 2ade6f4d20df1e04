/*
 * Builds the saga by following NextPageId from the first page, taking each page from the strongest
 * source that has it. Build orders the sources as primary packs, built-in balance, fallback packs,
 * and FindPage searches them in that order. A page and its levels come from the same source, so a
 * pack that replaces a page must bring that page's levels too. Pages that the chain does not reach
 * are left out; without packs, or without a first page, the balance is copied whole.
 */
namespace Game.SagaLevels;

/// <summary>Lays the saga out from the built-in pages and the level packs.</summary>
internal static class SagaChain
{
    public const string FirstPageId = "Stage_0";

    /// <param name="primary">Packs whose pages replace the built-in ones, the strongest first.</param>
    /// <param name="fallback">Packs that supply only the pages which nothing else has.</param>
    public static (List<GalleryPageConfig> Pages, List<GalleryLevelConfig> Levels) Build(
        BalanceConfig balance,
        IReadOnlyList<ExtendedGalleryLevelsConfig> primary,
        IReadOnlyList<ExtendedGalleryLevelsConfig> fallback)
    {
        if (primary.Count + fallback.Count == 0)
            return ([.. balance.Pages], [.. balance.Levels]);

        Source[] sources = [.. primary.Select(Source.Of), new(balance.Pages, balance.Levels), .. fallback.Select(Source.Of)];
        var (pages, levels) = (new List<GalleryPageConfig>(), new List<GalleryLevelConfig>());
        // The pattern does not match null, so the chain ends at a next id that is empty or that no
        // source has.
        for (var id = FirstPageId; FindPage(sources, id) is var (page, source); id = page.NextPageId)
        {
            // A link back finds the same page object again; without this check the loop would not
            // end.
            if (pages.Contains(page))
            {
                Log.Error($"[SagaLevelsProvider] The chain of pages leads back to '{id}' and ends there");
                break;
            }

            pages.Add(page);
            levels.AddRange(source.Levels.Where(level => level.PageId == id));
        }

        if (pages.Count > 0)
            return (pages, levels);

        Log.Error($"[SagaLevelsProvider] There is no page '{FirstPageId}', so level packs are ignored");
        return ([.. balance.Pages], [.. balance.Levels]);
    }

    private static (GalleryPageConfig Page, Source Source)? FindPage(Source[] sources, string id)
    {
        foreach (var source in sources)
        {
            if (id.Length > 0 && source.Pages.FirstOrDefault(page => page.PageId == id) is { } page)
                return (page, source);
        }

        return null;
    }

    private sealed record Source(IReadOnlyList<GalleryPageConfig> Pages, IReadOnlyList<GalleryLevelConfig> Levels)
    {
        public static Source Of(ExtendedGalleryLevelsConfig pack) => new(pack.Pages, pack.Levels);
    }
}
