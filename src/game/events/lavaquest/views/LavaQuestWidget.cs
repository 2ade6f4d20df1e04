/*
 * Keeps the race's row in step with its event model. Initialize takes the model from the hub's
 * item, and UpdateState picks one display state and refreshes the timer, hint and progress that go
 * with it. Two event handlers repeat all or part of that work when the race starts or asks for a
 * refresh. A tap goes through Check, which either lets the model handle the click or raises a
 * tooltip with the reason.
 */
using Module.Game.EventsHub;

namespace Game.LavaQuest;

/// <summary>
/// The race's row in the events hub: locked, ready, running, resting between rounds or offline, with the time that
/// matters now, the player's progress and a badge. A tap opens the race, or says why it can't.
/// </summary>
internal sealed partial class LavaQuestWidget : Component, IEventListView
{
    public const string Address = "lavaquest/Widget";
    public const string ActiveState = "active", StartedState = "started", LockedState = "locked", CooldownState = "cooldown", NoInternetState = "no_internet";

    private static readonly AnimatorId Locked = "Locked";
    private static readonly AnimatorId React = "React";

    internal Node? _notification;
    internal LocalizationModule? _descriptionText;
    internal required StateViewContainer _stateViewContainer;
    internal required Animator _animator;
    internal Timer? _timer;
    internal required Label _progressText;
    internal required ProgressBar _progressSlider;
    internal required Animator _progressAnimator;
    internal string _startLocaleKey = "main.hud.lavaquest.timer";
    internal string _completeLevelLocaleKey = "main.hud.lavaquest.tooltip.sg";
    internal string _completeLevelsLocaleKey = "main.hud.lavaquest.tooltip.pl";
    internal string _cooldownLocaleKey = "main.hud.lavaquest.tooltip.cd";
    internal required Node _tooltipAnchor;
    /// <summary>
    /// Minus one means no score has been drawn yet, so the first one drawn, whatever it is, plays
    /// no bump.
    /// </summary>
    private int _previousProgress = -1;

    [Inject] private TooltipController TooltipController { get; set; } = null!;

    public IEventHubItem Item => Model?.WidgetItem!;

    public LoadableLavaQuestModel? Model { get; private set; }

    /// <summary>The pause's time while the race rests, else the event's.</summary>
    public long Countdown => Model is not { } model ? 0 : model.IsOnCooldown ? model.CountdownCooldown : model.Countdown;

    public void Initialize(IEventHubItem item, bool updateState, Action<IEventListView> onClick)
    {
        // An item of another kind leaves the model null, and the methods that need it then do
        // nothing.
        Model = (item as LavaQuestWidgetItem)?.Model;
        UpdateState();
    }

    /// <summary>
    /// The order of the branches decides which state wins when several hold: offline first, then
    /// locked, started, resting, and ready last.
    /// </summary>
    public void UpdateState()
    {
        if (Model is not { } model)
            return;

        if (!Device.IsNetworkReachable)
        {
            // Progress is left alone here, so a score that grows while offline still bumps at the
            // first online update.
            InitializeNotifierState(NoInternetState, badge: false);
            InitializeTimer();
            InitializeDescriptionText();
        }
        else if (!model.IsUnlocked && !model.IsOnCooldown)
        {
            InitializeNotifierState(LockedState, badge: false);
            _animator.SetBool(Locked, true);
            InitializeTimer();
            InitializeDescriptionText();
            UpdateProgress();
        }
        else if (model.Started)
        {
            InitializeNotifierState(StartedState, badge: false);
            InitializeTimer();
            InitializeDescriptionText();
            UpdateProgress();
        }
        else if (model.IsOnCooldown)
        {
            InitializeNotifierState(CooldownState, badge: false);
            InitializeTimer();
            UpdateProgress();
        }
        else
        {
            // The one state that asks for the badge: the race is open and waits for the player to
            // start.
            InitializeNotifierState(ActiveState, badge: true);
            InitializeTimer();
            InitializeDescriptionText();
            UpdateProgress();
        }
    }

    public void OnClick()
    {
        if (Check() && Model is { } model)
            model.Click();
    }

    private void InitializeNotifierState(string state, bool badge)
    {
        _stateViewContainer.State = state;
        _notification?.SetActive(badge);
    }

