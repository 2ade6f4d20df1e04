/*
 * Paints one location's row in the events hub and answers taps on it. Initialize must come first,
 * since it binds the controller that the other methods read. UpdateState then repaints the row
 * from the controller's record, compares it with the visual record to choose between a transition
 * and a resting look, and restarts the countdown. Hub, transaction and purchase events refresh the
 * badge or stop the timer between repaints. A tap either shows a notice by the row or goes to the
 * callback given to Initialize. The countdown's cancellation source is shared by UpdateState and
 * OnPurchased, so that a running loop can be stopped from either.
 */
using Game.EventLocation;
using Game.Trophies;
using Module.Game.EventsHub;

namespace Game.EventLocations;

/// <summary>A location's row in the hub: its state, countdown, progress, trophy, badge and the tap that opens it.</summary>
internal partial class EventLocationListView : Component, IEventListView, IEventListener
{
    /// <summary>
    /// These strings are trigger names sent to the row's animator, so they must match the triggers
    /// it defines. COMPLETE and REACT are also sent to the progress animator.
    /// </summary>
    public const string UNLOCK = "Unlock";
    public const string COMPLETE = "Complete";
    public const string IDLE = "Idle";
    public const string COMPLETED = "Completed";
    public const string INACTIVE = "Inactive";
    public const string REACT = "React";
    public const string AnchorFormat = "event_location_{0}";

    /// <summary>A paid location's row is pointed at under a name of its own.</summary>
    public const string PaidAnchorFormat = "paid_location_{0}";

    internal required Core.UI.Targets.Anchor _tutorialHandAnchor;
    internal required Game.Tutorials.TutorialVeilDisplayElement _tutorialAnchor;
    internal required StateViewContainer _stateViewContainer;
    internal EventLocationMap? _map;
    internal required LocalizationModule _title;
    internal ProgressBar? _progressSlider;
    internal Label? _progressText;
    internal Animator? _progressAnimator;
    internal Node? _rewardTooltipAnchor;
    internal Node? _rewardPaidMark;
    internal Node? _timerWrapper;

    /// <summary>Stands where the countdown would, for a location that runs on without an end.</summary>
    internal Node? _lastingNote;
    internal Label? _timer;
    internal required Animator _animator;
    internal Image? _trophyImage;
    internal Node? _notification;
    internal AudioReference? _lockedTapSound;

    [Inject] private TrophiesManager _trophiesManager = null!;
    [Inject] private UITutorialLocker _tutorialLocker = null!;
    [Inject] private TooltipController _tooltipController = null!;
    [Inject] private NoticeController _noticeController = null!;
    [Inject(Optional = true)] private IAudioManager? _audioManager = null;
    [Inject] private EventDispatcher _dispatcher = null!;

    private Action<IEventListView>? _onClick;
    /// <summary>
    /// Owns the running countdown. UpdateState replaces it on each repaint, and OnPurchased ends it
    /// early.
    /// </summary>
    private CancellationTokenSource? _cancellationTokenSource;
    /// <summary>
    /// Set once the bar has been narrowed. The shift is relative to the current width, so a second
    /// pass would narrow the bar again.
    /// </summary>
    private bool _roomForTrophy;

    public AbstractEventLocationController Controller { get; private set; } = null!;

    public IEventHubItem Item => Controller;

    /// <summary>
    /// False until Initialize has set the controller, and while the row is hidden in the hierarchy.
    /// </summary>
    public bool IsListenerActive => Node.ActiveInHierarchy && Controller is not null;

    public bool IsListenerKilled => IsDestroyed;

    protected EventLocationModel Model => Controller.Model;

    protected EventLocationRecord Record => Controller.Record;

    /// <summary>
    /// Drives the look and the first tap check, and a subclass may override it. The countdown, the
    /// notes and the visual record use Record.Status instead, so an override changes what is shown
    /// without changing those.
    /// </summary>
    protected virtual EventStatus DisplayStatus => Controller?.Record.Status ?? EventStatus.Unknown;

    public void Initialize(IEventHubItem item, bool updateState, Action<IEventListView> onClick)
    {
        // The cast throws if the hub hands over an item of another kind, so the caller must pair
        // this view with location controllers.
        Controller = (AbstractEventLocationController)item;
        _onClick = onClick;
        // The tutorial finds the row by this id. An Id that prints as 12 gives
        // "event_location_12", or "paid_location_12" for a paid location, so the two kinds cannot
        // clash. Invariant culture keeps the id the same on every device language.
        var id = string.Format(System.Globalization.CultureInfo.InvariantCulture, Controller.IsPaid ? PaidAnchorFormat : AnchorFormat, Controller.Id);
        _tutorialHandAnchor.SetId(id);
        _tutorialAnchor.SetId(id);
        // With updateState false the row keeps its template look until UpdateState is called.
        if (updateState)
            UpdateState();
    }

