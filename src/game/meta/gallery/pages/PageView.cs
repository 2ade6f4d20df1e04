/*
 * Runs one pooled gallery page from set-up to release. Initialize stores the record and config,
 * draws the header, takes a tile from the pool for each level, and marks the view ready once the
 * tiles have finished. Release undoes this, and must come before the next Initialize, which adds
 * to _levels without clearing it. Two things show the page's status: the state container switches
 * between the locked and unlocked parts, and animator triggers set or play the look. The _use
 * counter ties an awaited set-up to the use that began it.
 */
using Game.Gallery;

namespace Module.Game.MetaGallery.Runtime.UI;

/// <summary>One page of the gallery: its title, its progress or its lock, and its tiles. It is pooled.</summary>
internal sealed partial class PageView : Component, IPooledGameObject, IPooledScrollRectItem
{
    /// <summary>
    /// These three set a resting look, which ShowLook picks again after each reset; the three below
    /// play a change. The template attaches a clip to each name.
    /// </summary>
    private const string LOCKED_TRIGGER = "locked", UNLOCKED_TRIGGER = "unlocked", COMPLETED_TRIGGER = "completed";
    private const string UNLOCK_TRIGGER = "unlock", COMPLETE_TRIGGER = "complete", PROGRESS_TRIGGER = "progress";
    private const string LockedState = "locked", UnlockedState = "unlocked";
    /// <summary>
    /// Shorter than the unlock clip of 1.1 seconds, so whoever awaits PlayUnlock goes on while the
    /// padlock still shakes and before the cover starts to fade at 0.7.
    /// </summary>
    private const float UnlockSeconds = 0.5f;

    /// <summary>Tells the templates apart in the pool.</summary>
    internal required string _name;
    internal required IReadOnlyDictionary<LevelView.TileKind, Template<LevelView>> _tileTemplates;
    internal required Node _content;
    internal required Animator _animator;
    internal required StateViewContainer _stateViewContainer;
    internal required StickyHeader _stickyHeader;
    internal required PageThemes _themes;
    internal required PagePlate _pageNameText;
    internal required PagePlate _pageNameLockedText;
    internal required Button _bonusButton;
    internal required Button _unlockNowButton;
    internal required Label _unlockCostText;
    internal required Node _trailDestinationPoint;
    /// <summary>
    /// Null on a replay mode's page.
    /// </summary>
    internal PageLoaderView? _loaderView;

    [Inject] private Container _container = null!;
    [Inject] private ISagaLevelsConfig _levelsConfig = null!;
    [Inject] private ISagaLevelGroupsConfig _pagesConfig = null!;
    [Inject] private GalleryProgressionManager _progressionManager = null!;
    [Inject] private GalleryCheats _galleryCheats = null!;
    [Inject] private BoardController _boardController = null!;
    [Inject] private BoardViewContext _context = null!;
    [Inject] private TooltipController _tooltipController = null!;
    [Inject] private UnlockPageAction _unlockPageAction = null!;
    [Inject] private IAudioManager _audioManager = null!;
    [Inject] private GallerySoundConfig _soundConfig = null!;

    /// <summary>
    /// In the order of the record's levels; Initialize takes the last one as the tile that stops
    /// the sticky header.
    /// </summary>
    private readonly List<LevelView> _levels = [];
    /// <summary>
    /// Null until the first Initialize, so Status and the visual statuses can't be read before it.
    /// </summary>
    private GalleryPage _record = null!;
    private GalleryPageConfig _config = null!;

    // Counts the view's uses, so that a set-up which a later use has overtaken stands back.
    private int _use;

    /// <summary>The page's id.</summary>
    public string Id { get; private set; } = "";

    public int Index { get; private set; }

    /// <summary>
    /// True once the tiles are ready, and false again from Release on. OnEnable and the star
    /// tooltip rely on it before touching the record.
    /// </summary>
    public bool IsInitialized { get; private set; }

    public IReadOnlyList<LevelView> Levels => _levels;

    public GalleryPageStatus Status => _record.Status;

    public Vector2 TrailDestinationPoint => _trailDestinationPoint.Position;

