using System.Diagnostics.CodeAnalysis;
using Game.Gallery;
using Game.Replay;
using Game.Tutorials;

namespace Module.Game.MetaGallery.Runtime.UI;

/// <summary>The gallery's board: a recycling list of the pages of whichever progression the board's context points at.</summary>
internal sealed partial class BoardView : Component
{
    private const int SettleFrames = 10;

    internal required Template<PageView> _pageView;
    internal required Template<PageView> _modePageView;
    internal required Template<PagesSwitchView> _pagesSwitchView;
    internal required PooledScrollRect _scrollView;
    internal required ScrollFollower _scrollFollower;
    internal required LayoutGroup _contentLayoutGroup;
    internal required Node _pageHeaderTopLimit;
    internal required Node _pageModeHeaderTopLimit;
    internal required Node _noPagesContainer;
    internal required Node _curtain;
    internal required ModeTabsController _modeTabs;
    internal required CanvasGroup _canvasGroup;
    internal required AudioReference _switchTabSound;
    internal required float _topPaddingDefault;
    internal required float _topPaddingReplay;
    internal required float _topPaddingReplayNoModes;
    internal required float _topPaddingMode;

    [Inject] private Container _container = null!;
    [Inject] private ISagaLevelGroupsConfig _pagesConfig = null!;
    [Inject] private ISagaLevelsConfig _levelsConfig = null!;
    [Inject] private BoardViewContext _context = null!;
    [Inject] private IAudioManager _audioManager = null!;
    [Inject] private Lazy<BoardController> _boardController = null!;
    [Inject] private IReplayingLevelsManager _replayingLevelsManager = null!;
    [Inject] private WindowManager _windows = null!;
    [Inject] private AdvisorController _advisors = null!;
    [Inject] private UITutorialLocker _tutorialLocker = null!;

    private readonly List<PageView> _pages = [];
    private PagesSwitchView? _completedPagesSwitchView;
    private bool _isCompletedBoardState;
    private (int Changes, int Frame) _lookedAhead = (0, int.MinValue / 2);
    private IDisposable? _tapKeeping;

    public event Action<ILevelMode>? ModeSelected
    {
        add => _modeTabs.ModeSelected += value;
        remove => _modeTabs.ModeSelected -= value;
    }

    public bool IsInitialized { get; private set; }

    /// <summary>The page views that the list holds at the moment. All lookups are over these.</summary>
    public IReadOnlyList<PageView> AllPages => _pages;

    public Node ModeTabsAnchor => _modeTabs.ModeTabsAnchor;

    public Node CompletedStagesTabAnchor => _modeTabs.CompletedStagesTabAnchor;

    public Node? CompletedPagesSwitchAnchor => _completedPagesSwitchView?.Node;

    private GalleryProgressionRecord Record => _context.ProgressionRecord;

    private BoardListing Listing => field ??= new BoardListing(_context, _pagesConfig);

    private bool IsEverythingCompleted => Record.Pages.TrueForAll(page => page.AllVisualLevelsCompleted());

    public async Task Initialize()
    {
        HideTrails();
        await _modeTabs.Initialize();
        _isCompletedBoardState = _context.ActiveMode is not null;
        AdjustTopPadding();
        Listing.Rebuild();
        _scrollFollower.ResetPosition();
        _scrollFollower.Initialize();
        _scrollView.Initialize(TryGetPageView, ReleasePageView);
        await SetToLastLevel();

        // The screen around the board is up by now: behind a loading screen, what shows first is painted meanwhile,
        // while the board settles. The frames after those have no time to spare.
        using (var ahead = CancellationTokenSource.CreateLinkedTokenSource(DestroyToken))
        {
            FirstFrameArt.Prepare(Node.Root, ahead.Token).Forget();
            try
            {
                await Wait.Frames(SettleFrames, DestroyToken);
            }
            finally
            {
                ahead.Cancel();
            }
        }

        if (_context.ActiveMode is null)
            ToggleNoPagesContainer(IsEverythingCompleted);
        IsInitialized = true;
    }

    public void Release()
    {
        _stageCompleteView.Hide();
        IsInitialized = false;
        _scrollFollower.ResetPosition();
        HideTrails();
        _scrollView.ReleaseAll();
    }

    public void SetInteractable(bool interactable) => _canvasGroup.Interactable = _canvasGroup.BlocksRaycasts = interactable;

    public void SetScrollEnabled(bool isEnabled)
    {
        if (isEnabled)
            _scrollView.EnableScrolling();
        else
            _scrollView.DisableScrolling();
    }

    public void ShowAvailablePages() => ShowTab(completed: false);

    public void ShowCompletedPages() => ShowTab(completed: true);

    public void OnModeSelected() => Relist(isEmpty: false);

    public void ShowRegularReplayMode() => _modeTabs.ShowRegularReplayMode();

    public void ShowMode(ILevelMode mode) => _modeTabs.ShowMode(mode);

    public void ShowModeUnlock(ILevelMode mode) => _modeTabs.ShowModeUnlock(mode);

    public Node? GetModeTab(string id) => _modeTabs.GetModeTab(id);

    public PageView GetPage(string pageId) => _pages.Single(page => page.Id == pageId);

    public bool TryGetPage(string pageId, [NotNullWhen(true)] out PageView? pageView)
    {
        pageView = _pages.SingleOrDefault(page => page.Id == pageId);
        return pageView is not null;
    }

    public LevelView GetLevelView(string levelId) => _pages.SelectMany(page => page.Levels).Single(tile => tile.Id == levelId);

