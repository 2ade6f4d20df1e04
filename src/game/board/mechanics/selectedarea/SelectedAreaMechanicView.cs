using Game.CoreKernel.Gemlace.Controllers;
using Game.CoreKernel.Gemlace.Mechanics;

namespace Game.CoreKernel.Gemlace.View;

/// <summary>The frame round a timed area, and its countdown.</summary>
internal sealed partial class SelectedAreaMechanicView : MechanicView<SelectedAreaMechanicModel>
{
    private const float HideTimeout = 2;

    /// <summary>Said as the frame goes when its time has run out, so that it does not vanish without a word.</summary>
    public const string TimeoutText = "board.area.timeout";

    // Long enough to read it through while the level plays on.
    private const double TimeoutRestSeconds = 3;

    // Large areas lie on large boards, which are seen from further off.
    private const float CellsPerTimerScale = 7;

    internal required SpriteRenderer _spriteRenderer;
    internal required Vector2 _padding;
    internal required float _timerOffset;
    internal required Node _timerTransform;
    internal required Label _timer;
    internal required AnimatorWaiter _animatorWaiter;
    internal required Animator _animator;
    internal required StateViewContainer _stateViewContainer;
    internal required float _alertTimeLeft;
    internal required AudioReference _alertSound;
    internal required AudioReference _winSound;
    internal required ParticleSystem[] _borderParticles;

    [Inject(Optional = true)] private IAudioManager? _audioManager;
    [Inject(Optional = true)] private NoticeController? _notices;

    private bool _isAlert;
    private int? _shownSeconds;

    public override void Setup(BoardController controller, IMechanicModel model)
    {
        base.Setup(controller, model);
        var cellSize = controller.View!.CellSize;
        var size = cellSize * Model.Size;
        var center = (size - cellSize) / 2;
        _spriteRenderer.Size = size + 2 * _padding;
        _spriteRenderer.Node.LocalPosition = center;
        foreach (var particles in _borderParticles)
            particles.ShapeSize = size;

        var timerScale = Mathf.Clamp(Math.Max(Model.Size.X, Model.Size.Y) / CellsPerTimerScale, 0.72f, 1.2f);
        var reach = size.Y / 2 + _timerOffset * timerScale;
        _timerTransform.LocalPosition = center + new Vector2(0, Model.IsTimerBottom ? -reach : reach);
        _timerTransform.LocalScale = new Vector2(timerScale);
        ShowTime();
    }

    public override async Task Collect(CancellationToken cancellationToken)
    {
        StopAlertSound();
        _audioManager?.PlaySound(_winSound, CancellationToken.None);
        _animator.SetTrigger("hide");
        await _animatorWaiter.WaitState("hidden", HideTimeout, cancellationToken);
        await base.Collect(cancellationToken);
    }

    public override void Remove()
    {
        StopAlertSound();
        // Whatever else is being said gives way: the frame's end was lost behind a word still up, as the one that
        // told of the frame itself.
        if (Model is { TimeLeft: <= 0 } && _notices is { } notices)
            notices.ShowNext(new TextNoticeModel(TimeoutText) { RestSeconds = TimeoutRestSeconds }).Forget();
        base.Remove();
    }

    protected override void Update()
    {
        if (Model is not { IsAlive: true })
            return;

        ShowTime();
        var isAlert = Model.TimeLeft <= _alertTimeLeft;
        if (isAlert == _isAlert)
            return;

        StopAlertSound();
        _isAlert = isAlert;
        _animator.SetBool("alert", isAlert);
        _stateViewContainer.State = isAlert ? "Alert" : "Idle";
        if (isAlert)
            _audioManager?.PlaySound(_alertSound);
    }

    protected override void OnDestroy() => StopAlertSound();

    [EventHandler(BoardEvent.BOARD_STARTED)]
    private void OnGameStarted() => _animator.SetTrigger("appear");

    private void ShowTime()
    {
        var seconds = Mathf.CeilToInt(Model.TimeLeft);
        if (seconds == _shownSeconds)
            return;

        _shownSeconds = seconds;
        _timer.Text = TimeText.Format(seconds, TimeFormat.timer_mm_ss, ":");
    }

    private void StopAlertSound()
    {
        if (_isAlert)
            _audioManager?.StopSound(_alertSound);
    }
}
