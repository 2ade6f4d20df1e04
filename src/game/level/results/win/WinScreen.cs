using Game.Energy;
using Game.EventEnergy;
using Game.EventLocations;
using Game.Leagues;
using Game.PerfectLevel;
using Game.Score;

namespace Game.CoreKernel.Gemlace.UI;

/// <summary>The screen after every won board: its picture, the stars, the rewards and the way on.</summary>
internal sealed partial class WinScreen : BaseWinScreen<WinScreenModel>, IWidgetController
{
    private const string SHOW = "show";
    private const string STAR_AWAKE = "Awake";
    private const string STAR_SHOW = "Show";
    private const string STAR_IDLE = "Idle";

    private static readonly Color PictureGlow = new(1, 0.05f, 0.72f, 0.6f);
    private static readonly Color PerfectLevelGlow = new(0.1f, 0.8f, 1, 0.6f);

    internal required Image _icon;
    internal required WinScreenPictureOutline _pictureOutline;
    internal required Image _pictureGlow;
    internal required Node _bonusLevelFx;
    internal required Node _exitButton;
    internal required Node _homeButton;
    internal required IReadOnlyList<Animator> _starAnimators;
    internal required AudioReference _metaStarCreditSound;
    internal required Node _multiplayer;
    internal required Animator _multiplayerAnimator;
    internal required Timer _multiplayerTimer;
    internal required IReadOnlyList<IWidgetSettings> _widgetsSettings;
    internal float _starAnimationDelay = 0.3f;
    internal float _multiplayerAnimationDelay = 0.3f;
    internal WidgetState _energyActiveState = WidgetState.ForegroundPart;
    internal WidgetState _energyDisabledState = WidgetState.Hidden;

    [Inject] private ItemManager _itemManager = null!;
    [Inject] private GameplayManager _gameplay = null!;
    [Inject] private EnergyManager _energyManager = null!;
    [Inject] private EventEnergyManager _eventEnergyManager = null!;
    [Inject] private IEventLocationsManager _eventLocationsManager = null!;
    [Inject] private LeaguesManager _leaguesManager = null!;
    [Inject] private PerfectLevelManager _perfectLevelManager = null!;
    [Inject(Optional = true)] private ILevelPreviewSpriteProvider? _previews = null;

    private LeaguePlaceholderInjection? _leagueRow;
    private (int Win, int Ads) _leaguePoints;

    private bool IsPerfectLevel => Model.Level.LevelGroup == LevelGroup.PerfectLevel;

    // The levels whose wins are published to the strategies: the gallery's, the daily time trial's and the lava race's.
    private bool PaysLeaguePoints =>
        _gameplay.ProgressionManager is IProgressionManager || Model.Level.LevelGroup is LevelGroup.PerfectLevel or LevelGroup.LavaQuest;

    public void UpdateWidget(Widget widget)
    {
        var needsEnergy = ProfileManager.IsOrdinaryAudience();
        var isEventLevel = HasModel && Model.Level.LevelGroup is LevelGroup.EventLocation or LevelGroup.DressUp;
        if (widget.ID == _energyManager.Energy.AssetId)
            SetEnergyState(needsEnergy && !isEventLevel);
        else if (widget.ID == _eventEnergyManager.EventEnergy.AssetId)
            SetEnergyState(needsEnergy && isEventLevel && !_eventLocationsManager.IsPaidController(_gameplay.ProgressionManager));
        else if (_widgetsSettings.FirstOrDefault(settings => settings.ID == widget.ID) is { } entry)
            widget.UpdateState(entry.State);

        void SetEnergyState(bool isActive) => widget.UpdateState(isActive ? _energyActiveState : _energyDisabledState);
    }

    protected override async Task LoadLevelIcon(CancellationToken token)
    {
        var level = Model.Level;
        if (_previews is not null)
        {
            try
            {
                _icon.Sprite = await _previews.LoadPreview(level, token);

                // The picture is shown as the screen opens, while the rest is still being readied: it is unpacked now.
                UnpackPictureAhead();
                return;
            }
            catch (Exception exception) when (exception is not OperationCanceledException)
            {
                Log.Warning($"[BaseWinScreen] Failed to load generated preview for level {level.Id}: {exception.Message}");
            }
        }

        if (level.IconReference is { } icon)
            await _icon.LoadAsset(icon, token);
    }

