/*
 * Shows the day as the player last saw it, then plays and pays what is new. ShowInitiation spawns
 * the gifts and rows at the old values; ShowCompletion starts AnimateProgress, which lets the rows
 * collect, fills the bar and grants gifts until no row is dirty. _currentValue is the number on
 * show, while the meta manager's DayProgressLastValue is the stored one that the next opening
 * starts from. Gifts and thresholds are matched by index, so their order must agree.
 */
using Game.Quests;

namespace Game.DailyQuests;

/// <summary>
/// The quest day: the quests, the points bar with its gifts and the time left. Opening it is when the player is paid: it
/// plays what moved since the last showing, collects finished quests and fills the bar gift by gift.
/// </summary>
internal sealed partial class DailyQuestWindow : Window<DailyQuestWindowModel>
{
    private const string PROGRESS_BAR_EFFECT = "Effect";

    // How far the gifts stand above the bar's middle.
    private const float GiftLift = 36;

    internal required ListView _quests;
    internal required Timer _resetTimer;
    internal required ScrollRect _scrollRect;
    internal Node? _scrollBottomMask;
    internal required ProgressBar _dailyProgressBar;
    internal required Animator _progressBarAnimator;
    internal required Label _dailyProgressBarValue;
    internal required ListView _thresholdViews;
    internal required Node _thresholdTrack;
    /// <summary>
    /// The time of one stretch of the bar, up to the next gift or the player's points, not of the
    /// whole fill.
    /// </summary>
    internal float _fillProgressTime = 0.4f;
    internal required AudioReference _progressSound;

    /// <summary>Where the collected points land.</summary>
    internal required Core.UI.Targets.Anchor _pointAnchor;

    [Inject] private DailyQuestMetaManager _metaManager = null!;
    [Inject] private DailyQuestTaskManager _taskManager = null!;
    [Inject] private DailyQuestSettings _settings = null!;
    [Inject] private DailyQuestTracker _tracker = null!;
    [Inject] private WindowManager _windowManager = null!;
    [Inject] private TooltipController _tooltipController = null!;

    private int _currentValue;
    private bool _inAnimation;

    /// <summary>The opening's payout is running, and the window won't close.</summary>
    public bool InAnimation => _inAnimation;

    private DailyQuestConfig Config => _settings.Config;

    /// <summary>
    /// At least 1, because it divides the bar's value. The caption still shows the cap as
    /// configured.
    /// </summary>
    private int PointsCap => Math.Max(1, Config.PointsCap);

    public void OnInfoClick()
    {
        if (!_inAnimation)
            _windowManager.Show(new DailyQuestInfoWindowModel());
    }

    protected override bool IsHeld => _inAnimation;

    protected override async Task ShowInitiation(CancellationToken token)
    {
        // The stored value, not today's points, so that what was earned since then is seen to
        // move.
        _currentValue = _metaManager.DayProgressLastValue;
        _pointAnchor.SetId(Config.PointItem.AssetId);
        // The gifts must be spawned before they are updated, as UpdateView passes over an index
        // without a view.
        await SpawnThresholds(token);
        UpdateThresholds(instant: true);
        // Waits out a running rebuild, so the rows aren't made from a half-filled list.
        var quests = await _taskManager.LoadQuests();
        // A finished quest last shown at 3 of 5 sorts with the open ones, as its fill is still to
        // play. Within each group the smallest reward comes first.
        using var sorted = ListScope<IQuestModel>.Create(out var list);
        // Quests whose completion the player has seen sink to the foot.
        list.AddRange(quests.OrderBy(quest => quest.IsCompleted && quest.GetProgress() == quest.GetLastProgress()).ThenBy(_metaManager.GetReward));
        _resetTimer.Countdown(DailyQuestMetaManager.GetResetEstimatedTime);
        // The cast keeps the fraction: 30 of 120 gives 0.25, where whole division would give 0.
        await _dailyProgressBar.UpdateValue((float)_currentValue / PointsCap, instantly: true, cancellationToken: token);
        UpdateText();
        await _quests.Spawn(list, token);
        await base.ShowInitiation(token);
    }

    protected override async Task ShowCompletion(CancellationToken token)
    {
        await base.ShowCompletion(token);
        // Scrolling starts 50 short of a full viewport: at a height of 880, content above 830
        // scrolls.
        _scrollRect.Enabled = _scrollRect.Viewport.Height < _scrollRect.Content.Height + 50;
        _scrollBottomMask?.SetActive(_scrollRect.Enabled);
        _metaManager.RegisterAutoShow(Model.IsAuto);
        // Not awaited, so the showing can end while the payout runs. The call still sets
        // _inAnimation before it returns, and it catches its own exceptions because nobody waits
        // for the task.
        AnimateProgress().Forget();
        _tracker.Track("daily_quest_display", Model.IsAuto ? "auto" : "user", null);
    }

    protected override Task HideInitiation(CancellationToken token)
    {
        _tooltipController.Hide();
        return base.HideInitiation(token);
    }

