/*
 * Shows a fixed window of rows around the current level. Opening the screen, a change of the
 * levels and a new viewport height all lead to Refresh, which releases the views, asks
 * JewelGridWindow which rows fit and fills reused views for them. A click goes to the meta
 * manager, which ignores a level that can't be played. Hiding and destroying release the views,
 * and _isVisible keeps the other triggers from filling them again.
 */
namespace Game.Jewel;

/// <summary>The jewel variant's screen: the levels around the current one, and a button to play it.</summary>
internal sealed partial class JewelHUD : HUD
{
    private const string EnabledState = "Enabled";
    private const string DisabledState = "Disabled";

    internal required Node _viewport;
    internal required GridLayoutGroup _grid;
    internal required Template<JewelLevelView> _levelTemplate;
    internal required Node _fadeTop;
    internal required Node _fadeBottom;
    internal required Button _playButton;
    internal required StateViewContainer _playButtonStateView;
    internal required LocalizationModule _playLabel;

    /// <summary>
    /// Indexed by slot in the window. It grows to the largest window shown so far, and slots beyond
    /// the present window stay inactive.
    /// </summary>
    private readonly List<JewelLevelView> _views = [];

    [Inject] private JewelProgressionManager _progression = null!;
    [Inject] private JewelMetaManager _metaManager = null!;
    [Inject] private Container _container = null!;

    /// <summary>
    /// Shared by the picture loads of one refresh, so that the next refresh or hiding cancels them
    /// together.
    /// </summary>
    private CancellationTokenSource? _previewCancellation;
    private float _laidOutHeight;
    private bool _isVisible;

    private Node Content => _grid.Node;

    public void PlayCurrentLevel() => OnLevelClick(_progression.CurrentLevelIndex);

    // The levels are laid out before the screen fades in, so that their pictures can be unpacked by the time it shows them.
    protected override async Task ShowInitiation(CancellationToken token)
    {
        await base.ShowInitiation(token);
        if (token.IsCancellationRequested)
            return;

        // Refresh measures the viewport, so pending layout has to be settled first.
        Layout.Flush();
        _isVisible = true;
        Refresh();
    }

    protected override Task HideInitiation(CancellationToken token)
    {
        // Cleared before the release, so that LateUpdate and LevelsChanged don't build the views
        // again while the screen fades out.
        _isVisible = false;
        ReleaseViews();
        return base.HideInitiation(token);
    }

    // The list doesn't scroll, so a resized window needs other rows.
    // The pictures of the levels in sight stay unpacked while the screen shows them.
    protected override void LateUpdate()
    {
        if (!_isVisible)
            return;

        if (_viewport.Height != _laidOutHeight)
            Refresh();
        foreach (var view in _views)
        {
            if (view.Node.ActiveSelf)
                view.UnpackPreviewAhead();
        }
    }

    protected override void OnDestroy()
    {
        _isVisible = false;
        ReleaseViews();
        base.OnDestroy();
    }

    [EventHandler(SagaLevelsProviderEvent.CHANGED)]
    private void LevelsChanged()
    {
        if (_isVisible)
            Refresh();
    }

    private void OnLevelClick(int index) => _metaManager.PlayLevel(index).Forget();

    private void Refresh()
    {
        // Releasing first also deactivates every slot, so a smaller window leaves no old levels
        // behind it.
        ReleaseViews();
        var (levels, current, done) = (_progression.Levels, _progression.CurrentLevel, _progression.GlobalLevelID);
        UpdatePlayButton(current);

        _laidOutHeight = _viewport.Height;
        var window = JewelGridWindow.Around(done, levels.Count, _grid, _laidOutHeight);
        Content.Band(Anchor.UpperCenter, window.Height, window.Offset);
        _fadeTop.SetActive(window.HasMoreAbove);
        _fadeBottom.SetActive(window.HasMoreBelow);

        var token = CancellationUtil.CancelAndRenew(ref _previewCancellation);
        for (var i = 0; i < window.Count; i++)
        {
            // Slots count from the top of the window, positions from the start of the list. With 5
            // levels won, positions 0 to 4 are completed and position 5 is the current one. The
            // task isn't awaited: the cards are filled at once and their pictures follow.
            var position = window.First + i;
            ShowView(i).Initialize(levels[position], levels[position] == current, position < done, OnLevelClick, token).Forget();
        }

        Layout.RebuildNow(Content);
    }

    private void UpdatePlayButton(GalleryLevelConfig? current)
    {
        _playButton.Interactable = current is not null;
        _playButtonStateView.State = current is null ? DisabledState : EnabledState;
        _playLabel.UpdateParameters((object?)current?.Index ?? "");
    }

    private JewelLevelView ShowView(int slot)
    {
        if (slot == _views.Count)
        {
            // Injection is needed once per view, before its first Initialize, which uses the
            // injected services.
            _views.Add(_levelTemplate.Instantiate(Content));
            _container.InjectTree(_views[slot].Node);
        }

        _views[slot].Node.SetActive(true);
        return _views[slot];
    }

    private void ReleaseViews()
    {
        CancellationUtil.CancelAndDispose(ref _previewCancellation);
        // Views that are already destroyed are skipped, which matters when the whole screen is
        // being torn down.
        foreach (var view in _views.Where(view => view.IsAlive()))
        {
            view.Release();
            view.Node.SetActive(false);
        }
    }
}
