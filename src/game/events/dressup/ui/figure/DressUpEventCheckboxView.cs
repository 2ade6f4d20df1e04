namespace Game.DressUp;

/// <summary>The switch between the figure as it is and the display of the worn items that can be changed.</summary>
internal sealed class DressUpEventCheckboxView : Component
{
    public const string ACTIVE = "Active";
    public const string INACTIVE = "Inactive";
    public const string AnchorId = "dressup_checkbox";

    internal required StateViewContainer _states;

    [Inject] private UITutorialLocker TutorialLocker { get; set; } = null!;

    private Action<bool>? _onChanged;
    private Func<bool>? _checkBlocked;

    public bool State { get; private set; }

    public void Initialize(Action<bool> onChanged, Func<bool> checkBlocked)
    {
        SetState(false);
        _onChanged = onChanged;
        _checkBlocked = checkBlocked;
    }

    /// <summary>Sets the switch without calling back.</summary>
    public void SetState(bool state)
    {
        UpdateState(state);
        State = state;
    }

    public void OnClick()
    {
        if (TutorialLocker.Check(AnchorId))
            return;

        OnToggleChanged(!State);
    }

    /// <summary>Refused while the figure is animating or the event is over.</summary>
    public void OnToggleChanged(bool value)
    {
        if (_checkBlocked?.Invoke() == true)
            return;

        State = value;
        UpdateState(value);
        _onChanged?.Invoke(value);
    }

    public void UpdateState(bool state) => _states.State = state ? ACTIVE : INACTIVE;
}