    private async Task AnimateProgress()
    {
        _inAnimation = true;
        try
        {
            await AnimateProgressInternal();
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
        finally
        {
            // Runs after a cancellation or failure too; left set, the flag would keep the window
            // from closing.
            _inAnimation = false;
        }
    }

    private async Task AnimateProgressInternal()
    {
        var token = Model.CancellationToken;
        while (true)
        {
            // Read before and after the rows collect, so that the difference is what this round
            // paid.
            var oldValue = _metaManager.GetDailyPoints();
            await AnimateProgressTasks(token);
            await Wait.Seconds(0.1);
            var newValue = _metaManager.GetDailyPoints();
            if (oldValue < newValue)
            {
                // With 20 points before and 50 after, the bar runs on from 20.
                await AnimateProgressBar(oldValue, token);
            }
            else if (_metaManager.DayProgressLastValue >= newValue && !OwesAGift(newValue))
            {
                // Nothing was gained or is owed, so the bar and gifts are only brought to their
                // present state.
                _dailyProgressBar.UpdateValue((float)newValue / PointsCap);
                UpdateThresholds(instant: false);
            }
            else
            {
                // No gain this round, but the stored value lags behind the points or a gift is
                // unpaid: go on from the stored value.
                await AnimateProgressBar(_metaManager.DayProgressLastValue, token);
            }

            // A reward paid meanwhile may have moved another quest.
            if (!_quests.ActiveInstances<DailyQuestItemView>().Exists(item => item.Model.IsDirty))
                return;
        }
    }

    // The bar is stored as filled before its gift opens, so a gift cut short by a kill is still to pay with the bar full.
    private bool OwesAGift(int points)
    {
        // The index is that of the next gift to pay. With thresholds 20 and 50, index 1 and 50
        // points, the second gift is owed; at index 2 none is left.
        var index = _metaManager.GetDailyRewardGrantedIndex();
        return index < Config.RewardThresholds.Count && points >= Config.RewardThresholds[index].Value;
    }

    private async Task AnimateProgressTasks(CancellationToken token)
    {
        using var scope = ListScope<Task>.Create(out var tasks);
        tasks.AddRange(_quests.ActiveInstances<DailyQuestItemView>().Select(item => item.AnimateProgress(token)));
        // Waits for all the rows even if one fails, and only then throws, which ends the payout.
        await Task.WhenAll(tasks);
    }

    private async Task AnimateProgressBar(int initialValue, CancellationToken token)
    {
        var currentPoints = _metaManager.GetDailyPoints();
        var thresholds = Config.RewardThresholds;
        _currentValue = initialValue;
        // Each pass fills up to the next gift or the points, whichever is less. With thresholds 20
        // and 50, 30 points and a start at 0, the first pass runs to 20 and the second from 20 to
        // 30, where it returns.
        for (var i = _metaManager.GetDailyRewardGrantedIndex(); i < thresholds.Count; i++)
        {
            var thresholdValue = thresholds[i].Value;
            var target = Math.Min(thresholdValue, currentPoints);
            // A target behind the bar would run it backwards. An equal one goes through, so that a
            // gift owed at a full bar still opens.
            if (target < _currentValue)
                continue;

            _progressBarAnimator.Play(PROGRESS_BAR_EFFECT);
            AudioManager?.PlaySound(_progressSound, token);
            await Tweens.Int(_currentValue, target, _fillProgressTime, SetValue)
                .OnComplete(() => SetValue(target))
                .WaitAsync(token);
            // Stored after the fill has played and before the grant, the order OwesAGift counts
            // on.
            _metaManager.DayProgressLastValue = target;
            // Judged by the points, so the gift opens before it is granted; the later
            // UpdateThreshold sets it by the manager's word.
            UpdateView(i, target >= thresholdValue, instant: false);
            await Wait.Seconds(0.2, token);
            // Null leaves no screen to wait for. Otherwise the next stretch waits until the reward
            // screen is hidden.
            if (_metaManager.TryGrantThresholdReward() is { } screen)
                await screen.HideCompletion.WithCancellation(token);
            UpdateThreshold(i, instant: true);
            // The points end before this gift, so later ones are out of reach too; this relies on
            // thresholds in rising order.
            if (currentPoints < thresholdValue)
                return;
        }
    }

    /// <summary>
    /// Keeps the number, the caption and the bar in step on each tick of the tween.
    /// </summary>
    private void SetValue(int value)
    {
        _currentValue = value;
        UpdateText();
        _dailyProgressBar.UpdateValue((float)value / PointsCap);
    }

    private void UpdateText() => _dailyProgressBarValue.Text = _currentValue.FormatProgress(Config.PointsCap);

    /// <summary>One gift for each threshold of the configuration in force, along the bar by its value.</summary>
    private async Task SpawnThresholds(CancellationToken token)
    {
        var thresholds = Config.RewardThresholds;
        await _thresholdViews.Spawn(thresholds, token);
        // On a track of 640 with a cap of 100, a threshold of 50 is centred at 320, so a gift 120
        // wide starts at 260. The clamp holds a threshold above the cap at the bar's end.
        var width = _thresholdTrack.Width;
        foreach (var (view, threshold) in _thresholdViews.ActiveInstances<DailyQuestThresholdView>().Zip(thresholds))
        {
            // Centred on its value, so that the gift at the cap stands over the bar's end, and clear of the bar's caption.
            view.Node.At(Anchor.MiddleLeft, (width * Math.Clamp((float)threshold.Value / PointsCap, 0, 1)) - (view.Node.Size.X / 2), GiftLift);
        }
    }

    private void UpdateThresholds(bool instant)
    {
        for (var i = 0; i < Config.RewardThresholds.Count; i++)
            UpdateThreshold(i, instant);
    }

    private void UpdateThreshold(int index, bool instant) => UpdateView(index, _metaManager.IsThresholdReached(index), instant);

    private void UpdateView(int index, bool isReached, bool instant)
    {
        if (_thresholdViews.ActiveInstances<DailyQuestThresholdView>().ElementAtOrDefault(index) is { } view)
        {
            var threshold = Config.RewardThresholds[index];
            view.UpdateView(threshold.Value, isReached, threshold.Reward, instant);
        }
    }
}
