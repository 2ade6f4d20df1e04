/*
 * Keeps the shelf widget in step with the win streak model. OnInitialize picks one of three states
 * and paints the progress last shown; after that, events move the widget to the started state,
 * recount the badge and run Animate once the completion transition has hidden. Progress is a
 * single float whose whole part counts checkpoints reached and whose fraction is the share of the
 * current leg. Record.ProgressVisual holds the value the player has already been shown, and
 * Animate plays the difference.
 */
namespace Game.Winstreak;

/// <summary>
/// The win streak on the gallery's shelf: the checkpoint worked towards, a fill for the leg, the time left and a badge
/// for checkpoints reached and not yet seen. After a level the fill catches up.
/// </summary>
internal sealed partial class WinstreakWidget : UIModule<WinStreakWidgetModel>
{
    /// <summary>
    /// The template registers these names on the state container, and its ShownIn and HiddenIn
    /// rules refer to them.
    /// </summary>
    public const string ACTIVE_STATE = "active", STARTED_STATE = "started", LOCKED_STATE = "locked";
    /// <summary>
    /// Animator parameters: LOCKED is set as a bool, the other two are fired as triggers.
    /// </summary>
    public const string LOCKED = "Locked", POSITION = "Position", PROGRESS = "Progress";

    /// <summary>
    /// Time for one fill whatever its distance, so a short leg moves more slowly than a full one.
    /// </summary>
    private const float FillSeconds = 0.5f;
    /// <summary>
    /// Shorter than the 0.4 second POSITION pulse, so the next leg starts while the pulse still
    /// plays.
    /// </summary>
    private const double PositionPauseSeconds = 0.1;

    internal required Image _fill;
    internal required Node _notification;
    internal required Label _notificationText;
    internal required Node _rewardWaits;
    internal required Timer _timer;
    internal required Label _checkpointText;

    /// <summary>The disc that holds the stop's number, which gives way to the gift while a reward waits.</summary>
    internal required Node _stopNumber;
    internal required string _completeLevelLocaleKey;
    internal required string _completeLevelsLocaleKey;
    internal required StateViewContainer _stateViewContainer;
    internal required Animator _animator;

    [Inject] private TooltipController TooltipController { get; set; } = null!;
    [Inject] private IProgressionManager ProgressionManager { get; set; } = null!;
    [Inject] private UITutorialLocker TutorialLocker { get; set; } = null!;

    public WinstreakModel Model => Injection.Model;

    private WinstreakRecord Record => Model.Record;

    public void OnClick()
    {
        // Comes before the unlock test, so a tutorial lock stops both the window and the tooltip.
        if (TutorialLocker.Check(showAlert: true))
            return;

        if (Model.IsUnlocked)
        {
            Model.Show();
            return;
        }

        // Levels still to go: with an unlock level of 20, level 18 gives 2 and the plural text,
        // level 19 gives 1 and the singular.
        var left = Model.Config.CoreLevelToUnlock - ProgressionManager.GlobalLevelID;
        var parameters = new TooltipParameters(Node, TooltipPosition.Right) { MaxWidth = 1200, MaxHeight = 0, Timeout = 3 };
        var key = left > 1 ? _completeLevelsLocaleKey : _completeLevelLocaleKey;
        TooltipController.Show(TooltipModel.CreateTextTooltip(parameters, new LocalizationText(key, left)));
    }

    /// <summary>
    /// Takes the checkpoint as an argument, not from the record, so that Animate can count the
    /// badge up leg by leg. With LastCheckpoint 2, level 4 shows the gift and "2", while level 2
    /// hides both and leaves the stop's number.
    /// </summary>
    public void UpdateNotification(int level)
    {
        // Clears the gift first, so the branches that return without a count leave the number disc
        // in place.
        ShowRewardWaits(false);
        if (!Model.IsUnlocked)
        {
            _notification.SetActive(false);
            return;
        }

        if (Model.Started)
        {
            // A stop reached and not yet looked at holds its reward: the gift says so, with the count beside it.
            var count = level - Record.LastCheckpoint;
            _notification.SetActive(count > 0);
            ShowRewardWaits(count > 0);
            _notificationText.Text = $"{count}";
            return;
        }

        // Unlocked but not started: there is nothing to count yet, so the badge shows a mark.
        _notification.SetActive(true);
        _notificationText.Text = "!";
    }

