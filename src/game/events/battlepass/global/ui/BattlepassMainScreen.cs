/*
 * Turns the pass's score into bar positions, scroll targets and button looks, and plays out the
 * gap between what was last shown and what is true now. ShowInitiation fills the list and sets the
 * bars from Data.VisualScore. ShowCompletion then runs CatchUp, which scrolls, plays a pending
 * unlock, moves the bars and ends with RefreshChest raising VisualScore to the full score.
 * _progress holds a computed result that the local bar and the scrolling read, so it must be set
 * before them. Purchases and chest claims arrive as events and start animations of their own.
 */
using Game.Battlepass.UI;

namespace Game.Battlepass.Global.UI;

/// <summary>
/// The season pass: a list of its levels, each with a free and a paid reward, a bar along the list, the bar of the level
/// worked towards (or of the chest, past the last level), the chest, the pass button and the countdown. It opens on what
/// the player saw last and then catches up with what has happened since.
/// </summary>
internal sealed partial class BattlepassMainScreen : Window<BattlepassScreenModel>, IEventListener
{
    public const string BUTTON_ACTIVATE_STATE = "activate", BUTTON_UPGRADE_STATE = "upgrade", BUTTON_ACTIVATED_STATE = "activated";
    public const string LEVEL_STATE = "level", CHEST_STATE = "chest", WITH_CHEST_STATE = "with_chest", WITHOUT_CHEST_STATE = "without_chest";
    /// <summary>
    /// UpgradeName has the same text as BUTTON_ACTIVATED_STATE but names an animator trigger, not a
    /// look. The template names its clips with these constants and the hashes below come from them
    /// too, so all sides stay in step.
    /// </summary>
    public const string UpgradeName = "activated", HideName = "Hide";
    public static readonly AnimatorId UPGRADE_ANIMATOR_TRIGGER = Gemlace.Engine.Animator.Hash(UpgradeName);
    public static readonly AnimatorId HIDE = Gemlace.Engine.Animator.Hash(HideName);

    internal required ListView _linesList;
    internal required ScrollRect _scrollRect;
    internal required ProgressBar _globalProgress;
    internal required ProgressBar _currentLevelProgress;
    internal required Label _localProgressText;
    internal required Label _localProgressLevelText;
    internal required Label _localProgressCurrencyText;
    internal StateViewContainer? _localProgressContainer;
    internal required StateViewContainer _passButtonStateView;
    internal required Animator _passButtonAnimator;
    internal required Animator _upgradeAnimator;
    internal required Node _animatorParticles;
    internal required Timer _timer;
    internal Node? _noAdsGroup;
    internal Timer? _noAdsTimer;
    internal BattlepassChestView? _chestView;
    internal StateViewContainer? _chestStateContainer;
    internal string? _textTooltip;
    internal required string _localProgressBarTooltip;
    /// <summary>
    /// These three sizes must describe the list as it is laid out: the bar's position is worked out
    /// from them, not measured from the nodes.
    /// </summary>
    internal int _topPadding;
    internal int _bottomPadding;
    internal int _itemHeight;
    internal float _autoScrollDuration = 0.6f;
    internal float _scrollLevelDuration = 0.4f;
    internal float _progressDuration = 0.5f;
    internal AudioReference? _fillSfx;
    internal AudioReference? _unlockSfx;

    /// <summary>
    /// Zero-based NextLevel equals the number of levels once all of them are reached, so clamp it
    /// before using it as an index.
    /// </summary>
    private Progress _progress;
    private bool _inAnimation;
    /// <summary>
    /// True for the whole of ShowCompletion, including its waits between animations.
    /// </summary>
    private bool _catchingUp;
    private CancellationTokenSource? _localBarCts;

    [Inject] private TooltipController TooltipController { get; set; } = null!;
    [Inject] private WindowManager WindowManager { get; set; } = null!;