    /// <summary>
    /// The pool's key names the template and not the page, so a released "PageView_Main" can serve
    /// another page of the main gallery.
    /// </summary>
    string IPooledGameObject.Id => $"PageView_{_name}";

    private bool UsesStarProgression => !_context.IsCustomMode && _progressionManager.UsesStarsProgression;

    /// <summary>A completed page goes on looking open until its stars have earned the reward.</summary>
    private GalleryPageStatus RewardVisualStatus =>
        UsesStarProgression && _record.VisualStatus == GalleryPageStatus.Completed && !_progressionManager.IsStarRewardClaimed(_record)
            ? GalleryPageStatus.Unlocked
            : _record.VisualStatus;

    public async Task Initialize(GalleryPage record, GalleryPageConfig config, int index, Node headerTopLimit, bool isCompletedState)
    {
        var use = ++_use;
        (_record, _config, Id, Index) = (record, config, config.PageId, index);
        Node.Name = $"Page {config.PageIndex} ({config.PageId})";

        var theme = _themes.Get(config.PageIndex);
        _pageNameText.Show(theme, config.PageIndex);
        _pageNameLockedText.Show(theme, config.PageIndex);
        _unlockCostText.Text = config.UnlockCost?.Amount.FormatDigitGrouping();
        // The button goes under the same condition that makes UnlockPage do nothing, and also when
        // the page has no price.
        _unlockNowButton.Node.SetActive(config.UnlockCost is not null && !_progressionManager.IsIncentStarsEnabled);
        _loaderView?.Initialize(config, record);
        InitializeStarUnlockMarker();
        SetLevelsToUnlock();
        UpdateStateView(record.VisualStatus);
        ShowLook();

        // A pooled view may still hold the handler of its last page, and adding another would
        // answer one press twice. A page whose reward counts as earned gets none.
        _bonusButton.ClearListeners();
        if (RewardVisualStatus != GalleryPageStatus.Completed)
            _bonusButton.Clicked += OnBonusClick;

        // AddTile puts its tile in _levels before it returns its task, so the list is whole and in
        // order before the wait begins.
        await Task.WhenAll(record.Levels.Select(level => AddTile(level, isCompletedState)).ToList());
        // If the view was released during the wait, _levels has been emptied or holds another
        // page's tiles, and going on would mark that page ready too early.
        if (use != _use)
            return;

        // A page without levels passes null, which leaves the header in its place.
        _stickyHeader.Follow(headerTopLimit, _levels.LastOrDefault());
        IsInitialized = true;
    }

    public void Release()
    {
        // Raised first, so that an Initialize still waiting for its tiles finds its number out of
        // date and stops.
        _use++;
        IsInitialized = false;
        // Lets go of the last tile before it returns to the pool, where another page may take it.
        _stickyHeader.Follow(null, null);
        _levels.ForEach(GameObjectsPool.Instance.Release);
        _levels.Clear();
        _animator.RebindAndReset();
    }

    /// <summary>
    /// Throws if the page has no tile with this id, or more than one.
    /// </summary>
    public LevelView GetLevel(string levelId) => _levels.Single(tile => tile.Id == levelId);

    /// <inheritdoc cref="StickyHeader.PinnedDepth"/>
    public float PinnedHeaderDepth(Node list) => _stickyHeader.PinnedDepth(list);

    /// <summary>The height of the title plate at the top of the page.</summary>
    public float PlateHeight => _pageNameText.Node.Height;

    /// <summary>Where the page's header ends in the list's units, wherever the scroll has put it.</summary>
    public float HeaderEdgeIn(Node list) => _stickyHeader._header.RectIn(list).Y;

    /// <summary>Lays the tiles out for the list's width and sets the header for the list's height, at once.</summary>
    public void Refit()
    {
        // The columns come first, because the header is placed by where the last tile stands.
        Node.Require<PageColumns>().Fit();
        _stickyHeader.Place();
    }

    public void PlaceHeader() => _stickyHeader.Place();

    public Task PlayUnlock()
    {
        _animator.SetTrigger(UNLOCK_TRIGGER);
        if (_soundConfig.TryGetSound(GallerySoundConfig.SoundType.StageUnlocked, out var sound))
            _audioManager.PlaySound(sound);
        return Wait.Seconds(UnlockSeconds, DestroyToken);
    }