    public async Task UpdateTrophyPreview(CancellationToken cancellation)
    {
        if (_trophyImage is null)
            return;

        // A reward without a trophy yields null here, which leaves the picture, its parent and the
        // bar as they were.
        if (await _trophiesManager.GetTrophyItem(Controller.Config.Reward, cancellation) is { } trophy)
        {
            _trophyImage.Sprite = trophy.Sprite;
            _trophyImage.Node.Parent?.SetActive(true);
            MakeRoomForTrophy();
        }
    }

    /// <summary>The trophy's corner overlaps the chest at the bar's end: both move aside, once.</summary>
    private void MakeRoomForTrophy()
    {
        if (_roomForTrophy || _progressSlider is null || _rewardTooltipAnchor is null)
            return;

        _roomForTrophy = true;
        var bar = _progressSlider.Node;
        // The bar loses TrophyRoom from its width and the tooltip anchor moves left by the same
        // amount, so the chest stays at the bar's end.
        bar.Width -= TrophyRoom;
        _rewardTooltipAnchor.AnchoredPosition -= new Vector2(TrophyRoom, 0);
        // The same value is set again because the bar's width has just changed under it.
        _progressSlider.UpdateValue(_progressSlider.Value);
    }

    public void UpdateState()
    {
        if (Controller is null)
            return;

        _title.UpdateKey(Controller.Config.Id);
        var status = DisplayStatus;
        _stateViewContainer.State = GetStateViewState(status);
        // Must be read before the visual record is overwritten further down. Afterwards the two
        // statuses would be equal and the unlock and completion transitions would never be chosen.
        var seen = Controller.VisualRecord.Status == Record.Status;
        // A status the player has not seen yet gets its transition, a seen one its resting look:
        // InProgress gives UNLOCK the first time and IDLE on the next repaint. A timed-out
        // location looks completed when its progress reaches ProgressToStay exactly or passes it,
        // the same limit that OnClick uses to let the tap through.
        var trigger = status switch
        {
            EventStatus.Initial => INACTIVE,
            EventStatus.InProgress => seen ? IDLE : UNLOCK,
            EventStatus.Timeout => Model.Progress >= Controller.Config.ProgressToStay ? COMPLETED : INACTIVE,
            EventStatus.Completed => seen ? COMPLETED : COMPLETE,
            _ => null,
        };
        if (trigger is not null)
            _animator.SetTrigger(trigger);

        UpdateProgress();
        UpdateNotification();
        _rewardPaidMark?.SetActive(Record.RewardApplied);
        // Marks the status as seen, so that the next repaint takes the resting look.
        Controller.VisualRecord.Status = Record.Status;
        UpdateMap();

        // The old loop is stopped before a new one can start; otherwise repeated repaints would
        // leave several loops writing to the same label.
        CancellationUtil.CancelAndDispose(ref _cancellationTokenSource);
        _lastingNote?.SetActive(Controller.IsEndless && Record.Status == EventStatus.InProgress);
        if (_timer is null)
            return;

        // A purchased or endless location has no deadline to show, so neither the loop nor the
        // timer's wrapper is turned on for it.
        var counts = !Controller.IsPurchased && !Controller.IsEndless;
        if (counts && Record.Status is EventStatus.Initial or EventStatus.InProgress)
        {
            // Linked to DestroyToken, so the loop ends with the row even if nobody cancels it.
            _cancellationTokenSource = CancellationTokenSource.CreateLinkedTokenSource(DestroyToken);
            Countdown(_cancellationTokenSource.Token).Forget();
        }

        // A location that has ended or been finished has no time left to count: its word stands in the countdown's place.
        _timerWrapper?.SetActive(counts && Record.Status is EventStatus.Initial or EventStatus.InProgress);
    }

    public void OnClick()
    {
        // The tutorial check comes before the others, so a blocked tap gives neither sound nor
        // notice.
        if (_tutorialLocker.Check(_tutorialAnchor.Id))
            return;

        // Relies on the order of EventStatus: values below InProgress count as not yet open. The
        // feedback is virtual, so a subclass can answer with other words.
        if (DisplayStatus < EventStatus.InProgress)
        {
            _audioManager?.PlaySound(_lockedTapSound);
            ShowInitialStateFeedback();
            return;
        }

        // A location that has timed out still opens if enough was done. With a ProgressToStay of
        // 0.5, progress of 0.4 gets the notice and 0.5 goes on to the callback.
        if (Record.Status == EventStatus.Timeout && Model.Progress < Controller.Config.ProgressToStay)
        {
            _audioManager?.PlaySound(_lockedTapSound);
            _noticeController.Show(ByTheRow("eventlocation.gallery.ended"));
            return;
        }

        _onClick?.Invoke(this);
    }