    /// <summary>
    /// The cast throws if the screen is opened with a pass model of another kind.
    /// </summary>
    public BattlepassGlobalModel Battlepass => (BattlepassGlobalModel)Model.BattlepassModel;

    public bool InAnimation => _inAnimation || _catchingUp;

    /// <summary>
    /// Created on first use, because a field initializer could not pass this.
    /// </summary>
    private InputHold Input => field ??= new InputHold(this);

    /// <summary>
    /// False while CatchUp keeps the screen transparent to place the list.
    /// </summary>
    public bool IsShown => HasModel && CanvasGroup.Alpha >= 1;

    /// <summary>
    /// True only with a chest view, a current segment and a chest in that segment's config; callers
    /// rely on it to use _chestView without a null check.
    /// </summary>
    public bool IsChestAvailable => _chestView is not null && Battlepass.Segment?.Config.ContainsChest == true;

    /// <summary>
    /// The alive check comes first so that Node is not touched once the screen is destroyed.
    /// </summary>
    public bool IsListenerActive => this.IsAlive() && Node.ActiveInHierarchy;

    public bool IsListenerKilled => !this.IsAlive();

    private BattlepassGlobalData Data => Battlepass.Data;

    private IReadOnlyList<int> Levels => Battlepass.Levels;

    public void OnActivateClick()
    {
        if (!IsHeld)
            Battlepass.ShowOffer("Battlepass");
    }

    public void OnInfoClick()
    {
        if (!IsHeld && Battlepass.Config.Visual.Info is { } info)
            WindowManager.Show(new BattlepassInfoWindowModel(info.AssetId));
    }

    /// <summary>
    /// Unlike the two handlers above, this does not check IsHeld; it only opens a tooltip.
    /// </summary>
    public void OnProgressBarClick() => ShowTooltip(_localProgressBarTooltip);

    /// <summary>
    /// With rows of 300, paddings of 56 and 400 and 10 levels, this gives 56 + 400 + 3000 = 3456.
    /// </summary>
    public float CalculateTotalHeight() => _topPadding + _bottomPadding + Levels.Count * (float)_itemHeight;

    /// <summary>The bar along the list, the local bar's fill, the next level and the points within it and of it.</summary>
    public Progress CalculateProgress(int score)
    {
        var (total, height) = (CalculateTotalHeight(), (float)_itemHeight);
        var levels = Levels;
        for (var i = 0; i < levels.Count; i++)
        {
            // A score equal to a level's threshold counts as reaching it, so the search moves on
            // to the next level with a fraction of 0.
            if (levels[i] <= score)
                continue;

            // With thresholds 100 and 250 and a score of 160, i is 1 and the fraction is 60 / 150
            // = 0.4, shown as 60 of 150 points. The first level counts from 0, and the check on
            // next avoids a division by zero.
            var (previous, next) = (i > 0 ? levels[i - 1] : 0, levels[i]);
            var fraction = next > previous ? (score - previous) / (float)(next - previous) : 1;
            // The bar reaches the middle of row i when level i is reached, and moves one row
            // height per level. For the first level at fraction 0 the sum is _topPadding less half
            // a row, which can be negative, hence the clamp.
            var bar = ((i - 1) * height / total) + ((height * 0.5f + _topPadding) / total) + (height / total * fraction);
            return new Progress(Mathf.Clamp01(bar), fraction, i, score - previous, next - previous);
        }

        // Past the last level both bars are full and the points repeat the last level's span:
        // thresholds ending 100, 250 give 150 of 150. With fewer than two levels the span is 0.
        var span = levels.Count >= 2 ? levels[^1] - levels[^2] : 0;
        return new Progress(1, 1, levels.Count, span, span);
    }

