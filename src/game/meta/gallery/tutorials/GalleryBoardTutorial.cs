using Game.Tutorials;
using Module.Game.MetaGallery.Runtime.UI;

namespace Game.Gallery;

/// <summary>A tutorial about the pages and tiles of the gallery's board.</summary>
internal abstract class GalleryBoardTutorial<T> : MetaTutorial<T> where T : TutorialScriptConfig
{
    protected BoardController BoardController => Container.Resolve<BoardController>();

    protected BoardView BoardView => Container.Resolve<BoardView>();

    protected GalleryProgressionRecord Progress => ProfileManager.Get<GalleryProgressionRecord>();

    protected bool IsOrdinaryAudience => ProfileManager.IsOrdinaryAudience();

    /// <summary>
    /// The board shows the player's own pages, of which these lessons speak. A tab of pictures played again has pages
    /// of the same names, whose bars and tiles count another progression.
    /// </summary>
    protected bool ShowsOwnPages => Container.Resolve<BoardViewContext>().ActiveMode is null;

    /// <summary>Has a click on the tiles do this and nothing else, until the result is disposed.</summary>
    protected static IDisposable TakeClicks(IReadOnlyList<LevelView> tiles, Action onClick)
    {
        foreach (var tile in tiles)
            tile.OnClick = onClick;

        return new Disposable(() =>
        {
            foreach (var tile in tiles)
                tile.OnClick = null;
        });
    }

    /// <summary>Keeps the board from scrolling until the result is disposed.</summary>
    protected IDisposable HoldScroll()
    {
        var board = BoardView;
        board.SetScrollEnabled(false);
        return new Disposable(() => board.OrNull()?.SetScrollEnabled(true));
    }

    /// <summary>Lets the board show what has changed first, so that the tutorial speaks of what is on screen.</summary>
    protected async Task PresentProgress(CancellationToken token)
    {
        await Wait.While(() => BoardController.ProgressUpdateActive, token);
        await BoardController.UpdateProgression().WithCancellation(token);
    }

    /// <summary>Ends the run unfinished while the board shows another tab, so that the lesson comes on a later visit.</summary>
    protected void StopUnlessOwnPages(CancellationToken token)
    {
        if (ShowsOwnPages)
            return;

        Log.Info($"[Tutorial] {GetType().Name} waits for the gallery's own pages.");
        Stop();
        token.ThrowIfCancellationRequested();
    }

    /// <summary>Jumps to a page, and waits until the board has its views again.</summary>
    protected Task OpenPage(string pageId, CancellationToken token)
    {
        var board = BoardView;
        board.SetPage(pageId);
        return Wait.Until(() => board.AllPages.Count > 0 && board.AllPages.All(page => page.IsInitialized), token);
    }

    /// <summary>
    /// A page on which the tiles are lit, and a click on one goes on as a click on the veil does. The words speak of the
    /// tiles: they leave those in sight, and the page's bar of stars.
    /// </summary>
    protected async Task ShowTiles(LocalizationText hint, IReadOnlyList<LevelView> tiles, CancellationToken token)
    {
        foreach (var tile in tiles)
            AddDisplayElement(tile, tile.Id);

        using (TakeClicks(tiles, OnVeilClick))
            await ShowHint(hint, [.. tiles.Select(tile => tile.Id)], token, spots: PageInSight);
    }

    /// <summary>
    /// The tiles and the bars of stars that the screen shows whole, in world space, for words that speak of the tiles to
    /// leave in sight: a tall window that the page fills leaves them a place only over the row that its foot cuts.
    /// </summary>
    protected IEnumerable<Rect> PageInSight()
    {
        if (Container.TryResolve<BoardView>() is not { } board || board.Node.GetInParent<Canvas>()?.Root?.Node is not { } root)
            return [];

        var (screen, tabs) = (root.WorldRect, Scene.FindAll<SwitchMenu>().Select(menu => menu._tabs?.Node ?? menu.Node)
            .Where(bar => bar.ActiveInHierarchy).Select(bar => bar.WorldRect).ToList());
        return board.AllPages.Where(page => page.Node.ActiveInHierarchy)
            .SelectMany(page => page.Levels.Select(tile => tile.Node).Append(page.ProgressBar.Node))
            .Where(node => node.ActiveInHierarchy).Select(node => node.WorldRect)
            .Where(rect => screen.Contains(rect.Min) && screen.Contains(rect.Max) && !tabs.Any(rect.Overlaps)).ToList();
    }

    /// <summary>Enters the level without charging for it.</summary>
    protected void EnterLevel(int index, string source) =>
        Gateway.EnterCore(new CoreStateParams(new GameParams(ProgressOperationManager, index, true, source))).Forget();

    /// <summary>Gives the tutorial up for good, because what it is about is not on the board.</summary>
    protected void GiveUp(string view, string id)
    {
        Log.Warning($"[Tutorial] {GetType().Name} forced complete: {view} for id '{id}' not found.");
        ForceComplete();
    }
}
