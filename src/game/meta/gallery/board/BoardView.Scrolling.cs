using Game.Gallery;
using Game.Tutorials;

namespace Module.Game.MetaGallery.Runtime.UI;

// Jumping and scrolling to levels, pages and the completed-pages switch.
internal sealed partial class BoardView
{
    private bool ArePagesInitialized => _pages.TrueForAll(page => page.IsInitialized);

    public void ResetScroll()
    {
        Listing.Rebuild();
        _scrollView.Reload().Forget();
        _scrollFollower.ResetPosition();
    }

    /// <summary>Jumps to a level, unless its page is not listed.</summary>
    public async Task<bool> SetToLevel(string? levelId)
    {
        if (string.IsNullOrEmpty(levelId))
            return false;

        Listing.Rebuild();
        var index = Listing.IndexOf(PageIdOf(levelId));
        if (index < 0)
            return false;

        using var curtain = DrawCurtain();
        await _scrollView.SetIndex(index);
        await Wait.Until(() => ArePagesInitialized, DestroyToken);
        await ScrollToLevel(levelId, instant: true);
        return true;
    }

    /// <summary>Jumps to the level last started, else to the furthest one played, else to the top.</summary>
    public async Task SetToLastLevel()
    {
        if (await SetToLevel(_context.LastLevelId))
            return;

        var played = Record.Pages
            .Where(page => _context.ActiveMode is null ? page.Status != GalleryPageStatus.Completed : !Listing.IsFolded(page))
            .SelectMany(page => page.Levels)
            .LastOrDefault(level => level.IsPlayedVisual());
        if (!await SetToLevel(played?.Id))
            ResetScroll();
    }

    public void SetPage(string pageId)
    {
        if (!Record.HasPage(pageId) || !_context.PageFilter(pageId))
            return;

        Listing.Rebuild();
        if (Listing.IndexOf(pageId) is >= 0 and var index)
            _scrollView.SetIndex(index).Forget();
    }

    public Task ScrollToLevel(string? levelId, bool instant)
    {
        if (string.IsNullOrEmpty(levelId) || FindPageToScrollTo(PageIdOf(levelId)) is not { } page)
            return Task.CompletedTask;

        // Centred in the part of the list that the page's header leaves clear once it is pinned to the top: in a short
        // window the middle of the whole list lies under that header.
        var level = page.GetLevel(levelId).Node;
        var tile = page.Node.InverseTransformPoint(level.Position);
        var depth = page.PinnedHeaderDepth(_scrollView.Node);
        var centre = tile + new Vector2(0, depth / 2);
        centre.Y += ShiftToRest(page, level.RectIn(page.Node), centre.Y, depth);
        return _scrollView.ScrollToIndex(page.Index, centre, instant);
    }

    // Where a pinned header ends in the gap above a row: low enough to leave none of the row above showing, high
    // enough that most of the badges standing up from the row's tiles clear it.
    private const float RowMargin = PageView.TileSpacing - 6;

    /// <summary>
    /// How far to move the point brought to the list's middle, so that the pinned header does not end in the middle of
    /// a row, leaving half of its tiles showing from under it: the row shows whole when the wanted tile stays in sight,
    /// else it goes under the header altogether.
    /// </summary>
    private float RowClearOfHeader(PageView page, Rect wanted, float centre, float headerDepth)
    {
        var height = _scrollView.Node.Rect.Height;
        var (top, bottom) = (centre + height / 2 - headerDepth, centre - height / 2);
        foreach (var tile in page.Levels)
        {
            var row = tile.Node.RectIn(page.Node);
            if (row.Y >= top - 0.5f || row.YMax <= top + 0.5f)
                continue;

            var shown = row.YMax + RowMargin - top;
            if (wanted.Y >= bottom + shown)
                return shown;
            var hidden = row.Y - PageView.TileSpacing + RowMargin - top;
            return wanted.YMax <= top + hidden ? hidden : 0;
        }

        return 0;
    }

