using Game.Gallery;

namespace Module.Game.MetaGallery.Runtime.UI;

/// <summary>
/// What the board lists, by item index. The indices stand still between rebuilds: a page that is finished while it is on screen
/// would otherwise shift the others under the views that the scroll list holds.
/// </summary>
internal sealed class BoardListing(BoardViewContext context, ISagaLevelGroupsConfig pagesConfig)
{
    // Null stands for the completed-pages switch.
    private readonly List<GalleryPage?> _items = [];

    /// <summary>Where the switch belongs: only in a replay mode with a completed page, after the unfinished ones.</summary>
    public int? SwitchIndex
    {
        get
        {
            if (!context.IsCustomMode)
                return null;

            var pages = VisiblePages.ToList();
            var unfinished = pages.Count(page => !IsCompleted(page));
            return unfinished < pages.Count ? unfinished : null;
        }
    }

    private IEnumerable<GalleryPage> VisiblePages =>
        context.ProgressionRecord.Pages.Where(page => context.PageFilter(page.PageId) && !pagesConfig.GetPage(page.PageId).IsHidden);

    private IEnumerable<GalleryPage> ListedPages => VisiblePages.Where(page => !IsFolded(page));

    public bool IsFolded(GalleryPage page) => context.ProgressionRecord.HideCompletedPages && IsCompleted(page);

    public void Rebuild()
    {
        _items.Clear();
        _items.AddRange(ListedPages);
        if (SwitchIndex is { } index)
            _items.Insert(index, null);
    }

    /// <summary>The page's item index, or -1.</summary>
    public int IndexOf(string pageId) => _items.FindIndex(page => page?.PageId == pageId);

    /// <summary>False past either end. An item without a page is the switch.</summary>
    public bool TryGet(int index, out GalleryPage? page)
    {
        // Pages join the progression while the board is up.
        if (index >= _items.Count)
            _items.AddRange([.. ListedPages.Where(listed => IndexOf(listed.PageId) < 0)]);

        page = _items.ElementAtOrDefault(index);
        return index >= 0 && index < _items.Count;
    }

    private static bool IsCompleted(GalleryPage page) => page.VisualStatus == GalleryPageStatus.Completed;
}