    // A packed picture stays unpacked only while it is wanted, and readying the screen may take longer than that.
    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (HasModel)
            UnpackPictureAhead();
    }

    protected override async Task InitializeView(CancellationToken token)
    {
        // The won picture is the dialog's now: the board's frame, left behind the veil, stood round the crown of stars
        // as a dark shape. The level is left from here, so the board does not come back.
        if (_gameplay.BoardView is { } board && board.IsAlive())
            board.SetRoomActive(false);
        _bonusLevelFx.SetActive(Model.Level is GalleryLevelConfig { Bonus: true });
        _pictureGlow.Color = IsPerfectLevel ? PerfectLevelGlow : PictureGlow;
        await _pictureOutline.Initialize(_gameplay.StateContext?.LevelData as BoardConfig, _icon, token);

        if (_leaguesManager.Leagues is not null && _leaguesManager.TryGetPlaceholderInjection(out var league))
        {
            // A win that scores nothing says so over its row, rather than leave the player to look for points below.
            if (league is LeaguePlaceholderInjection row)
            {
                row.WinScores = PaysLeaguePoints;
                _leagueRow = row;
                row.UpdatePoints(_leaguePoints.Win, _leaguePoints.Ads);
            }
            await _parts.ModuleInjector.Inject(league, token);
        }
        if (IsPerfectLevel && _perfectLevelManager.TryGetResultsTimerInjection(out var timer))
            await _parts.ModuleInjector.Inject(timer, token);
        if (IsPerfectLevel && _perfectLevelManager.TryGetPlaceholderInjection(out var standing))
            await _parts.ModuleInjector.Inject(standing, token);

        token.ThrowIfCancellationRequested();
        _parts.Next.Node.SetActive(!Model.MetaAvailable);
        _exitButton.SetActive(Model.MetaAvailable);
        _homeButton.SetActive(Model.MetaAvailable);
        SetupMultiplier();
        _parts.Layout.RefreshLayout();
    }

    protected override async Task ShowCompletion(CancellationToken token)
    {
        // The player may leave before this ends, which takes the model off the view.
        var model = Model;
        SetupStars();
        await base.ShowCompletion(token);
        HapticManager?.Play(HapticType.LightImpact);
        if (model.HasMultiplier)
            await AnimateMultiplier();

        RewardManager.Apply(model.BaseReward);
        await AnimateStars(model, token);
    }

    // A league's points are only shown here: its own strategies grant them.
    protected override Task UpdateRewards(List<RewardEntry> rewards, int multiplier, CancellationToken token)
    {
        // Only levels that publish their progress pay the win's points; every ad or ticket spent on the win pays its
        // own flat amount, on any level.
        var strategies = new List<GameplayScoreStrategy>();
        _leaguesManager.Leagues?.TryGet(strategies);
        var ads = multiplier > 0 ? Model.AdsWatchedCount : 0;
        // The rewards booster multiplies the win's own points, as the level's win was published with it.
        var boost = Model.HasMultiplier ? Math.Max(1, Model.RewardsMultiplier) : 1;
        var points = (Win: 0, Ads: 0);
        foreach (var strategy in strategies)
        {
            var winPoints = PaysLeaguePoints ? strategy.Amount * boost : 0;
            var (badge, amount) = LeaguePoints(winPoints, strategy.Config.AdAmount, ads, multiplier);
            points = (points.Win + winPoints, points.Ads + (amount - winPoints));
            if (amount > 0)
                rewards.Add(new RewardEntry(new ConsumablePack(strategy.ScoreReference, amount), badge > 0 ? new WinScreenRewardView(null, badge) : null));
        }
        _leaguePoints = points;
        _leagueRow?.UpdatePoints(points.Win, points.Ads);

        return base.UpdateRewards(rewards, multiplier, token);
    }

    /// <summary>
    /// What a win's league row says: the points paid, and the badge of the ads' multiplier only where the points are
    /// truly the win's own multiplied by it. The ad's points are flat, so beside a win that paid none, or an ad that
    /// pays other than the win, a "×2" would promise points that never come.
    /// </summary>
    internal static (int Badge, int Amount) LeaguePoints(int winPoints, int adPoints, int ads, int multiplier)
    {
        var amount = winPoints + (adPoints * ads);
        var badge = multiplier > 1 && winPoints > 0 && amount == winPoints * multiplier ? multiplier : 0;
        return (badge, amount);
    }

    private void UnpackPictureAhead() => _icon.Sprite?.Texture?.UnpackAhead();

    private static void Pose(Animator star, string state)
    {
        star.Play(state, 0, 0);
        star.Advance(0);
    }

    private void SetupMultiplier()
    {
        var period = _itemManager.Get<UnlimitedPack>(Model.ItemConfig.RewardMultiplier).Period;
        _multiplayer.SetActive(period > 0);
        if (period > 0)
            _multiplayerTimer.OnComplete(() => _multiplayer.SetActive(false)).Countdown(period);
    }

    // Not cancellable, because the base reward is applied after it.
    private async Task AnimateMultiplier()
    {
        await Wait.Seconds(_multiplayerAnimationDelay);
        if (!IsDestroyed)
            _multiplayerAnimator.SetTrigger(SHOW);
    }

    private void SetupStars()
    {
        if (Model.MetaStars is not { } stars)
            return;

        foreach (var (index, star) in _starAnimators.Index())
            Pose(star, index < Math.Min(Model.PreviousMetaStars, stars) ? STAR_IDLE : STAR_AWAKE);
    }

    private async Task AnimateStars(WinScreenModel model, CancellationToken token)
    {
        var earned = Math.Min(model.MetaStars ?? 0, _starAnimators.Count);
        for (var index = model.PreviousMetaStars; index < earned; index++)
        {
            if (index > model.PreviousMetaStars)
                await Wait.Seconds(_starAnimationDelay, token);

            token.ThrowIfCancellationRequested();
            AudioManager?.PlaySound(_metaStarCreditSound, CancellationToken.None);
            Pose(_starAnimators[index], STAR_SHOW);
        }
    }
}