    public void InitializeLocalBar()
    {
        // The chest takes over the local bar only when the score last shown has reached its start.
        // The RewardPoints pattern also keeps zero out of the remainder and the division below.
        if (Data.VisualScore >= Battlepass.GetChestStartScore() && IsChestAvailable && Battlepass.Track.ChestConfig is { RewardPoints: > 0 } chest)
        {
            var points = Battlepass.GetChestScore(Data.VisualScore);
            // With 100 points a reward and a maximum of 500, 230 points show as 30 of 100. At 500
            // the remainder would be 0 and the bar would look empty, so it is held at 100 of 100.
            var shown = points < chest.MaxPoints ? points % chest.RewardPoints : chest.RewardPoints;
            _currentLevelProgress.UpdateValue(shown / (float)chest.RewardPoints);
            _localProgressText.Text = BattlepassFormat.Points(shown, chest.RewardPoints);
            _localProgressCurrencyText.Text = BattlepassFormat.Number(chest.RewardAmount);
            _localProgressContainer?.State = CHEST_STATE;
            return;
        }

        _currentLevelProgress.UpdateValue(_progress.LevelFraction);
        _localProgressText.Text = BattlepassFormat.Points(_progress.PointsInLevel, _progress.PointsOfLevel);
        // NextLevel is zero-based and the label counts from one; past the end the label stays on
        // the last level.
        _localProgressLevelText.Text = BattlepassFormat.Number(Math.Min(_progress.NextLevel + 1, Levels.Count));
        _localProgressContainer?.State = LEVEL_STATE;
    }

    /// <summary>
    /// The activated look waits for PaidVisual, so after a purchase the button keeps one of its
    /// other two looks until the unlock has been shown.
    /// </summary>
    public void UpdateActivateButtonState() =>
        _passButtonStateView.State = Battlepass.IsFullActivated() && Data.PaidVisual ? BUTTON_ACTIVATED_STATE
            : Battlepass.IsPartlyActivated() ? BUTTON_UPGRADE_STATE
            : BUTTON_ACTIVATE_STATE;

    public void RefreshNoAds()
    {
        if (_noAdsGroup is null)
            return;
        _noAdsGroup.SetActive(!Battlepass.HasUnlimitedNoAds());
        var pass = Battlepass;
        _noAdsTimer?.Countdown(() => pass.Countdown);
    }

    public void RefreshTimer()
    {
        // The local keeps the callback on this pass, without reading Model again at each call.
        var pass = Battlepass;
        _timer.Countdown(() => pass.Countdown);
    }

    public void RefreshChest()
    {
        if (_chestView is { } chest && chest.Node.ActiveInHierarchy)
        {
            chest.Refresh();
            // This compares against the score last shown, so it has to run before VisualScore is
            // overwritten below.
            if (!Data.PaidVisual || Data.VisualScore < Battlepass.GetChestStartScore())
                Battlepass.TryTrackChestUnlock();
        }

        // Runs even when the chest is hidden, and from here on the full score counts as seen.
        Data.VisualScore = Battlepass.GetFullScore();
    }

    public Task ScrollToLine(int line, float duration, CancellationToken token)
    {
        var lines = LineViews();
        if (lines.Count == 0)
            return Task.CompletedTask;
        // Only the upper end is clamped, so callers may pass a line past the last one but not a
        // negative one.
        return _scrollRect.ScrollToCenter(lines[Math.Min(line, lines.Count - 1)].Node, duration, Ease.InOutCubic, token);
    }

    /// <summary>
    /// For an empty list the target is -1, which is harmless because ScrollToLine returns before
    /// indexing.
    /// </summary>
    public Task ScrollToCurrentLevel(float duration, CancellationToken token) =>
        ScrollToLine(Math.Min(_progress.NextLevel, LineViews().Count - 1), duration, token);