    public void OnTrophyPreviewClick()
    {
        if (_tutorialLocker.Locked)
            return;

        // Our trophies are named with a capital letter, so the trophies' own list is asked as well.
        var entry = Controller.Config.Reward.Entries.FirstOrDefault(entry => entry.Pack?.Reference is { } item
            && (item.AssetName.Contains("trophy", StringComparison.Ordinal) || _trophiesManager.IsTrophyReward(item)));
        // Sends the reference of the first matching pack. A reward with no trophy among its
        // entries sends nothing.
        if (entry?.Pack is { } pack)
            _dispatcher.Dispatch(new TrophiesEvent(TrophiesEvent.TROPHY_CLICKED, pack.Reference));
    }

    public void ShowTooltip()
    {
        // Points at the chest when the row has an anchor for it, otherwise at the whole row.
        _tooltipController.Show(AbstractEventLocationView.RewardTooltip(_rewardTooltipAnchor ?? Node, TooltipPosition.Above, Controller.Config.Reward));
    }

    protected virtual void ShowInitialStateFeedback() => _noticeController.Show(ByTheRow("eventlocation.gallery.teaser.tooltip"));

    /// <summary>
    /// Words that answer a tap on the row: they stand just above or below the row that was tapped, leaving it in sight,
    /// rather than at the top of the screen over other rows.
    /// </summary>
    protected TextNoticeModel ByTheRow(LocalizationText text)
    {
        var row = Node;
        // KeptClear is a function because the notice may ask for the rectangle later, when the
        // list has scrolled. It returns nothing once the row is destroyed or hidden.
        return new TextNoticeModel(text) { Over = row, KeptClear = () => row.IsAlive() && row.ActiveInHierarchy ? [row.WorldRect] : [] };
    }

    /// <summary>
    /// The container's state names must equal the enum's member names, such as "InProgress", unless
    /// a subclass maps them.
    /// </summary>
    protected virtual string GetStateViewState(EventStatus status) => status.ToString();

    private void UpdateProgress()
    {
        var total = Model.TotalLevelsCount;
        var done = Model.CompletedLevelsCount;
        // Counts the levels completed in the visual record, which may lag behind the model.
        var shown = Controller.VisualRecord.Levels.Count(level => level.IsCompleted);
        _progressText?.Text = $"{done}/{total}";
        // A location without levels shows an empty bar.
        _progressSlider?.UpdateValue(total < 1 ? 0 : Model.Progress);
        // Animates only a difference from what was shown. With 10 levels, going from 2 shown to 3
        // done triggers REACT, and from 9 to 10 triggers COMPLETE.
        if (done != shown)
            _progressAnimator?.SetTrigger(done == total ? COMPLETE : REACT);
    }

    private void UpdateMap()
    {
        // A location that has not started keeps its map untouched.
        if (Record.Status == EventStatus.Initial || _map is null)
            return;

        foreach (var config in Controller.Config.Levels)
        {
            // A level without a record is an error that stops the repaint, while a level without a
            // node is logged and skipped, so the other nodes still get their look.
            var level = Controller.GetLevelRecord(config.Index) ?? throw new InvalidOperationException($"Level {config.Index} records not found");
            if (_map.GetItem(config.Index) is not { } node)
            {
                Log.Error($"Level {config.Index} not found");
                continue;
            }

            // The preview tells only completed levels apart. Unknown makes the node take its
            // HIDDEN look, even for a level that could be played now.
            node.SetState(config, level.IsCompleted ? EventLocationLevelStatus.Completed : EventLocationLevelStatus.Unknown);
        }
    }

    private async Task Countdown(CancellationToken token)
    {
        do
        {
            // Read afresh on each tick, so the loop turns from the time until the start to the
            // time until the end when the controller's status changes. The cast drops the
            // fraction: 59.9 seconds show as 59.
            var seconds = Controller.Status == EventStatus.Initial
                ? (long)(TimeMachine.ToLocal(TimeMachine.SecondsToDateTime(Record.StartTimestamp)) - TimeMachine.Now(true)).TotalSeconds
                : Controller.Countdown;
            // Zero is still shown; the loop ends below it and leaves the last text standing.
            if (seconds < 0)
                return;
            _timer!.Text = Timer.Short(seconds);
        }
        while (await Wait.Seconds(1, token).RanToCompletion());
    }

    /// <summary>
    /// These events can change whether the badge is due, so only the badge is refreshed and the
    /// rest of the row waits for UpdateState.
    /// </summary>
    [EventHandler(EventsHubEvent.VISITED), EventHandler(EventsHubEvent.UPDATE_STATE), EventHandler(TransactionEvent.COMPLETE)]
    private void OnNotificationStateChanged() => UpdateNotification();

    [EventHandler(EventLocationEvent.PURCHASED)]
    private void OnPurchased()
    {
        // The event does not say here which location was bought, so each row asks its own
        // controller and the others keep their timers.
        if (!Controller.IsPurchased || _timerWrapper is null)
            return;

        _timerWrapper.SetActive(false);
        CancellationUtil.CancelAndDispose(ref _cancellationTokenSource);
    }

    private void UpdateNotification()
    {
        if (_notification is not null && Controller is not null)
            _notification.SetActive(Controller.ShowBadge);
    }
}
