namespace Game.Offers;

/// <summary>What a screen does to all of its carousels at once.</summary>
internal static class ScrollRootPairExtensions
{
    /// <summary>Sizes each carousel to the items now active under its root.</summary>
    public static void InitializeCarousels(this IEnumerable<ScrollRootPair> scrolls)
    {
        foreach (var (carousel, root) in scrolls)
        {
            var count = root.GetActiveChildCount(recursive: false);
            carousel?.Initialize(count, count);
        }
    }

    /// <summary>Holds every carousel still, so that none turns under a window.</summary>
    public static void LockAutoScroll(this IEnumerable<ScrollRootPair> scrolls)
    {
        foreach (var carousel in Carousels(scrolls))
            carousel.LockAutoScroll();
    }

    public static void UnlockAutoScroll(this IEnumerable<ScrollRootPair> scrolls)
    {
        foreach (var carousel in Carousels(scrolls))
            carousel.UnlockAutoScroll();
    }

    /// <summary>Empties every carousel.</summary>
    public static void EmptyCarousels(this IEnumerable<ScrollRootPair> scrolls)
    {
        foreach (var carousel in Carousels(scrolls))
            carousel.Initialize(0, 0);
    }

    private static IEnumerable<InfiniteScroll> Carousels(IEnumerable<ScrollRootPair> scrolls) =>
        scrolls.Select(pair => pair.InfiniteScroll).OfType<InfiniteScroll>();
}
