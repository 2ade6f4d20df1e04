/*
 * Runs a gallery tile whose nodes Build has already put together. Initialize binds it to a record
 * and a config, and Release unbinds it for the pool; in between, _config is the mark of a tile in
 * use. A tap runs through OnPointerClick, which either hands it to OnClick or picks the play or
 * unlock action from _levelCostType. The Play methods restage the tile when its level is won,
 * reopened or unlocked. SetupLevelProgress and SetupMuseumAttribute read _levelCostType, so
 * Initialize calls SetupCost ahead of both.
 */
using Game.Gallery;
using Game.Museum;
using static Game.Gallery.LevelUtils;

namespace Module.Game.MetaGallery.Runtime.UI;

/// <summary>One level on a page: its picture, its price and its stars. A tap plays or unlocks it. It is pooled by its kind.</summary>
internal sealed partial class LevelView : Component, IPooledGameObject, IEventListener
{
    /// <summary>The target under which the tutorial lock lets a tap through.</summary>
    public const string PlayButtonId = "gallery_play_level_button";

    /// <summary>
    /// Animate registers a clip under each of these names. The two SET clips last 0.01 s and only
    /// put the stones in their final look, while PLAY_COMPLETE takes 0.7 s to get there.
    /// </summary>
    private const string PLAY_COMPLETE = "PlayComplete", SET_COMPLETED = "SetCompleted", SET_NOT_COMPLETED = "SetNotCompleted";
    /// <summary>
    /// These play on the "Taps" layer and move the shaken node, while the win clip scales the body
    /// inside it, so a tap during a win does not compete for the same node.
    /// </summary>
    private const string REACT_COMPLETED = "ReactCompleted", REACT_NOT_COMPLETED = "ReactNotCompleted";
    private const string BECKON = "Beckon";
    private const string PlayText = "main.hud.level.play", FreeText = "main.hud.level.free", ContinueText = "main.hud.level.continue";

    internal required TileKind _tileKind;
    internal required Animator _animator;
    internal required StateViewContainer _levelSizeStateController;
    internal required LocalizationModule _lockedCaption;

    // The words on the open plate and on a lesson's free badge, which say that a level begun goes on where it was left.
    internal required LocalizationModule _playWord;
    internal required LocalizationModule _freeWord;
    internal LocalizationModule? _bonusLabel;
    internal required Node _segmentedAttribute;
    internal required Node _modeAttribute;
    internal required Image _museumAttribute;
    internal required Node _levelSkipBadge;
    internal required Node _replayLevel;
    internal required Image _levelProgress;
    internal required Label _levelProgressText;
    internal required ProgressionLevelStarsView _incentStars;
    internal required MetaStarProgressionLevelStarsView _metaStarProgressionStars;

    /// <summary>What a bonus tile shows in place of a picture, before and after it is won.</summary>
    internal Node? _playButtonImage;

    /// <summary>
    /// Build sets both bonus images or neither, so on every other kind they are null and the calls
    /// on them are skipped.
    /// </summary>
    internal Node? _completedImage;

    [Inject] private GalleryProgressionManager _progressionManager = null!;
    [Inject] private GalleryCheats _galleryCheats = null!;
    [Inject] private BoardController _boardController = null!;
    [Inject] private BoardViewContext _context = null!;
    [Inject] private PlayLevelAction _playLevelAction = null!;
    [Inject] private UnlockLevelAction _unlockLevelAction = null!;
    [Inject] private IAudioManager _audioManager = null!;
    [Inject] private GallerySoundConfig _soundConfig = null!;
    [Inject] private UITutorialLocker _tutorialLocker = null!;
    [Inject] private IMuseumManager _museumManager = null!;
    [Inject] private ILevelRunStateStorage _runStateStorage = null!;
    [Inject] private NoticeController _noticeController = null!;
    [Inject(Optional = true)] private IHapticManager? _hapticManager;

    /// <summary>
    /// Null while the tile holds no level. Release clears this but leaves _record as it was, so
    /// test _config, not _record, to learn whether the tile is bound.
    /// </summary>
    private GalleryLevelConfig? _config;
    private GalleryLevel _record = null!;
    private bool _isCompletedBoardState;
    private bool _presentedOnTap;

    internal enum TileKind
    {
        Regular,
        Premium,
        Paid,
        Bonus,
    }

    /// <summary>When set, a tap does this and nothing else.</summary>
    public Action? OnClick { get; set; }

    /// <summary>The level's id.</summary>
    public string Id => Config.Id;

    public int Index => Config.Index;

    public GalleryLevelStatus Status => _record.Status;

    public bool IsListenerActive => _config is not null;

    public bool IsListenerKilled => IsDestroyed;

