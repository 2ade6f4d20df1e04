/*
 * Shows the chest at the end of the track and handles taps on it. Initialize must run first: it
 * stores the model and draws the values last shown to the player, after which Refresh jumps to the
 * current values and AnimateProgress moves to them. The bar is drawn from the visual counters in
 * the battlepass record, which Refresh and AnimateProgressBar bring up to date through
 * SyncChestVisualAndClaimedCounter. A tap leads to a claim, the offer or a tooltip, depending on
 * the cached state and purchase flag. Claiming starts the animations and announces CHEST_CLAIMED.
 */
namespace Game.Battlepass.Global.UI;

/// <summary>
/// The chest past the last level. Points beyond it fill the chest, one reward every <c>RewardPoints</c>; a full chest
/// is claimed at a tap when a pass is owned, and opens the pass's offer when not.
/// </summary>
internal sealed partial class BattlepassChestView : Component
{
    public const string PROGRESS_LOCKED_STATE = "locked", PROGRESS_NEXT_STATE = "next", PROGRESS_ACTIVE_STATE = "active";
    public const string CONTENT_LOCKED_STATE = "locked", CONTENT_ACTIVE_STATE = "active", CONTENT_FULL_STATE = "full";
    public const string CONTENT_PURCHASED_STATE = "purchased";
    public const string ClaimName = "Claim";
    public static readonly AnimatorId ClaimTrigger = Animator.Hash(ClaimName);

    internal required StateViewContainer _progressStateContainer;
    internal required StateViewContainer _contentStateContainer;
    internal required Animator _animator;
    internal required Animator _progressBarAnimator;
    internal required ProgressBar _progressBar;
    internal required Label _progressBarText;
    /// <summary>
    /// Seconds for one fill; at zero, Fill goes to its end value on the first frame.
    /// </summary>
    internal float _fillProgressBarDuration = 0.4f;
    internal required BattlepassChestFlyRewardView _flyRewardView;
    internal required Node _tooltipRect;
    /// <summary>
    /// Zero makes ShowTooltip use a width of 1200.
    /// </summary>
    internal int _tooltipWidth = 800;
    internal required string _lockedTooltipKey;
    internal required string _lockedPurchasedTooltipKey;

    private BattlepassChestViewModel? _model;
    /// <summary>
    /// This flag and the state below are cached for OnClick, so whatever redraws the chest has to
    /// set both along with the look.
    /// </summary>
    private bool _purchased;
    private BattlepassChestState _currentState;

    [Inject] private WindowManager WindowManager { get; set; } = null!;
    [Inject] private TooltipController TooltipController { get; set; } = null!;
    [Inject] private EventDispatcher Dispatcher { get; set; } = null!;

    public string? Content => _contentStateContainer.State;

    /// <summary>
    /// Members that go through this property throw until Initialize has run.
    /// </summary>
    private BattlepassChestViewModel Model => _model ?? throw new InvalidOperationException("The chest has no model yet.");

    private BattlepassRecord Record => Model.Battlepass.Record;

    private int RewardsLimit => Model.Config.RewardsLimit;

    private int RewardAmount => Model.Config.RewardAmount;

    public Task Initialize(BattlepassChestViewModel model, CancellationToken token)
    {
        // Keeps the bar from pulsing until a reward is added.
        _progressBarAnimator.Enabled = false;
        _model = model;
        _purchased = model.VisualPurchased;
        _currentState = model.GetVisualState();
        InitializeProgressState(model.VisualScore);
        InitializeChestState(_currentState, model.VisualPurchased);
        InitializeProgressBar();
        _flyRewardView.Initialize();
        return Task.CompletedTask;
    }

    /// <summary>
    /// Jumps to the current values without animation.
    /// </summary>
    public void Refresh()
    {
        var pass = Model.Battlepass;
        _purchased = Model.CurrentPurchased;
        _currentState = Model.GetCurrentState();
        var count = pass.GetChestRewardCount(Model.Score);
        // Must come before InitializeProgressBar, which reads the counters this call updates. With
        // 3 rewards of 50, it passes a score of 150 and a counter of 3.
        pass.SyncChestVisualAndClaimedCounter(count * RewardAmount, count);
        InitializeProgressState(Model.Score);
        InitializeChestState(_currentState, _purchased);
        InitializeProgressBar();
    }

    /// <summary>
    /// Switches heading and chest look at once; only the bar moves over time. The flag addPoints
    /// decides whether the bar pulses too.
    /// </summary>
    public Task AnimateProgress(bool addPoints, CancellationToken token)
    {
        _purchased = Model.CurrentPurchased;
        _currentState = Model.GetCurrentState();
        InitializeProgressState(Model.Score);
        InitializeChestState(_currentState, _purchased);
        return AnimateProgressBar(addPoints, token);
    }

    /// <summary>One more chest reward reached; the main screen calls it once for each.</summary>
    public Task AnimateAddPoint(int addPoints, CancellationToken token)
    {
        // The record is not advanced here, so addPoints is the running number of the reward, from
        // 1. With a counter of 2, the first call fills from 2 to 3 and the second from 3 to 4.
        var from = Record.ChestVisualCounter + addPoints - 1;
        _progressBarAnimator.Enabled = true;
        // Restarts the pulse from its beginning, even if the previous one is still playing.
        _progressBarAnimator.Rebind();
        return Fill(from, from + 1, from * RewardAmount, (from + 1) * RewardAmount, token);
    }

    public void OnClick()
    {
        if (_currentState == BattlepassChestState.Full)
        {
            if (!_purchased)
            {
                Model.Battlepass.ShowOffer("Battlepass");
                return;
            }

            // The cached state may be older than the score, so the points are checked again; if
            // they fall short, the tap ends in the tooltip.
            if (Model.Battlepass.GetChestScore(Model.Score) >= Model.RewardPoints)
            {
                ClaimReward();
                return;
            }
        }

        ShowTooltip(_purchased ? _lockedPurchasedTooltipKey : _lockedTooltipKey);
    }

