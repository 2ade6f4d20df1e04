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

    public bool IsOn { get; private set; }

    public void Initialize(Action<bool> onChanged) => _onChanged = onChanged;

    /// <summary>Sets the switch without calling back.</summary>
    public void SetState(bool state)
    {
        IsOn = state;
        _states.State = state ? ACTIVE : INACTIVE;
    }

    public void OnClick()
    {
        if (TutorialLocker.Check(AnchorId))
            return;

        SetState(!IsOn);
        _onChanged?.Invoke(IsOn);
    }
}