    /// <summary>The fill catches up with the progress made since the widget last showed it.</summary>
    public async Task Animate()
    {
        // Say seen is 1.4 and current 3.25: the fill starts at 0.4 and delta is 3 - 1 = 2, so it
        // runs to full twice, with the badge at levels 2 and 3, and then goes from 0 to 0.25.
        var current = Record.CurrentCheckpoint + Model.GetCurrentCheckpointProgress();
        var seen = Record.ProgressVisual;
        if (Mathf.Approximately(current, seen))
        {
            UpdateNotification(Record.CurrentCheckpoint);
            return;
        }

        // Stored before the first await, so a second call during the animation finds no new
        // progress to play and only refreshes the badge.
        Record.ProgressVisual = current;
        _fill.FillAmount = Fraction(seen);
        var delta = (int)current - (int)seen;
        for (var i = 0; i < delta; i++)
        {
            _animator.SetTrigger(PROGRESS);
            await FillTo(1);
            _animator.SetTrigger(POSITION);
            await Wait.Seconds(PositionPauseSeconds, DestroyToken);
            UpdateNotification((int)seen + i + 1);
            // Empties the ring for the next leg, since FillTo starts from whatever amount is
            // shown.
            _fill.FillAmount = 0;
        }

        // Also covers a delta of 0, when the loop has not touched the badge.
        UpdateNotification(Record.CurrentCheckpoint);
        await FillTo(Fraction(current));
    }

    protected override Task OnInitialize(CancellationToken token)
    {
        // The stop worked towards is one past those reached: 2 reached shows 3.
        _checkpointText.Text = $"{Record.CurrentCheckpoint + 1}";
        // Shows the progress last seen, not the current one, so that Animate still has the
        // difference to play.
        _fill.FillAmount = Fraction(Record.ProgressVisual);
        if (!Model.IsUnlocked)
        {
            _stateViewContainer.State = LOCKED_STATE;
            StartTimer();
            _animator.SetBool(LOCKED, true);
        }
        else if (Model.Started)
        {
            _stateViewContainer.State = STARTED_STATE;
            StartTimer();
        }
        else
        {
            _stateViewContainer.State = ACTIVE_STATE;
            _notification.SetActive(true);
        }

        return Task.CompletedTask;
    }

    [EventHandler(WinstreakEvent.STARTED)]
    private void OnWinstreakStarted()
    {
        _stateViewContainer.State = STARTED_STATE;
        StartTimer();
        UpdateNotification(Record.CurrentCheckpoint);
        // Brings the flame back to full alpha if the widget was set up while locked.
        _animator.SetBool(LOCKED, false);
    }

    [EventHandler(WinstreakEvent.REWARD_CLAIMED)]
    private void OnRewardClaimed() => UpdateNotification(Record.CurrentCheckpoint);

    [EventHandler(TransitionEvent.HIDE_COMPLETION)]
    private void OnTransitionEnd() => Animate().Forget();

    private void ShowRewardWaits(bool waits)
    {
        _rewardWaits.SetActive(waits);
        _stopNumber.SetActive(!waits);
    }

    /// <summary>
    /// 2.75 gives 0.75; a whole number gives 0, so a checkpoint just reached shows an empty ring.
    /// </summary>
    private static float Fraction(float value) => value - MathF.Truncate(value);

    private void StartTimer()
    {
        var model = Model;
        // Passes a function instead of a value, so the timer can read the countdown afresh.
        _timer.Countdown(() => model.Countdown);
    }

    private Task FillTo(float target)
    {
        var start = _fill.FillAmount;
        return Tweens.Float(start, target, FillSeconds, value => _fill.FillAmount = value).WaitAsync(DestroyToken);
    }
}
