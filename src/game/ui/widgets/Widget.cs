namespace Core.UI;

/// <summary>A part of the HUD that takes the state which the newest <see cref="IWidgetController"/> asks of it.</summary>
internal abstract class Widget : UIBase
{
    /// <summary>While these are not all met, every change of state ends in <see cref="_lockedState"/>.</summary>
    internal IReadOnlyList<IRequirement> _requirements = [];
    internal WidgetState _lockedState;

    /// <summary>
    /// For a widget that only the controllers which name it may show: under any other it takes this state, rather than
    /// keeping the one it had. Null keeps it.
    /// </summary>
    internal WidgetState? _unnamedState;

    /// <summary>How many times a state was asked of it, for the manager to tell whether a controller named it.</summary>
    internal int Asked { get; private set; }

    /// <summary>A widget with a blank id is left alone by all controllers.</summary>
    public abstract string ID { get; }

    public WidgetState State { get; private set; }

    /// <summary>Raised after <see cref="State"/> has changed, for a neighbour that must make room.</summary>
    public event Action<WidgetState>? StateChanged;

    [Inject]
    protected WidgetManager? WidgetManager { get; private set; }

    [Inject]
    protected RequirementChecker? Checker { get; private set; }

    public void UpdateState(WidgetState state, bool instant = false, bool force = false)
    {
        Asked++;
        if (state == State && !force)
            return;

        var before = State;
        State = Checker?.Check(_requirements) == false ? _lockedState : state;
        if (Node.ActiveInHierarchy)
            OnUpdateState(instant);
        if (State != before)
            StateChanged?.Invoke(State);
    }

    /// <summary>Redraws for <see cref="State"/>.</summary>
    protected virtual void OnUpdateState(bool instant) { }

    protected override void OnEnable()
    {
        OnUpdateState(instant: true);
        WidgetManager?.Register(this);
    }

    protected override void OnDisable() => WidgetManager?.Unregister(this);

    [Inject]
    private void InjectWidget()
    {
        UpdateState(State, instant: true, force: true);
        if (IsActiveAndEnabled)
            WidgetManager?.Register(this);
    }
}
