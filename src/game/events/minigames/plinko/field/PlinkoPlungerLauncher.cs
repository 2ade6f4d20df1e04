namespace Game.MiniGames.Plinko;

/// <summary>
/// The spring under the lane. The ball rides its head while the player pulls it down; let go, it springs back and
/// shoots the ball up with a force taken, step by step, from the pull's tension. Positions are in the board's own space.
/// </summary>
internal sealed class PlinkoPlungerLauncher : Component
{
    public enum State
    {
        Idle = 0,
        Pulling = 1,
        Returning = 2,
    }

    internal required Node _targetTransform;
    internal required Node _seatTransform;
    // The board sets its own reach and forces; these are what a plunger has before a board tunes it.
    internal float _maxPullDistance = 2;
    internal float _deadZone = 0.02f;
    internal float _tensionDeadZone = 0.02f;
    internal float _pullAxisSign = -1;
    internal float _returnDuration = 0.1f;
    internal Func<float, float> _returnCurve = t => t * t * (3 - 2 * t);

    /// <summary>Board units a second that a full step gives the ball.</summary>
    internal float _baseImpulse = 8;
    internal float _impulsePercent = 0.05f;
    internal Func<float, float> _tensionCurve = t => t;
    internal StepSettings[] _steps = [new(0, 0), new(0.25f, 0.25f), new(0.5f, 0.5f), new(0.75f, 0.75f), new(1, 1)];

    private PlinkoPhysicsWorldContainer? _container;
    private PlinkoPhysicsWorldObject? _worldObject;
    private PlinkoPhysicsController? _controller;
    private State _state;
    private Vector2 _restPosition;
    private float _currentTension;
    private CancellationTokenSource? _springBack;

    /// <summary>Whether the ball was launched.</summary>
    public event Action<bool>? OnLaunchedEvent;

    /// <summary>A press on the plunger while it may not be pulled, so that its owner can say why nothing moves.</summary>
    public event Action? OnPullRefusedEvent;

    public void RefusePull() => OnPullRefusedEvent?.Invoke();

    public PlinkoPhysicsWorldObject? WorldObject => _worldObject;

    public State CurrentState => _state;

    public Vector2 RestPosition => _restPosition;

    /// <summary>Where the head stands at a full pull.</summary>
    public Vector2 TensionPosition => _restPosition + new Vector2(0, _pullAxisSign * _maxPullDistance);

    public Node Head => _targetTransform;

    private Node Board => _container?.Node ?? Node.Parent ?? Node;

    // The head's place in the board's own space, whatever lies between.
    private Vector2 HeadPosition
    {
        get => Board.InverseTransformPoint(_targetTransform.Position);
        set => _targetTransform.Position = Board.TransformPoint(value);
    }

    public void Initialize(PlinkoPhysicsWorldContainer container, PlinkoPhysicsController? controller)
    {
        (_container, _controller) = (container, controller);
        UpdateRestPosition();
        _worldObject = Node.Get<PlinkoPhysicsWorldObject>();
    }

    public void UpdateRestPosition()
    {
        if (_state == State.Idle)
            _restPosition = HeadPosition;
    }

    public void BeginPull(Vector2 point)
    {
        if (_container is not null && _controller?.OnBeginRoundCheck is { } check && !check(this))
            return;
        // Springing back, it is about to launch: a press now is refused as one during the round is.
        if (_state == State.Returning)
        {
            RefusePull();
            return;
        }

        _state = State.Pulling;
        Attach();
        UpdatePull(point);
    }

    public void DragPull(Vector2 point)
    {
        if (_state == State.Pulling)
            UpdatePull(point);
    }

    public void EndPull()
    {
        if (_state != State.Pulling)
            return;

        _state = State.Returning;
        StopSpringBack();
        _springBack = new CancellationTokenSource();
        SpringBack(_springBack.Token).Forget();
    }