    public Task ScrollToFirstUnclaimed(CancellationToken token)
    {
        var count = LineViews().Count;
        if (count == 0)
            return Task.CompletedTask;

        var target = Math.Min(_progress.NextLevel, count - 1);
        var reached = Battlepass.GetProgress(Data.VisualScore).Level;
        foreach (var line in Battlepass.Track.Lines)
        {
            // The target only shrinks, so the earliest claimable level of all lines wins: starting
            // from 7, a find at 5 on one line and at 3 on another ends at 3.
            for (var k = 0; k <= reached && k < target && k < line.Levels.Count; k++)
            {
                if (HasAvailable(line.Levels[k]))
                {
                    target = k;
                    break;
                }
            }
        }

        target = Math.Min(target, count - 1);
        Log.Info($"[BattlePassVisual] ScrollToFirstUnclaimed {target}");
        return target < 0 ? Task.CompletedTask : ScrollToLine(target, 0, token);
    }

    public bool TryGetUnclaimedLine(out int firstUnclaimed)
    {
        // When nothing is found this stays at the last row, or -1 for an empty list, so use it
        // only when the method returns true.
        firstUnclaimed = LineViews().Count - 1;
        if (firstUnclaimed < 0)
            return false;

        var found = false;
        var reached = Battlepass.GetProgress(Data.VisualScore).Level;
        foreach (var line in Battlepass.Track.Lines)
        {
            for (var k = 0; k < reached + 1 && k < line.Levels.Count && k < firstUnclaimed; k++)
            {
                if (HasAvailable(line.Levels[k]))
                {
                    firstUnclaimed = Math.Min(k, firstUnclaimed);
                    found = true;
                    break;
                }
            }
        }

        return found;
    }

    public void ShowTooltip(string tooltipText)
    {
        var parameters = new TooltipParameters(_currentLevelProgress.Node, TooltipPosition.Above, 1200, 0, 3);
        var model = new TooltipModel(parameters, _textTooltip ?? TooltipModel.TextAddress).KeepClear(30);
        TooltipController.Show(model.AddContentText(tooltipText));
    }

    protected override async Task ShowInitiation(CancellationToken token)
    {
        await base.ShowInitiation(token);
        await Wait.NextFrame(token);
        _animatorParticles.SetActive(false);

        // The spawn is awaited inside the scope, so the list of models stays in use until the rows
        // exist.
        using (ListScope<BattlepassLineItemViewModel>.Create(out var lines))
        {
            for (var i = 0; i < Levels.Count; i++)
                lines.Add(new BattlepassLineItemViewModel(Battlepass, i));
            await _linesList.Spawn<BattlepassLineItemViewModel, BattlepassLineItemView>(lines, token);
        }

        // Starts from the score the player last saw, not the current one, so that CatchUp has a
        // distance to animate.
        _progress = CalculateProgress(Data.VisualScore);
        _globalProgress.UpdateValue(_progress.BarPosition);
        _currentLevelProgress.UpdateValue(_progress.LevelFraction);
        _localProgressText.Text = BattlepassFormat.Points(_progress.PointsInLevel, _progress.PointsOfLevel);
        _localProgressLevelText.Text = BattlepassFormat.Number(Math.Min(_progress.NextLevel + 1, Levels.Count));
        InitializeLocalBar();
        UpdateActivateButtonState();
        RefreshNoAds();
        RefreshTimer();
        await InitializeChest(token);
    }

    // The list scrolls by itself until the catch-up is over, so a press meanwhile would land on whatever moved under it:
    // input waits for the end.
    protected override async Task ShowCompletion(CancellationToken token)
    {
        // Set before the first wait, so that IsHeld already blocks the buttons.
        _catchingUp = true;
        try
        {
            using var held = Input.Hold();
            await CatchUp(token);
        }
        finally
        {
            // Also runs when the catch-up is cancelled or throws; otherwise IsHeld would stay true
            // and the screen could not be closed by its own buttons.
            _catchingUp = false;
        }
    }

