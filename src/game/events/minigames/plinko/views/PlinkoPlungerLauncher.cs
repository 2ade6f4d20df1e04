namespace Game.MiniGames.Plinko;

/// <summary>
/// The spring under the lane. The player pulls it down and lets go; the pull's tension picks the launch's force from a
/// table, and a pull too short for any force launches nothing.
/// </summary>
internal sealed class PlinkoPlungerLauncher : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public const string EnabledState = "Enabled";
    public const string DisabledState = "Disabled";

    internal required Node _head;
    internal required SpriteRendererButton _button;
    internal required StateViewContainer _states;
    internal float _pullDistance = 260;

    /// <summary>Tension steps and the impulse, in units a second, that each gives; below the first step nothing flies.</summary>
    internal IReadOnlyList<(float Tension, float Impulse)> _forces = [(0.25f, 2600), (0.5f, 3100), (0.75f, 3500), (1f, 3900)];

    private Vector2 _pressWorld;
    private bool _pulling;

    public Func<bool>? CanPull { get; set; }

    public Action<float>? Released { get; set; }

    public bool IsOn { get; private set; } = true;

    public float Tension { get; private set; }

    /// <summary>The head at rest and fully pulled, in world units: where the lesson's hand moves between.</summary>
    public Vector2 RestWorldPosition => Node.TransformPoint(Vector2.Zero);

    public Vector2 TensionWorldPosition => Node.TransformPoint(new Vector2(0, -_pullDistance));

    public Node Head => _head;

    public static float ForceOf(IReadOnlyList<(float Tension, float Impulse)> forces, float tension) =>
        forces.LastOrDefault(step => tension >= step.Tension).Impulse;

    public void SetOn(bool on)
    {
        IsOn = on;
        _states.State = on ? EnabledState : DisabledState;
        _button.Breathing = on;
        if (!on)
            Relax();
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        if (!IsOn || !(CanPull?.Invoke() ?? false))
            return;

        _pulling = true;
        _pressWorld = ToWorld(pointer.Position);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!_pulling)
            return;

        var pulled = (_pressWorld.Y - ToWorld(pointer.Position).Y) / Math.Max(0.001f, Node.LossyScale.Y);
        Tension = Math.Clamp(pulled / _pullDistance, 0, 1);
        _head.LocalPosition = new Vector2(0, -Tension * _pullDistance);
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (!_pulling)
            return;

        _pulling = false;
        var tension = Tension;
        Relax();
        Released?.Invoke(tension);
    }

    public float ForceFor(float tension) => ForceOf(_forces, tension);

    private void Relax()
    {
        _pulling = false;
        Tension = 0;
        Tweens.Kill(_head);
        _head.TweenLocalPosition(Vector2.Zero, 0.12f).SetEase(Ease.OutBack);
    }

    private Vector2 ToWorld(Vector2 screen) => Camera.For(Node)?.ScreenToWorld(screen) ?? screen;
}