    /// <summary>
    /// How far to move the point brought to the list's middle so that the list comes to rest where the wanted tile shows
    /// whole between the pinned header and the raised tab, the header ends in a gap between two rows, and the next
    /// page's title plate shows whole above the raised tab or not at all. The move that only mends the row is taken
    /// when it also suits the plate; else the nearest that suits all three, among the places where the header ends
    /// in a gap or the plate just clears the tab, and failing those any place a little apart.
    /// </summary>
    private float ShiftToRest(PageView page, Rect wanted, float centre, float headerDepth)
    {
        var height = _scrollView.Node.Rect.Height;
        var (top, bottom) = (centre + height / 2 - headerDepth, centre - height / 2);
        var rows = page.Levels.Select(tile => tile.Node.RectIn(page.Node)).Select(row => (row.Y, row.YMax)).Distinct().ToList();
        float? plateTop = Listing.TryGet(page.Index + 1, out var next) && next is not null ? page.Node.Rect.Y - PageSpacing : null;
        var plateHeight = page.PlateHeight;

        bool Suits(float shift)
        {
            var (edge, foot) = (top + shift, bottom + shift + UnderTheRaisedTab);
            if (wanted.YMax > edge + 0.5f || wanted.Y < foot - 0.5f)
                return false;
            if (rows.Any(row => row.Y < edge - 0.5f && row.YMax > edge + 0.5f))
                return false;
            return plateTop is not { } plate || plate - plateHeight >= foot - 0.5f || plate <= bottom + shift + 0.5f;
        }

        var rowOnly = RowClearOfHeader(page, wanted, centre, headerDepth);
        if (Suits(rowOnly))
            return rowOnly;

        var candidates = rows.SelectMany(row => new[] { row.YMax + RowMargin - top, row.Y - PageView.TileSpacing + RowMargin - top }).ToList();
        if (plateTop is { } at)
            candidates.AddRange([at - plateHeight - RowMargin - UnderTheRaisedTab - bottom, at - bottom]);
        foreach (var shift in candidates.OrderBy(Math.Abs))
            if (Suits(shift))
                return shift;

        for (var step = 2f; step < height / 2; step += 2)
        {
            if (Suits(step))
                return step;
            if (Suits(-step))
                return -step;
        }

        return rowOnly;
    }

    /// <summary>
    /// Lays the board out again for a window whose size has just changed, before the frame is drawn: the pages take
    /// their columns from the new width, and the first whole row that showed under a pinned header shows whole just
    /// under it again, where keeping the old scroll would leave a row cut in two by the header.
    /// </summary>
    public void Refit()
    {
        if (!IsInitialized)
            return;

        var list = _scrollView.Node;
        var anchor = FirstWholeRowUnderAHeader(list);
        foreach (var page in _pages)
            page.Refit();
        Layout.RebuildNow(_scrollView.Content);
        if (anchor is { } held && TryGetLevelView(held.LevelId, out var tile) && tile.Node.GetInParent<PageView>() is { } owner)
        {
            var edge = list.Rect.YMax - owner.PinnedHeaderDepth(list);
            var top = tile.Node.RectIn(list).YMax;
            // A row that sat in the page's own place, with the page's header above it unpinned, stays where the page puts it.
            if (held.Pinned && Math.Abs(edge - RowMargin - top) > 0.5f)
                _scrollView.MoveBy(new Vector2(0, edge - RowMargin - top));
        }

        foreach (var page in _pages)
            page.PlaceHeader();
    }

    // The first tile of the topmost row that shows whole below a header, and whether that header was pinned to the top.
    private (string LevelId, bool Pinned)? FirstWholeRowUnderAHeader(Node list)
    {
        var sight = list.Rect;
        foreach (var page in _pages.Where(page => page.Node.ActiveInHierarchy).OrderBy(page => page.Index))
        {
            var edge = page.HeaderEdgeIn(list);
            var pinned = Math.Abs(edge - (sight.YMax - page.PinnedHeaderDepth(list))) < 1;
            foreach (var tile in page.Levels)
            {
                var rect = tile.Node.RectIn(list);
                if (rect.YMax <= edge + 1 && rect.YMax <= sight.YMax + 1 && rect.Y >= sight.Y - 1)
                    return (tile.Id, pinned);
            }
        }

        return null;
    }

    /// <summary>
    /// Centres the page, or, when the list is too short for the whole of it, brings its top to the list's top: centred,
    /// a tall page would leave its name pinned over its first row, with the pictures of that row cut in two under it.
    /// </summary>
    public Task ScrollToPage(string pageId)
    {
        if (FindPageToScrollTo(pageId) is not { } page)
            return Task.CompletedTask;

        var (rect, height) = (page.Node.Rect, _scrollView.Node.Rect.Height);
        var centre = rect.Height <= height ? rect.Center : new Vector2(rect.Center.X, rect.YMax - height / 2);
        return _scrollView.ScrollToIndex(page.Index, centre, instant: false);
    }

    public Task CenterToUnplayedLevel() => ScrollToLevel(_boardController.Value.GetUnplayedLevel(), instant: false);