    public void OnInfoClick()
    {
        if (Model.Battlepass.Config.Visual.ChestInfo is { } info)
            WindowManager.Show(new BattlepassChestInfoWindowModel(Model.Battlepass, info.AssetId));
    }

    /// <summary>
    /// With the last two thresholds at 400 and 500, a score of 399 gives locked, 450 gives next and
    /// 500 gives active.
    /// </summary>
    private void InitializeProgressState(int score) =>
        _progressStateContainer.State = score >= Model.LastLevelScore ? PROGRESS_ACTIVE_STATE
            : score >= Model.PrevLevelScore ? PROGRESS_NEXT_STATE
            : PROGRESS_LOCKED_STATE;

    private void InitializeChestState(BattlepassChestState chestState, bool purchased)
    {
        var name = chestState switch
        {
            BattlepassChestState.Active => CONTENT_ACTIVE_STATE,
            BattlepassChestState.Full => CONTENT_FULL_STATE,
            _ => CONTENT_LOCKED_STATE,
        };
        _contentStateContainer.State = purchased ? $"{name}_{CONTENT_PURCHASED_STATE}" : name;
    }

    private void InitializeProgressBar()
    {
        // The bar measures rewards against RewardsLimit, while the label shows the same progress
        // multiplied by RewardAmount. A limit of zero draws an empty bar instead of dividing by
        // it.
        _progressBar.UpdateValue(RewardsLimit > 0 ? Record.ChestVisualCounter / (float)RewardsLimit : 0);
        _progressBarText.Text = BattlepassFormat.Points(Record.ChestVisualScore, RewardsLimit * RewardAmount);
    }

    private Task AnimateProgressBar(bool addPoints, CancellationToken token)
    {
        // Read before the sync below, which moves the record on to the new values; otherwise the
        // fill would have no distance left to cover.
        var (fromCounter, fromScore) = (Record.ChestVisualCounter, Record.ChestVisualScore);
        var count = Model.Battlepass.GetChestRewardCount(Model.Score);
        var (toCounter, toScore) = (count, count * RewardAmount);
        // Nothing to animate, so the bar is just redrawn and the pulse is left alone.
        if (fromScore == toScore)
        {
            _progressBar.UpdateValue(RewardsLimit > 0 ? fromCounter / (float)RewardsLimit : 0);
            _progressBarText.Text = BattlepassFormat.Points(fromScore, RewardsLimit * RewardAmount);
            return Task.CompletedTask;
        }

        if (addPoints)
        {
            _progressBarAnimator.Enabled = true;
            _progressBarAnimator.Rebind();
        }

        // Synced ahead of the fill, so a cancelled animation still leaves the record at the new
        // count.
        Model.Battlepass.SyncChestVisualAndClaimedCounter(toScore, toCounter);
        return Fill(fromCounter, toCounter, fromScore, toScore, token);
    }

    /// <summary>
    /// Moves bar and label together in a straight line over _fillProgressBarDuration. From 1 to 2
    /// rewards with a limit of 5, halfway through gives t = 0.5 and a bar at 0.3. Cancellation ends
    /// it quietly, with the bar left where it was.
    /// </summary>
    private async Task Fill(int fromCounter, int toCounter, int fromScore, int toScore, CancellationToken token)
    {
        var largest = RewardsLimit * RewardAmount;
        for (var elapsed = 0f; elapsed <= _fillProgressBarDuration && !token.IsCancellationRequested;)
        {
            elapsed += Time.DeltaTime;
            if (!await Wait.NextFrame(token).RanToCompletion())
                return;
            // The last frame usually overshoots the duration; clamping makes it land exactly on
            // the target.
            var t = Mathf.Clamp01(_fillProgressBarDuration > 0 ? elapsed / _fillProgressBarDuration : 1);
            _progressBar.UpdateValue(RewardsLimit > 0 ? (fromCounter + t * (toCounter - fromCounter)) / RewardsLimit : 0);
            _progressBarText.Text = BattlepassFormat.Points((int)(fromScore + t * (toScore - fromScore)), largest);
        }
    }

    private void ShowTooltip(string text)
    {
        var parameters = new TooltipParameters(_tooltipRect, TooltipPosition.Above, _tooltipWidth == 0 ? 1200 : _tooltipWidth, 0, 3);
        // RewardPoints is passed as the parameter of the localized text.
        TooltipController.Show(new TooltipModel(parameters, TooltipModel.TextAddress).AddContentText(new LocalizationText(text, Model.RewardPoints)));
    }

    private void ClaimReward()
    {
        if (!Model.TryClaimReward(out var reward) || reward is null)
            return;

        // The chest clip, the flying reward and the bar run side by side; none is awaited, and the
        // last two stop with the view through DestroyToken.
        _animator.SetTrigger(ClaimTrigger);
        _flyRewardView.Show(reward, DestroyToken).Forget();
        AnimateProgress(false, DestroyToken).Forget();
        Dispatcher.Dispatch(new BattlepassEvent(BattlepassEvent.CHEST_CLAIMED, Model.Battlepass));
    }

    [EventHandler(BattlepassEvent.PASS_ACQUIRED)]
    private void OnBattlepassAcquired()
    {
        // Skips the event before Initialize, and also when the pass was already shown as bought at
        // the time the model was created.
        if (_model is not { VisualPurchased: false } model)
            return;
        model.Battlepass.TryTrackChestUnlock();
        AnimateProgress(false, DestroyToken).Forget();
    }
}