    /// <summary>Shoots the object straight up with the force of the tension; a pull too weak for any force shoots nothing.</summary>
    public void LaunchObject(PlinkoPhysicsWorldContainer container, PlinkoPhysicsWorldObject worldObject, float tension)
    {
        var factor = ForceFor(tension);
        Detach();
        var impulse = factor * (_baseImpulse + _baseImpulse * _impulsePercent * Rng.Value);
        container.AddForce(new Vector2(0, impulse), worldObject);
    }

    public float ForceFor(float tension) => StepSettingsEvaluator.Evaluate(Math.Clamp(_tensionCurve(tension), 0, 1), _steps);

    /// <summary>Stops the body and puts it, unturned, at the point of the board.</summary>
    public static void SnapObjectTo(PlinkoPhysicsWorldObject worldObject, Vector2 position)
    {
        worldObject.Body?.Stop();
        worldObject.Node.LocalPosition = position;
        worldObject.Node.LocalRotation = 0;
        worldObject.Body?.Teleport(worldObject.Node.Position);
    }

    public static void SnapObjectTo(PlinkoPhysicsWorldObject worldObject, Node node)
    {
        worldObject.Body?.Stop();
        worldObject.Node.Position = node.Position;
        worldObject.Node.LocalRotation = 0;
        worldObject.Body?.Teleport(worldObject.Node.Position);
    }

    protected override void LateUpdate()
    {
        // While the head moves the ball rides it exactly, out of the world.
        if (_container is not null && _state is State.Pulling or State.Returning)
            Attach();
    }

    protected override void OnDestroy() => StopSpringBack();

    private void UpdatePull(Vector2 point)
    {
        var delta = (point.Y - _restPosition.Y) * _pullAxisSign;
        var pull = delta < _deadZone ? 0 : Math.Clamp(delta, 0, _maxPullDistance);

        _currentTension = _maxPullDistance > 0 ? pull / _maxPullDistance : 0;
        HeadPosition = new Vector2(_restPosition.X, _restPosition.Y + pull * _pullAxisSign);
        SnapBall();
    }

    private async Task SpringBack(CancellationToken token)
    {
        var tension = _currentTension;
        var (start, end) = (HeadPosition, _restPosition);
        for (var t = 0f; t < 1;)
        {
            t += _returnDuration > 0 ? Gemlace.Engine.Time.UnscaledDeltaTime / _returnDuration : 1;
            HeadPosition = start + (end - start) * _returnCurve(Math.Clamp(t, 0, 1));
            SnapBall();
            if (!await Wait.NextFrame(token).RanToCompletion())
                return;
        }

        HeadPosition = end;
        SnapBall();
        Launch(tension);
        _springBack = null;
        _currentTension = 0;
        _state = State.Idle;
    }

    // A force of nothing counts as no launch: the plunger stays ready, and the ball is held where it waits between
    // rounds. Let go into the board on its seat, it would fall through the head to the lane's floor.
    private void Launch(float tension)
    {
        Attach();
        var launched = tension > _tensionDeadZone && ForceFor(tension) > 0 && _container is not null;
        if (launched)
        {
            LaunchObject(_container!, _container!.PrimaryBall, tension);
            _container.ToggleLaunchers(false);
        }
        else if (_container is not null)
        {
            _container.ResetPrimaryBall();
        }
        else
        {
            Detach();
        }

        OnLaunchedEvent?.Invoke(launched);
    }

    private void Attach()
    {
        if (_container?.PrimaryBall is not { } ball)
            return;

        if (ball.Body is { Simulated: true } body)
            body.Simulated = false;
        SnapObjectTo(ball, _seatTransform);
    }

    private void Detach()
    {
        if (_container?.PrimaryBall is not { } ball)
            return;

        SnapObjectTo(ball, _seatTransform);
        if (ball.Body is { Simulated: false } body)
            body.Simulated = true;
    }

    private void SnapBall()
    {
        if (_container?.PrimaryBall is { } ball)
            SnapObjectTo(ball, _seatTransform);
    }

    private void StopSpringBack()
    {
        _springBack?.Cancel();
        _springBack?.Dispose();
        _springBack = null;
    }
}