    private void InitializeTimer()
    {
        if (_timer is null || Model is not { } model)
            return;

        // Neither running nor resting, so there is no time worth counting and the pill shows words
        // instead.
        var waiting = !model.Started && !model.IsOnCooldown;
        ShowClock(!waiting);
        if (waiting)
        {
            // The running countdown goes first, so that it can't write over the words set next.
            _timer.Reset();
            _timer.Locale?.UpdateKey(_startLocaleKey);
        }
        else
        {
            // Countdown is read through the lambda, so the clock follows the model as it moves
            // between a round and a pause.
            _timer.Countdown(() => Countdown);
        }
    }

    // Words in the pill rather than a time: without its clock, and centred, "Ready to race!" reads as an invitation
    // rather than as a countdown that disagrees with the event's own.
    private void ShowClock(bool shown)
    {
        if (_timer?.Node.Find("Clock") is not { } clock || _timer.Target is not { } label)
            return;
        clock.SetActive(shown);
        var height = _timer.Node.Size.Y;
        // With the clock, the first inset is the pill's full height; without it, a quarter, the
        // same as the third, which centres the words. In a pill 80 high that is 80 against 20.
        label.Node.Stretch(shown ? height : height * 0.25f, 0, height * 0.25f, 4);
    }

    private void InitializeDescriptionText()
    {
        if (_descriptionText is not null && Model is { } model)
            _descriptionText.UpdateKey(GetLevelsPluralLocalizationKey(), model.ValueToUnlock);
    }

    /// <summary>
    /// One level, none, or no model at all takes the singular text; two or more take the plural.
    /// </summary>
    private string GetLevelsPluralLocalizationKey() => Model?.ValueToUnlock > 1 ? _completeLevelsLocaleKey : _completeLevelLocaleKey;

    private void UpdateProgress()
    {
        if (Model is not { } model)
            return;

        var score = model.CurrentState.PlayerScore;
        // Only a rise bumps the bar: 2 to 3 does, while a new round's fall from 5 to 0 or an
        // unchanged score does not.
        if (_previousProgress >= 0 && _previousProgress < score)
            _progressAnimator.SetTrigger(React);
        _previousProgress = score;
        _progressText.Text = $"{score}/{model.MaxLevels}";
        // The cast keeps the fraction, so 3 of 7 gives about 0.43 rather than 0, and the floor of
        // 1 avoids dividing by zero when the race has no levels.
        _progressSlider.UpdateValue(score / (float)Math.Max(model.MaxLevels, 1));
    }

    /// <summary>
    /// True lets the tap through. Otherwise a tooltip gives the reason: the time left if only the
    /// pause stands in the way, else the levels still asked for, even during a pause.
    /// </summary>
    private bool Check()
    {
        if (Model is not { } model)
            return false;

        if (model.IsRequirementsMet && !model.IsOnCooldown)
            return true;

        if (model.IsRequirementsMet)
            ShowTooltip(GetCooldownText());
        else
            ShowTooltip(new LocalizationText(GetLevelsPluralLocalizationKey(), model.ValueToUnlock));
        return false;
    }

    /// <summary>
    /// Called only during a pause, when Countdown gives the pause's time rather than the event's.
    /// </summary>
    private LocalizationText GetCooldownText() =>
        new(_cooldownLocaleKey, Timer.Short(Countdown));

    private void ShowTooltip(LocalizationText text) =>
        TooltipController.Show(TooltipModel.CreateTextTooltip(new TooltipParameters(_tooltipAnchor, TooltipPosition.Below, 1200, 0, 3), text));

    /// <summary>
    /// Switches the row straight to running and brightens the emblem, without redrawing the hint or
    /// progress.
    /// </summary>
    [EventHandler(LoadableLavaQuestEvent.STARTED)]
    private void OnLavaQuestStarted()
    {
        _stateViewContainer.State = StartedState;
        _animator.SetBool(Locked, false);
        InitializeTimer();
    }

    [EventHandler(LoadableLavaQuestEvent.WIDGET_REFRESH)]
    private void OnWidgetRefresh()
    {
        UpdateState();
        // Has to follow UpdateState, which sets the badge by state alone; here it depends on
        // whether the player has seen the event.
        if (Model is { } model)
            _notification?.SetActive(!model.Seen && !model.IsOnCooldown);
    }
}
