/*
 * Turns pointer input on the plunger into calls on its PlinkoPlungerLauncher, and turns the
 * launcher's result into sound. Initialize must run first: it finds the launcher, wires both sets
 * of events and draws the first look. A press then starts a pull or is refused by IsEnabled, drags
 * move it, and the release ends it. UpdateVisualState copies IsEnabled from the model, so a change
 * there has no effect here until that method runs again.
 */
namespace Game.MiniGames.Plinko;

/// <summary>
/// The plunger's touch area and look: presses, drags and releases on it pull the plunger, its look says whether a pull
/// is allowed, and a release sounds a launch or a miss.
/// </summary>
internal sealed class PlinkoPlungerObjectView : PlinkoObjectView
{
    public const string EnabledState = "Enabled";
    public const string DisabledState = "Disabled";

    internal StateViewContainer? _stateViewContainer;
    internal required PointerHandler _handler;
    internal PlinkoPlungerLauncher? _launcher;
    internal SpriteRendererButton? _button;

    public bool IsEnabled { get; private set; } = true;

    public PlinkoPlungerLauncher? Launcher => _launcher;

    public override void Cache()
    {
        base.Cache();
        // Looked up once and then kept; it stays null without a source, and the pointer methods
        // then do nothing to the launcher.
        _launcher ??= Source?.Node.Get<PlinkoPlungerLauncher>();
    }

    public override void Initialize()
    {
        Cache();
        // Clearing first keeps a repeated Initialize from handling one press twice.
        _handler.RemoveAllListeners();
        _handler.OnPointerDownEvent += OnPointerDown;
        _handler.OnDragEvent += OnDrag;
        _handler.OnPointerUpEvent += OnPointerUp;
        if (_launcher is not null)
        {
            // Only this view's own handler is removed, so other listeners on the launcher keep
            // theirs.
            _launcher.OnLaunchedEvent -= OnLaunched;
            _launcher.OnLaunchedEvent += OnLaunched;
        }
        UpdateVisualState();
    }

    public override void UpdateVisualState()
    {
        // With another kind of model the last state stays, which is enabled at the start.
        if (Source?.Model is not PlungerLauncherModel plunger)
            return;

        IsEnabled = plunger.IsEnabled;
        if (_stateViewContainer is not null)
            _stateViewContainer.State = IsEnabled ? EnabledState : DisabledState;
        if (_button is not null)
            _button.Breathing = IsEnabled;
    }

    /// <summary>A point of the screen in the board's own space; the board has its own units whatever its size.</summary>
    public Vector2 ScreenToWorldPoint(Vector2 screenPos)
    {
        // Without a camera the screen position passes through unconverted; without a board the
        // world point is returned as it is.
        var world = Camera.For(Node)?.ScreenToWorld(screenPos) ?? screenPos;
        return _launcher?.Node.Parent is { } board ? board.InverseTransformPoint(world) : world;
    }

    private void OnPointerDown(PointerEvent pointer)
    {
        if (_launcher is null)
            return;
        if (!IsEnabled)
        {
            _launcher.RefusePull();
            return;
        }

        var point = ScreenToWorldPoint(pointer.Position);
        Log.Info($"[Plinko][Pointer] Down! position: {pointer.Position}; screenPos: {point}");
        _launcher.BeginPull(point);
    }

    private void OnDrag(PointerEvent pointer)
    {
        // IsEnabled is not asked here, so a pull already begun can go on after the plunger is
        // switched off.
        if (_launcher is { CurrentState: PlinkoPlungerLauncher.State.Pulling })
            _launcher.DragPull(ScreenToWorldPoint(pointer.Position));
    }

    private void OnPointerUp(PointerEvent pointer)
    {
        Log.Info($"[Plinko][Pointer] Up! position: {pointer.Position};");
        // Every release is passed on, even after a refused press, so EndPull must cope with no
        // pull under way.
        _launcher?.EndPull();
    }

    private void OnLaunched(bool shouldDetach)
    {
        Log.Info($"[Plinko][Launcher] Launched! State: {shouldDetach};");
        DoSoundFX(shouldDetach ? EffectSFX : ReactionSFX);
    }
}