    private async Task CatchUp(CancellationToken token)
    {
        // Hidden while the list settles and jumps to its starting row, so the jump is not seen.
        CanvasGroup.Alpha = 0;
        await base.ShowCompletion(token);
        await Wait.Frames(2, token);
        var count = LineViews().Count;
        Log.Info($"[BattlePassVisual] {_progress.NextLevel} => {count}");
        // True when every level was already reached at the last visit; the list then has no next
        // level to head for.
        var finished = _progress.NextLevel >= count;
        if (finished)
            _scrollRect.VerticalNormalizedPosition = 1;
        else
            await ScrollToFirstUnclaimed(token);
        CanvasGroup.Alpha = 1;

        if (finished && TryGetUnclaimedLine(out var line))
        {
            if (line > 0)
            {
                // Jumps one row past the unclaimed one and glides back, so the list visibly moves
                // towards the reward.
                await ScrollToLine(line + 1, 0, token);
                await ScrollToLine(line, _autoScrollDuration, token);
            }
            else
            {
                await ScrollToCurrentLevel(0, token);
            }
        }
        else
        {
            await ScrollToCurrentLevel(_autoScrollDuration, token);
        }

        await Wait.Seconds(0.6, token);
        // The pass was bought but its unlock has not been shown yet. It plays before the bars
        // move.
        if (!Data.PaidVisual && (Battlepass.IsPartlyActivated() || Battlepass.IsFullActivated()))
            await AnimateUnlock(start: true);
        await AnimateProgress(token);
        await AnimateLocalBar(forceUpdate: false, token);
        // Must stay last, since it raises VisualScore, the starting point of the catch-up.
        RefreshChest();
    }

    // The catch-up animations hold the screen: its pass, info, close and back buttons do nothing meanwhile.
    protected override bool IsHeld => InAnimation;

    protected override void OnCloseClick()
    {
        if (!IsHeld)
            Battlepass.Hide();
    }

    protected override void OnBackButton()
    {
        if (!IsHeld)
            Battlepass.Hide();
    }

    protected override void OnVeilClick() => OnCloseClick();

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        // Stops work that still depends on this source once the screen is gone.
        CancellationUtil.CancelAndDispose(ref _localBarCts);
    }

    private List<BattlepassLineItemView> LineViews() => _linesList.ActiveInstances<BattlepassLineItemView>();

    /// <summary>
    /// A reward that has no model in Battlepass.Rewards counts as not available.
    /// </summary>
    private bool HasAvailable(BattlepassLevelConfig level) =>
        level.Rewards.Any(reward => Battlepass.Rewards.TryGetValue(reward, out var model) && model.GetStatus() == BattlepassRewardItemStatus.Available);

    private async Task InitializeChest(CancellationToken token)
    {
        var available = IsChestAvailable;
        _chestStateContainer?.State = available ? WITH_CHEST_STATE : WITHOUT_CHEST_STATE;
        _chestView?.Node.SetActive(available);
        // available already implies a chest view, which is what the null-forgiving operator relies
        // on.
        if (available)
            await _chestView!.Initialize(new BattlepassChestViewModel(Battlepass), token);
    }

    /// <summary>
    /// If the paid row has already been shown unlocked, this purchase is an upgrade; otherwise the
    /// unlock plays first. Neither is awaited, so the event returns at once.
    /// </summary>
    [EventHandler(BattlepassEvent.PASS_ACQUIRED)]
    private void OnBattlepassAcquired()
    {
        RefreshNoAds();
        RefreshTimer();
        (Data.PaidVisual ? AnimateUpgrade() : AnimateUnlock(start: false)).Forget();
    }

    /// <summary>
    /// Runs outside the catch-up, so it takes the screen's own token and ends with the screen.
    /// </summary>
    [EventHandler(BattlepassEvent.CHEST_CLAIMED)]
    private void OnChestClaimed() => AnimateLocalBar(forceUpdate: true, DestroyToken).Forget();

    /// <summary>Where the bars stand for a score.</summary>
    internal readonly record struct Progress(float BarPosition, float LevelFraction, int NextLevel, int PointsInLevel, int PointsOfLevel);
}
