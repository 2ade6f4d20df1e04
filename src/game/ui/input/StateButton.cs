namespace Core.UI;

/// <summary>An on/off switch that shows its state through a state view container.</summary>
internal sealed class StateButton : Component
{
    internal required StateViewContainer StateViewContainer;

    public event Action? Changed;

    public bool State { get; private set; }

    public void OnClick() => SetState(!State, notify: true);

    public void SetState(bool state, bool notify)
    {
        State = state;
        StateViewContainer.State = state ? "On" : "Off";
        if (notify)
            Changed?.Invoke();
    }
}