    public Task PlayComplete()
    {
        _animator.SetTrigger(COMPLETE_TRIGGER);
        // The gift gives way to the tick here, so its tooltip goes too, as it does for a page set
        // up as completed.
        _bonusButton.ClearListeners();
        return Task.CompletedTask;
    }

    /// <summary>
    /// A completed page shares the open layout; its tick comes from the animator.
    /// </summary>
    public void UpdateStateView(GalleryPageStatus status) => _stateViewContainer.State = status switch
    {
        GalleryPageStatus.Locked => LockedState,
        GalleryPageStatus.Unlocked or GalleryPageStatus.Completed => UnlockedState,
        _ => throw new ArgumentOutOfRangeException(nameof(status), status, null),
    };

    /// <summary>Opens the page for its price, which is not on offer while incent stars are.</summary>
    public void UnlockPage()
    {
        if (!_progressionManager.IsIncentStarsEnabled)
            _unlockPageAction.Do(Id).Forget();
    }

    public void CheatComplete()
    {
        if (Status != GalleryPageStatus.Unlocked)
        {
            Log.Warning($"{GalleryCheats.LogTag} Cannot complete page {Id} because it is not unlocked {Status}");
            return;
        }

        if (_context.IsCustomMode)
            _context.CheatCompletePage(Id);
        else
            _galleryCheats.CheatCompletePage(Id);
        _boardController.UpdateProgression().Forget();
    }

    public void CheatUnlock()
    {
        if (Status != GalleryPageStatus.Locked)
        {
            Log.Warning($"{GalleryCheats.LogTag} Cannot unlock page {Id} because it is not locked {Status}");
            return;
        }

        _galleryCheats.CheatUnLockPage(Id);
        _boardController.UpdateProgression().Forget();
    }

    // An animator forgets its state while it is switched off.
    protected override void OnEnable()
    {
        // Before set-up is done there may be no record to read, and Initialize calls ShowLook
        // itself.
        if (IsInitialized)
            ShowLook();
    }

    private void ShowLook()
    {
        // The reset clears what the last look left behind, such as a gift scaled to 0, before the
        // new trigger is set.
        _animator.RebindAndReset();
        // Uses the reward's status, so a completed page with its star reward unclaimed still shows
        // the gift, not the tick.
        _animator.SetTrigger(RewardVisualStatus switch
        {
            GalleryPageStatus.Locked => LOCKED_TRIGGER,
            GalleryPageStatus.Unlocked => UNLOCKED_TRIGGER,
            GalleryPageStatus.Completed => COMPLETED_TRIGGER,
            var status => throw new ArgumentOutOfRangeException(nameof(RewardVisualStatus), status, null),
        });
        UpdateVisualProgression().Forget();
    }

    private Task AddTile(GalleryLevel level, bool isCompletedState)
    {
        var config = _levelsConfig.Levels.Single(candidate => candidate.Id == level.Id);
        // The first match wins: a level both paid and premium gets the paid tile.
        var kind = config switch
        {
            { Paid: true } => LevelView.TileKind.Paid,
            { Bonus: true } => LevelView.TileKind.Bonus,
            { Premium: true } => LevelView.TileKind.Premium,
            _ => LevelView.TileKind.Regular,
        };
        var tile = _container.TakePooled(_tileTemplates[kind], _content);
        SmallestTypeKeeper.DrawAt(tile.Node, Node.Require<PageColumns>().TileScale);
        _levels.Add(tile);
        return tile.Initialize(level, config, isCompletedState);
    }

    private void OnBonusClick()
    {
        // An active replay mode turns the page's reward into its own; otherwise the config's pack
        // is shown as it is. Without a pack no tooltip opens.
        var pack = _context is { IsCustomMode: true, ActiveMode: { } mode } ? mode.GetPageReward(_config.CompleteReward) : _config.CompleteReward;
        if (pack is null)
            return;

        var content = new RewardTooltipContentInjection(Reward.Of(pack), order: int.MaxValue);
        _tooltipController.Show(new TooltipModel(_bonusButton.Node, TooltipPosition.Below).AddContent(content));
    }
}
