namespace Game.CoreKernel.Gemlace.UI;

/// <summary>The level's clock: the time left, which turns red near the end, or the time taken in a time trial.</summary>
internal sealed class LevelTimerView : Component
{
    public const string NoTimeLimit = nameof(NoTimeLimit);
    public const string NORMAL = "Normal";
    public const string WARNING = "Warning";

    // The label drops the fraction, so the warning begins as it turns to 15.
    private const float TIME_TO_HIGHLIGHT = 15.99f;

    internal required Label _timeLeft;
    internal required StateViewContainer _stateViewContainer;
    internal required Animator _animator;
    internal TimeFormat _timeFormat = TimeFormat.timer_mm_ss;

    [Inject] private GameTimeManager _timeManager = null!;
    [Inject] private GameplayManager _gameplay = null!;

    private bool _isWarning;
    private long _shownSeconds = -1;

    public static Node Build()
    {
        var time = Kit.Caption(size: 72).Stretch(100, 0, 20, 6);
        var pill = Kit.Pill(310, 100).Named("Clock").With(time, Kit.Icon(Icons.Clock, 124).At(Anchor.MiddleLeft, -6, 4));
        var alarm = Kit.Shape(Palette.Warning, 0, 0, 50).Stretch().ShownIn(WARNING);
        pill.With(alarm);
        alarm.Node.SiblingIndex = 0;

        var root = Kit.Column(pill.HiddenIn(NoTimeLimit)).Named("Level timer");
        var throb = new Clip(1).During(0, 0.35f).Scale(pill, [1, 1.12f, 1]).Looping();
        return root.Add(new LevelTimerView
        {
            _timeLeft = time,
            _stateViewContainer = root.WithStates(NoTimeLimit, NORMAL, WARNING),
            _animator = root.Add<Animator>().On(WARNING, throb).On(NORMAL),
        });
    }

    protected override void OnEnable()
    {
        _timeManager.OnGameTick += UpdateTimer;
        UpdateTimer(0);
    }

    protected override void OnDisable() => _timeManager.OnGameTick -= UpdateTimer;

    // The clock can also move while it stands: a kept run brings back its time after the board is shown, and the
    // developer's steppers set it. The label follows without waiting for the clock's next tick.
    protected override void Update()
    {
        if (_timeManager.TimeLimit > 0 && (long)ShownSeconds() != _shownSeconds)
            UpdateTimer(0);
    }

    private float ShownSeconds() => Math.Max(0, _gameplay.IsPerfectLevel ? _gameplay.TimePassed : _timeManager.Countdown);

    private void UpdateTimer(float delta)
    {
        if (_timeManager.TimeLimit == 0)
        {
            _stateViewContainer.State = NoTimeLimit;
            return;
        }

        if (!_isWarning && _stateViewContainer.State != NORMAL)
            _stateViewContainer.State = NORMAL;

        var seconds = ShownSeconds();
        if ((long)seconds != _shownSeconds)
        {
            _shownSeconds = (long)seconds;
            _timeLeft.Text = TimeText.Format(_shownSeconds, _timeFormat, ":");
        }

        if (!_gameplay.IsPerfectLevel && !_isWarning && seconds <= TIME_TO_HIGHLIGHT)
            SetWarning(true);
    }

    [EventHandler(BoardEvent.BOARD_REVIVED)]
    private void OnRevive()
    {
        if (_timeManager.TimeLimit > 0)
            SetWarning(false);
    }

    private void SetWarning(bool isWarning)
    {
        _isWarning = isWarning;
        _animator.SetTrigger(isWarning ? WARNING : NORMAL);
        _stateViewContainer.State = isWarning ? WARNING : NORMAL;
    }
}
