namespace Game.DressUp;

/// <summary>The switch between the figure as it is and the display of the worn items that can be changed.</summary>
internal sealed class DressUpEventCheckboxView : Component
{
    public const string ACTIVE = "Active";
    public const string INACTIVE = "Inactive";
    public const string AnchorId = "dressup_checkbox";

    internal required Toggle _toggle;
    internal StateViewContainer? _stateViewContainer;

    [Inject] private UITutorialLocker TutorialLocker { get; set; } = null!;

    public bool State { get; private set; }

    public Action<bool>? OnChanged { get; private set; }

    public Func<bool>? CheckBlocked { get; private set; }

    public void Initialize(Action<bool> onChanged, Func<bool> checkBlocked)
    {
        SetState(false);
        OnChanged = onChanged;
        CheckBlocked = checkBlocked;
    }

    /// <summary>Sets the switch without calling back.</summary>
    public void SetState(bool state)
    {
        _toggle.ValueChanged -= OnToggleChanged;
        _toggle.ValueChanged += OnToggleChanged;
        _toggle.SetWithoutNotify(state);
        UpdateState(state);
        State = state;
    }

    /// <summary>Refused while the figure is animating or the event is over; a lesson that holds the switch puts it back.</summary>
    public void OnToggleChanged(bool value)
    {
        if (TutorialLocker.Check(AnchorId))
        {
            _toggle.SetWithoutNotify(State);
            return;
        }

        if (CheckBlocked?.Invoke() == true)
            return;

        State = value;
        UpdateState(value);
        OnChanged?.Invoke(value);
    }

    public void UpdateState(bool state) => _stateViewContainer?.State = state ? ACTIVE : INACTIVE;
}
