namespace Game.MiniGames.Plinko;

/// <summary>
/// Makes a drawn part of the board answer the pointer as a button does: it presses and springs back with its sounds,
/// may breathe while it waits, and clicks when the press began on it and ends over it.
/// </summary>
internal sealed class SpriteRendererButton : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    public const string BreathingParameter = "Breathing";
    public const string PressedTrigger = "Pressed";
    public const string ReleasedTrigger = "Released";

    internal required Animator _animator;
    internal AudioReference? _soundDown;
    internal AudioReference? _soundUp;

    [Inject(Optional = true)] private IAudioManager? _audioManager;

    private bool _breathing;
    private bool _isMouseOver;
    private bool _isMouseDown;

    public event Action? OnClick;

    public event Action? OnDown;

    public event Action? OnUp;

    public event Action? OnEnter;

    public event Action? OnExit;

    public bool Breathing
    {
        get => _breathing;
        set
        {
            if (_breathing == value)
                return;

            _breathing = value;
            _animator.SetBool(BreathingParameter, value);
        }
    }

    public void OnPointerEnter(PointerEvent pointer)
    {
        _isMouseOver = true;
        OnEnter?.Invoke();
    }

    public void OnPointerExit(PointerEvent pointer)
    {
        _isMouseOver = false;
        OnExit?.Invoke();
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        _isMouseDown = true;
        _animator.SetTrigger(PressedTrigger);
        Play(_soundDown);
        OnDown?.Invoke();
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        _animator.SetTrigger(ReleasedTrigger);
        OnUp?.Invoke();
        if (_isMouseDown)
        {
            Play(_soundUp);
            if (_isMouseOver)
                OnClick?.Invoke();
        }
        _isMouseDown = false;
    }

    // A press that a disabling cut short is forgotten.
    protected override void OnEnable()
    {
        _animator.SetBool(BreathingParameter, _breathing);
        _isMouseDown = false;
    }

    private void Play(AudioReference? sound)
    {
        if (sound is { } clip)
            _audioManager?.PlaySound(clip);
    }
}