    /// <summary>
    /// Brings the level to play next to the middle and points at its tile, so that a "Play" pressed in a window that only
    /// closes leaves the player looking at the one tile meant.
    /// </summary>
    public async Task ShowUnplayedLevel()
    {
        // The next level lies among the pages still to finish: from the completed pages, go back to them first.
        if (_isCompletedBoardState || _context.ActiveMode is not null)
        {
            _modeTabs.SwitchToMain();
            await SetToLastLevel();
        }

        var levelId = _boardController.Value.GetUnplayedLevel();
        await ScrollToLevel(levelId, instant: false);
        // A second press points anew, with one hand.
        _pointing?.Cancel();
        if (string.IsNullOrEmpty(levelId))
            return;
        _pointing = CancellationTokenSource.CreateLinkedTokenSource(DestroyToken);
        PointAtLevel(levelId, _pointing.Token).Forget();
    }

    /// <summary>
    /// Has the level's tile beckon and the hand press its plate, until the player taps anything. The window whose button
    /// asked for the level is still closing over the gallery, and another may follow it from the queue: the hand waits
    /// for the gallery to be seen, and stands aside while a window lies over it, so that it is never seen over one.
    /// </summary>
    private async Task PointAtLevel(string levelId, CancellationToken token)
    {
        // A tap counts once the hand is seen: one that closes the window lying over the gallery does not end it.
        var (tapped, shown) = (false, false);
        using var taps = AnyClickHandler.Listen(() => tapped |= shown);
        while (!tapped)
        {
            if (!await Wait.Until(() => tapped || IsGallerySeen, token).RanToCompletion() || tapped)
                return;
            // The player scrolled the tile out of the list, or the board went on to another tab.
            if (FindPageToScrollTo(PageIdOf(levelId)) is not { } page || !page.Levels.Any(tile => tile.Id == levelId))
                return;

            var tile = page.GetLevel(levelId);
            tile.Beckon();
            var anchor = tile.Plate.AddAnchor(NextLevelAnchor);
            var hand = new HandAdvisorModel(NextLevelAnchor, UILayer.Overlay) { UpdateContinuously = true };
            _advisors.Show(hand);
            shown = true;
            try
            {
                if (!await Wait.Until(() => tapped || !IsGallerySeen || tile.Id != levelId || !tile.Node.ActiveInHierarchy, token).RanToCompletion())
                    return;
                if (tile.Id != levelId || !tile.Node.ActiveInHierarchy)
                    return;
            }
            finally
            {
                shown = false;
                hand.Destroy();
                anchor.Destroy();
            }
        }
    }

    private const string NextLevelAnchor = "gallery_next_level";

    private CancellationTokenSource? _pointing;

    // Nothing lies over the gallery: no window, and no lesson that holds the screen.
    private bool IsGallerySeen => !_windows.AnyActiveComponent() && !_tutorialLocker.Locked;

    public bool HasCompletedPagesSpoiler() => Listing.SwitchIndex is not null;

    public List<PageView> GetVisibleCompletedPages() =>
        _pages.FindAll(view => Record.TryGetPage(view.Id, out var page) && page.VisualStatus == GalleryPageStatus.Completed);

    /// <summary>Unfolds a mode's completed pages, and jumps to their switch.</summary>
    public async Task ScrollToCompletedPagesSpoiler(CancellationToken cancellation)
    {
        if (Listing.SwitchIndex is not { } index)
        {
            Log.Warning("[BoardView] Completed pages spoiler is not available.");
            return;
        }

        Record.HideCompletedPages = false;
        Listing.Rebuild();
        await _scrollView.SetIndex(index);
        await Wait.Until(() => _completedPagesSwitchView is not null && ArePagesInitialized, cancellation);
    }

    private void OnCompletedLevelsSwitch()
    {
        if (Listing.SwitchIndex is not { } index)
            return;

        Record.HideCompletedPages = !Record.HideCompletedPages;
        ReloadAt(index).Forget();
    }

    private async Task ReloadAt(int index)
    {
        using var curtain = DrawCurtain();
        Listing.Rebuild();
        await _scrollView.SetIndex(index);
    }

    private Disposable DrawCurtain()
    {
        _curtain.SetActive(true);
        return new Disposable(() => _curtain.SetActive(false));
    }

    private PageView? FindPageToScrollTo(string pageId)
    {
        if (!TryGetPage(pageId, out var page))
            Log.Warning($"Page with ID {pageId} not found in BoardView with current filter.");
        return page;
    }

    private string PageIdOf(string levelId) => _levelsConfig.Levels.Single(level => level.Id == levelId).PageId;
}