    /// <summary>
    /// Build gives each kind different nodes and labels, so a tile may only be reused for its own
    /// kind: a bonus tile pools as "LevelView_Bonus".
    /// </summary>
    string IPooledGameObject.Id => $"LevelView_{_tileKind}";

    private GalleryLevelConfig Config => _config ?? throw new InvalidOperationException("The tile holds no level.");

    /// <summary>
    /// Follows what the board has presented, not what is true: after a win not yet shown,
    /// _record.IsCompleted() holds while this is still false.
    /// </summary>
    private bool IsShownCompleted => _record.VisualStatus == GalleryLevelStatus.Completed;

    public async Task Initialize(GalleryLevel record, GalleryLevelConfig config, bool isCompletedBoardState)
    {
        (_record, _config, _isCompletedBoardState, _presentedOnTap) = (record, config, isCompletedBoardState, false);
        Node.Name = $"Level_{config.Id}_{_tileKind}";
        LoadIcon().Forget();
        // The badge's states are made from Enum.GetNames, so the name selects the matching
        // caption. A value with no name gives null and throws here instead of leaving the badge on
        // the size of the previous level.
        _levelSizeStateController.State = Enum.GetName(config.BoardSize)
            ?? throw new ArgumentOutOfRangeException(nameof(config), config.BoardSize, "The level has no board size of that name.");
        _segmentedAttribute.SetActive(config.Segmented);
        _lockedCaption.UpdateKey("main.hud.level.number", config.Index);
        _bonusLabel?.UpdateKey("main.hud.level.bonus", config.Index);
        SetupMode(!IsShownCompleted);
        SetupCost(useRealStatus: false);
        UpdateLevelSkipBadge();
        SetupMuseumAttribute().Forget();
        SetupLevelProgress(IsShownCompleted);
        _incentStars.Initialize(record, config);
        _metaStarProgressionStars.Initialize(record, config);
        ShowIdleLook();

        // The tile has its place in the page's grid from the next frame on.
        await Wait.NextFrame(DestroyToken);
    }

    public void Release()
    {
        _incentStars.Release();
        _metaStarProgressionStars.Release();
        _animator.RebindAndReset();
        // Clearing _config at the end of Release also tells a gem still loading that its level is
        // gone. OnClick goes with it, so that a lesson's handler does not follow the tile to its
        // next level.
        DropIcon();
        ShowIconLoader(true);
        _freeCost.SetActive(false);
        CancellationUtil.CancelAndDispose(ref _unlimitedTokenWatch);
        (_config, OnClick) = (null, null);
    }

    public Task PlayStars(GalleryLevel level, CancellationToken cancellationToken)
    {
        // One row is played, not both: the meta stars win whenever their node is active.
        LevelStarsView stars = _metaStarProgressionStars.Node.ActiveSelf ? _metaStarProgressionStars : _incentStars;
        return stars.Play(level, cancellationToken);
    }

    /// <summary>
    /// The task returned is already complete, so awaiting it does not wait for the clip or the
    /// sound.
    /// </summary>
    public Task PlayComplete()
    {
        SetupCost(useRealStatus: true);
        SetupMode(false);
        SetupLevelProgress(isCompleted: true);
        _animator.SetTrigger(PLAY_COMPLETE);
        if (_soundConfig.TryGetSound(GallerySoundConfig.SoundType.LevelCompleted, out var sound))
            _audioManager.PlaySound(sound);
        return Task.CompletedTask;
    }

    public Task PlayNotComplete()
    {
        _animator.SetTrigger(SET_NOT_COMPLETED);
        return PlayUnlock();
    }

    public Task PlayUnComplete()
    {
        SetupLevelProgress(isCompleted: false);
        return PlayNotComplete();
    }

    /// <summary>
    /// The last step of the chain for a level that is reopened: PlayUnComplete redraws the
    /// progress, PlayNotComplete brings the stones back, and this sets price and mode. Called
    /// alone, it leaves stones and progress untouched.
    /// </summary>
    public Task PlayUnlock()
    {
        SetupCost(useRealStatus: true);
        SetupMode(true);
        return Task.CompletedTask;
    }

    /// <summary>Two swells and a burst of sparks: this is the level to play.</summary>
    public void Beckon() => _animator.SetTrigger(BECKON);

    /// <summary>Whether the tile is beckoning right now.</summary>
    public bool IsBeckoning => _animator.CurrentState(1).IsName(BECKON);