    /// <summary>
    /// The stars of the tiles that the list shows, in world space: those under a page's pinned header or beyond the
    /// list's edges are out of sight.
    /// </summary>
    public IEnumerable<Rect> StarsInSight()
    {
        var list = _scrollView._viewport.WorldRect;
        var headers = _pages.Where(page => page.Node.ActiveInHierarchy).Select(page => page._stickyHeader._header.WorldRect).ToList();
        foreach (var stars in _pages.SelectMany(page => page.Levels).SelectMany(tile => tile.Node.GetAllInChildren<LevelStarsView>()))
        {
            if (stars.Node.ActiveInHierarchy && stars.Node.WorldRect.Intersect(list) is { Width: > 0, Height: > 0 } shown
                && !headers.Any(header => header.Contains(shown.Center)))
                yield return shown;
        }
    }

    public bool TryGetLevelView(string levelId, [NotNullWhen(true)] out LevelView? levelView)
    {
        levelView = _pages.SelectMany(page => page.Levels).SingleOrDefault(tile => tile.Id == levelId);
        return levelView is not null;
    }

    // A tap on a tile in a short moment of input off, as coins fly to their counter or a window goes, plays its level
    // once input is back. Not while the gallery shows what the player has won, nor once a window that came by itself is
    // on its way over the board: a tap kept until then is let go, for what stood under it has changed.
    protected override void OnEnable()
    {
        bool Keeps(Vector2 _) => _boardController?.Value.IsShowingChanges == false && _windows?.IsUnaskedOnItsWay == false;
        _tapKeeping = EventSystem.Current.KeepTaps(new TapKeeping(Node, Keeps) { KeepsWhile = Keeps });
    }

    protected override void OnDisable()
    {
        _tapKeeping?.Dispose();
        _tapKeeping = null;
    }

    // The pictures of the tiles within a third of the list's height of sight are unpacked ahead, so that a tile
    // scrolling in, even quickly, shows its picture at once; those farther off let go of their unpacked pixels. Under a
    // veiled window, such as the rewards and the events' windows that follow a win, the list cannot be scrolled: the
    // tiles off sight would lie unpacked for no frame (13 MB of pixels at the highest point of fifty levels), so only
    // those in sight are kept, and the rest are unpacked again as the window goes, in the frames of its closing.
    protected override void LateUpdate()
    {
        // The tiles move only with what is seen. On a board at rest the pictures near sight are wanted again now and
        // then, often enough that they stay unpacked.
        if (Redraw.Changes == _lookedAhead.Changes && Time.FrameCount - _lookedAhead.Frame < Texture.UnpackedKeptFor / 2)
            return;

        _lookedAhead = (Redraw.Changes, Time.FrameCount);
        var sight = _scrollView.Node.WorldRect;
        var near = _windows.IsAnyVeiled ? sight : sight with { Y = sight.Y - sight.Height / 3, Height = sight.Height * 5 / 3 };
        foreach (var page in _pages)
        {
            // By index: a page's tiles come as a read-only list, whose enumerator would be made anew on every look.
            var tiles = page.Levels;
            for (var i = 0; i < tiles.Count; i++)
            {
                if (tiles[i].Node.WorldRect.Overlaps(near))
                    tiles[i].UnpackPreviewAhead();
            }
        }
    }

    private void ShowTab(bool completed)
    {
        _isCompletedBoardState = completed;
        _audioManager.PlaySound(_switchTabSound);
        Relist(isEmpty: !completed && IsEverythingCompleted);
    }

    private void Relist(bool isEmpty)
    {
        ToggleNoPagesContainer(isEmpty);
        AdjustTopPadding();
        SetToLastLevel().Forget();
    }

    private void ToggleNoPagesContainer(bool state)
    {
        _noPagesContainer.SetActive(state);
        SetScrollEnabled(!state);
    }

    private void AdjustTopPadding() => _contentLayoutGroup.Padding = _contentLayoutGroup.Padding with
    {
        Top = _context.ActiveMode switch
        {
            null => _topPaddingDefault,
            RegularReplayMode => _replayingLevelsManager.IsEnabled ? _topPaddingReplay : _topPaddingReplayNoModes,
            _ => _topPaddingMode,
        },
    };

    private bool TryGetPageView(int index, [NotNullWhen(true)] out IPooledScrollRectItem? scrollItem)
    {
        scrollItem = null;
        if (Listing.TryGet(index, out var page))
            scrollItem = page is null ? TakeSwitchView(index) : TakePageView(page, index);
        return scrollItem is not null;
    }

    private PagesSwitchView TakeSwitchView(int index)
    {
        _completedPagesSwitchView = _container.TakePooled(_pagesSwitchView, _scrollView.Content);
        _completedPagesSwitchView.Initialize(index, OnCompletedLevelsSwitch, Record.HideCompletedPages);
        return _completedPagesSwitchView;
    }

    private PageView TakePageView(GalleryPage page, int index)
    {
        if (_pages.Exists(held => held.Id == page.PageId))
        {
            Log.Error($"Page {page.PageId} already exists in the list, {string.Join(", ", _pages.Select(held => held.Id))}");
            throw new InvalidOperationException("Page already exists in the list");
        }

        var (template, headerLimit) = _context.IsCustomMode ? (_modePageView, _pageModeHeaderTopLimit) : (_pageView, _pageHeaderTopLimit);
        var view = _container.TakePooled(template, _scrollView.Content);
        view.Initialize(page, _pagesConfig.GetPage(page.PageId), index, headerLimit, _isCompletedBoardState).Forget();
        _pages.Add(view);
        return view;
    }

    private void ReleasePageView(IPooledScrollRectItem scrollItem)
    {
        if (scrollItem is PageView page)
            _pages.Remove(page);
        else if (scrollItem == _completedPagesSwitchView)
            _completedPagesSwitchView = null;
        GameObjectsPool.Instance.Release((IPooledGameObject)scrollItem);
    }
}
