/*
 * Looks up pages by id, and reads coin and energy prices out of a level's cost lists. The price
 * methods differ only in the item and the list they pass to AmountOf, which gives 0 for an item
 * that the list lacks.
 */
using System.Diagnostics.CodeAnalysis;

namespace Game.SagaLevels;

internal static class SagaLevelGroupsConfigExtensions
{
    /// <summary>
    /// Throws unless exactly one page has the id, so use TryGetPage where the page may be absent.
    /// </summary>
    public static GalleryPageConfig GetPage(this ISagaLevelGroupsConfig config, string pageId) =>
        config.Pages.Single(page => page.PageId == pageId);

    public static bool TryGetPage(
        this ISagaLevelGroupsConfig config, string? pageId, [NotNullWhen(true)] out GalleryPageConfig? page)
    {
        // A missing page gives null, but two pages with the same id still throw.
        page = config.Pages.SingleOrDefault(candidate => candidate.PageId == pageId);
        return page is not null;
    }

    public static int CoinsPlayCost(
        this GalleryLevelConfig level, ItemConfig items, IAdvertManager advertManager, ConsumablePack replacement) =>
        AmountOf(items.Hard, level.GetPlayCost(advertManager, replacement));

    public static int EnergyPlayCost(
        this GalleryLevelConfig level, ItemConfig items, IAdvertManager advertManager, ConsumablePack replacement) =>
        AmountOf(items.Energy, level.GetPlayCost(advertManager, replacement));

    public static int CoinsReplayCost(this GalleryLevelConfig level, ItemConfig items) => AmountOf(items.Hard, level.ReplayCost);

    public static int EnergyReplayCost(this GalleryLevelConfig level, ItemConfig items) =>
        AmountOf(items.Energy, level.ReplayCost);

    private static int AmountOf(ItemReference item, IReadOnlyList<ConsumablePack> cost) =>
        cost.TryGet<ConsumablePack>(item, out var pack) ? pack.Amount : 0;
}