    public void OnPointerClick()
    {
        // Stands before the haptic and the tutorial lock, so a tap taken over by a lesson meets
        // neither.
        if (OnClick is not null)
        {
            OnClick();
            return;
        }

        _hapticManager?.Play(HapticType.LightImpact);
        if (_tutorialLocker.Check(PlayButtonId, showAlert: false))
            return;

        // A tile that still shows a won level as unwon first has the board show the win, so that the tap that follows
        // knows it pays for a replay. Once only: a page whose reward is still owed keeps its old look.
        if (!IsShownCompleted && _record.IsCompleted() && !_presentedOnTap && !_boardController.ProgressUpdateActive)
        {
            _presentedOnTap = true;
            _boardController.UpdateProgression().Forget();
            return;
        }

        // Chosen by the real status, unlike the idle look, which goes by the visual one.
        _animator.SetTrigger(_record.IsCompleted() ? REACT_COMPLETED : REACT_NOT_COMPLETED);
        switch (_levelCostType)
        {
            case LevelCostType.AdsUnlock or LevelCostType.CantUnlock:
                _unlockLevelAction.Do(Id, _levelCostType).Forget();
                break;
            case LevelCostType.CantReplay:
                if (Config is { Bonus: true, OneShot: true } && _record.IsCompleted())
                    _noticeController.Show(new TextNoticeModel("bonus.lvl.replay"));
                Log.Info($"[PlayLevelAction] skip replay for level {Id}");
                break;
            // Catches Unknown and any value numbered above it, which leaves the default branch the
            // values below it that have no case of their own.
            case >= LevelCostType.Unknown:
                Log.Error($"[{nameof(OnPointerClick)}] invalid levelCostType {_levelCostType}");
                break;
            default:
                _playLevelAction.Do(Id, _levelCostType).Forget();
                break;
        }
    }

    public void SkipLevel() => _playLevelAction.Skip(Id).Forget();

    public void CheatComplete()
    {
        (_context.IsCustomMode ? _context.GetProgressManager() : _progressionManager).LevelWin(Config, 1);
        _boardController.UpdateProgression().Forget();
    }

    public void CheatUnComplete()
    {
        _galleryCheats.CheatUnCompleteLevel(Index);
        _boardController.UpdateProgression().Forget();
    }

    // An animator forgets its state while it is switched off.
    protected override void OnEnable()
    {
        // A tile can be enabled before its first Initialize, when _record is still null and
        // ShowIdleLook would fail on it.
        if (_config is not null)
            ShowIdleLook();
    }

    protected override void OnDestroy()
    {
        DropIcon();
        CancellationUtil.CancelAndDispose(ref _unlimitedTokenWatch);
    }

    private void ShowIdleLook() => _animator.SetTrigger(IsShownCompleted ? SET_COMPLETED : SET_NOT_COMPLETED);

    private void SetupMode(bool state) => _modeAttribute.SetActive(state && _context.IsCustomMode);

    /// <summary>
    /// A saved run outranks both the won and the unwon look. At 40 percent the ring fills to 0.4
    /// and reads "40%", both words turn to "continue", and the replay mark and the bonus images are
    /// hidden. Without a run, isCompleted picks which bonus image shows.
    /// </summary>
    private void SetupLevelProgress(bool isCompleted)
    {
        var hasRun = TryGetSavedProgress(_record, _runStateStorage, _context, out var percent);
        _levelProgress.Node.SetActive(hasRun);
        _levelProgress.FillAmount = percent / 100f;
        _levelProgressText.Text = $"{percent}%";
        _playWord.UpdateKey(hasRun ? ContinueText : PlayText);
        _freeWord.UpdateKey(hasRun ? ContinueText : FreeText);
        _replayLevel.SetActive(!hasRun && _levelCostType != LevelCostType.CantReplay);
        _completedImage?.SetActive(!hasRun && isCompleted);
        _playButtonImage?.SetActive(!hasRun && !isCompleted);
    }

    /// <summary>
    /// Runs from Initialize and again on each of these museum events, so the gem appears or goes
    /// without the tile being bound anew. IsListenerActive is false on an unbound tile, where
    /// reading Config would throw.
    /// </summary>
    [EventHandler(MuseumEvent.LOADED), EventHandler(MuseumEvent.ACTIVATED), EventHandler(MuseumEvent.ROOM_REGISTERED)]
    [EventHandler(MuseumEvent.ITEM_COMPLETED), EventHandler(MuseumEvent.ROOM_COMPLETED)]
    private async Task SetupMuseumAttribute()
    {
        // Kept in a local to be compared after the await, by which time the field may have
        // changed.
        var config = Config;
        var paysGems = _museumManager is { IsLoaded: true, IsActive: true }
            && _museumManager.HasReward(config.Id, config.Premium)
            && _levelCostType != LevelCostType.CantReplay;
        _museumAttribute.Node.SetActive(paysGems);
        if (!paysGems || (config.Premium ? _museumManager.PremiumItem : _museumManager.Item) is not { } reference)
            return;

        var gem = await reference.Load(DestroyToken);
        // The tile may have been released or given another level during the load, and the late gem
        // must not be drawn on that one. The loaded asset is released in either case.
        if (_config == config)
            _museumAttribute.Show(gem.GetSpriteData("meta"));
        gem.Release();
    }
}
