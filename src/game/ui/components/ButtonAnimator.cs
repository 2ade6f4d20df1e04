/*
 * Turns a button's state changes and pointer events into animator parameters, sounds and a haptic
 * tick. Awake forwards each state to the animator as an integer, while a press sets a flag that
 * the release needs before it sounds or ticks. The animator and both managers may be missing, and
 * their steps are then skipped.
 */
namespace Core.UI;

/// <summary>A button's feel: its hover and press clips, an idle pulse, sounds and a haptic tick. Without an animator, only the last two.</summary>
internal sealed class ButtonAnimator : Component, IPointerDownHandler, IPointerUpHandler
{
    private static readonly int BREATHING = Animator.Hash("Breathing");
    private static readonly int RELEASED = Animator.Hash("Released");

    internal required Button _button;
    internal Animator? _animator;
    internal AudioReference? _soundUp;
    internal AudioReference? _soundDown;

    [Inject(Optional = true)] private IAudioManager? _audioManager;
    [Inject(Optional = true)] private IHapticManager? _hapticManager;

    private bool _breathing;
    private bool _pointerDown;

    public bool Breathing
    {
        get => _breathing;
        set
        {
            _breathing = value;
            _animator?.SetBool(BREATHING, value);
        }
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        _audioManager?.PlaySound(_soundDown);
        _pointerDown = true;
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        // Set even when no press was recorded, unlike the sound and the tick below.
        _animator?.SetTrigger(RELEASED);
        if (!_pointerDown)
            return;

        _audioManager?.PlaySound(_soundUp);
        _hapticManager?.Play(HapticType.LightImpact);
        _pointerDown = false;
    }

    protected override void Awake() => _button.StateChanged += state => _animator?.SetInteger(nameof(ControlState), (int)state);

    protected override void OnEnable()
    {
        _animator?.SetBool(BREATHING, _breathing);
        // Forgets a press that disabling cut short, so that a later stray release stays silent.
        _pointerDown = false;
    }
}
