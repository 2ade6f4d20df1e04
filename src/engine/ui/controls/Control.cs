namespace Gemlace.Engine;

public enum ControlState
{
    Normal,
    Hovered,
    Pressed,
    Disabled,
}

/// <summary>
/// Something the player can point at and press. It has no look of its own: a graphic on or below its node takes the pointer,
/// and whoever draws it follows <see cref="State"/>.
/// </summary>
public abstract class Control : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    private bool _isHovered;
    private bool _isPressed;
    private int? _groupsSeen;

    public event Action<ControlState>? StateChanged;

    public bool Interactable
    {
        get;
        set
        {
            field = value;
            RefreshState();
        }
    } = true;

    /// <summary>Whether its own flag and the canvas groups above it all allow input.</summary>
    public bool IsInteractable => Interactable && CanvasGroup.IsInteractableAt(Node);

    /// <summary>
    /// Whether it looks disabled: by its own flag or a group above that disables it. A group that only holds input for a
    /// moment, as a window does while it opens, leaves its look alone, so that its buttons do not flash grey as it comes.
    /// </summary>
    public bool IsDisabled => !Interactable || CanvasGroup.IsDisabledAt(Node);

    public ControlState State { get; private set; }

    public virtual void OnPointerEnter(PointerEvent pointer) => Track(ref _isHovered, true);

    public virtual void OnPointerExit(PointerEvent pointer) => Track(ref _isHovered, false);

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        if (pointer.IsPrimary)
            Track(ref _isPressed, true);
    }

    public virtual void OnPointerUp(PointerEvent pointer)
    {
        if (pointer.IsPrimary)
            Track(ref _isPressed, false);
    }

    protected virtual void OnStateChanged(ControlState state) { }

    protected override void OnEnable() => Track(ref _isHovered, EventSystem.Current.Hovered?.IsChildOf(Node) ?? false);

    // A group above may change at any time, and only says so in the groups' common count.
    protected override void LateUpdate()
    {
        if (_groupsSeen == CanvasGroup.InputChanges)
            return;

        _groupsSeen = CanvasGroup.InputChanges;
        RefreshState();
    }

    // Under another parent, other groups may have their say.
    protected override void OnParentChanged() => _groupsSeen = null;

    protected override void OnDisable()
    {
        _isHovered = _isPressed = false;
        RefreshState();
    }

    private void Track(ref bool flag, bool value)
    {
        flag = value;
        RefreshState();
    }

    private void RefreshState()
    {
        if (!HasNode)
            return;

        var state = IsDisabled ? ControlState.Disabled
            : !IsInteractable ? ControlState.Normal
            : _isPressed ? ControlState.Pressed
            : _isHovered ? ControlState.Hovered
            : ControlState.Normal;
        if (state == State)
            return;

        State = state;
        OnStateChanged(state);
        StateChanged?.Invoke(state);
    }
}
