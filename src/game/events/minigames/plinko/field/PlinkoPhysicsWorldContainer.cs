/*
 * Drives the board's objects through an index that Cache rebuilds from the child nodes, both when
 * the component is enabled and inside Initialize, which then hands each object the controller.
 * Bumpers, slots and launchers all change the same way: fetch by model type, write the model,
 * refresh the view. The first entry of _ballObjects is the ball in play, which the launcher, the
 * reset and the flying numbers work on; extra balls are appended behind it. Objects added to the
 * board later turn up in lookups only after Cache has run again.
 */
namespace Game.MiniGames.Plinko;

/// <summary>
/// The board: it holds and indexes every thing on it by the type of its model, resets them between rounds, puts the
/// ball back, throws up the numbers that points and multipliers earn, and fits itself into its area of the window.
/// </summary>
internal sealed partial class PlinkoPhysicsWorldContainer : Component
{
    private const double BallResetPauseSeconds = 0.5;

    internal List<PlinkoPhysicsWorldObject> _ballObjects = [];
    internal List<PlinkoPhysicsWorldObject> _worldObjects = [];
    internal required PlinkoPlungerLauncher _launcherObject;
    internal PlinkoLauncherBlocker? _launcherBlocker;
    internal required Node _worldSpawnTransform;
    internal string _flyingNumberView = PlinkoFlyingNumberView.Address;
    internal string _flyingNumberMultiplierView = PlinkoFlyingNumberView.MultiplierAddress;
    internal required Node _rootTransform;
    internal PlinkoCurrencyView? _tokensView;
    internal PlinkoCurrencyView? _scoresView;
    internal Rect _worldRect = new(-5, -5, 10, 10);
    internal Vector2 _worldRectOffset;
    internal Animator? _animator;
    internal PlinkoBallsView? _extraBalls;

    /// <summary>
    /// The key is the model's exact runtime type, so a lookup by the interface itself finds
    /// nothing.
    /// </summary>
    public Dictionary<Type, List<PlinkoPhysicsWorldObject>> WorldObjectsMap { get; } = [];

    /// <summary>
    /// The offset moves the rectangle and leaves its size alone: the built board's corner (-624,
    /// -774) with an offset of (10, 0) becomes (-614, -774), still 1248 by 1548.
    /// </summary>
    public Rect WorldRect => _worldRect with { X = _worldRect.X + _worldRectOffset.X, Y = _worldRect.Y + _worldRectOffset.Y };

    public Vector2 WorldRectOffset => _worldRectOffset;

    public IReadOnlyList<PlinkoPhysicsWorldObject> BallObjects => _ballObjects;

    public IReadOnlyList<PlinkoPhysicsWorldObject> WorldObjects => _worldObjects;

    /// <summary>
    /// Throws when the list is empty, so a ball has to be there before this is read.
    /// </summary>
    public PlinkoPhysicsWorldObject PrimaryBall => _ballObjects[0];

    /// <summary>
    /// Null until Initialize has run, because the launcher looks up its own world object there.
    /// </summary>
    public PlinkoPhysicsWorldObject? Launcher => _launcherObject.WorldObject;

    public PlinkoPlungerLauncher LauncherObject => _launcherObject;

    public PlinkoLauncherBlocker? LauncherBlocker => _launcherBlocker;

    public Node WorldSpawnTransform => _worldSpawnTransform;

    public PlinkoCurrencyView? TokensView => _tokensView;

    public PlinkoCurrencyView? ScoresView => _scoresView;

    /// <summary>How many canvas units one unit of the board is across, as the fit left it.</summary>
    public float Scale => Node.LossyScale.Y > 0 ? Node.LossyScale.Y : 1;

    public void Initialize(PlinkoPhysicsController controller)
    {
        ResetAnimator();
        _launcherObject.Initialize(this, controller);
        _tokensView?.Initialize(0);
        _scoresView?.Initialize(controller.Model?.ItemScore ?? 0);
        // Refreshed just before the loop, so that objects added since the board was enabled get
        // the controller too; without it their touches never reach the round.
        Cache();
        foreach (var worldObject in _worldObjects)
            worldObject.Initialize(controller);
    }

    public void Cache()
    {
        _worldObjects = Node.GetAllInChildren<PlinkoPhysicsWorldObject>(includeInactive: true);
        WorldObjectsMap.Clear();
        foreach (var worldObject in _worldObjects)
        {
            // An object without a model stays in _worldObjects and is still initialized, but no
            // lookup by type returns it.
            if (worldObject.Model is not { } model)
                continue;
            if (!WorldObjectsMap.TryGetValue(model.GetType(), out var list))
                WorldObjectsMap[model.GetType()] = list = [];
            list.Add(worldObject);
        }
        _animator ??= Node.Get<Animator>();
    }

    /// <summary>
    /// Yields the world objects, not their models, and is empty for a type the board lacks, so
    /// callers loop without a check.
    /// </summary>
    public IEnumerable<PlinkoPhysicsWorldObject> GetWorldObjectModels<T>() where T : IPlinkoModel =>
        WorldObjectsMap.TryGetValue(typeof(T), out var list) ? list : [];

    public Task Show(CancellationToken token) => _animator is null ? Task.CompletedTask : PlayAnimation(_animator, "Show", false, token);

    public Task Hide(CancellationToken token) => _animator is null ? Task.CompletedTask : PlayAnimation(_animator, "Hide", false, token);

    /// <summary>Fits the board into the round's area of the window.</summary>
    public void FitToScreen(PlinkoPhysicsController controller)
    {
        if (Node.Get<PlinkoCameraController>() is { } camera)
            camera.FitOrthographicCameraWithWorldRectIntoUIRect(WorldRect, controller.Node, controller.Node.GetInParent<Canvas>());
    }

    public void FitToScreen()
    {
        if (Node.Root.GetInChildren<PlinkoPhysicsController>() is { } controller)
            FitToScreen(controller);
    }

    public void ResetAllBumpers(int defaultValue) => UpdateAllBumpers(defaultValue);

    public void UpdateAllBumpers(int value)
    {
        // Cache files an object only under its own model's type, which is what the cast below
        // relies on.
        foreach (var bumper in GetWorldObjectModels<BumperModel>())
        {
            ((BumperModel)bumper.Model!).Value = value;
            bumper.View?.UpdateVisualState();
        }
    }

    public void ResetAllTriggers()
    {
        foreach (var slot in GetWorldObjectModels<FinishTriggerModel>())
        {
            ((FinishTriggerModel)slot.Model!).IsCompleted = false;
            slot.View?.UpdateVisualState();
        }
    }

    /// <summary>
    /// The launcher passes false right after it shoots the ball; a pull too weak to launch skips
    /// the call, so the plunger stays enabled.
    /// </summary>
    public void ToggleLaunchers(bool value)
    {
        foreach (var plunger in GetWorldObjectModels<PlungerLauncherModel>())
        {
            ((PlungerLauncherModel)plunger.Model!).IsEnabled = value;
            plunger.View?.UpdateVisualState();
        }
    }

    public void SpawnFlyingNumber(int value, bool isMultiplier)
    {
        // The number starts at the primary ball, which can't be read from an empty list.
        if (_ballObjects.Count == 0)
            return;

        var address = isMultiplier ? _flyingNumberMultiplierView : _flyingNumberView;
        var number = Assets.Get<Template>(address).Instantiate<PlinkoFlyingNumberView>(_rootTransform);
        number.Node.Name = $"{number.Node.Name}_{Rng.Range(0, int.MaxValue)}";
        number.Node.Position = PrimaryBall.Node.Position;
        (number.Node.LocalRotation, number.Node.LocalScale) = (0, Vector2.One);
        number.Initialize(value);
    }

    /// <summary>An impulse in board units a second, whatever the board's size on the screen.</summary>
    public void AddForce(Vector2 direction, PlinkoPhysicsWorldObject target)
    {
        // Multiplying by the mass gives light and heavy bodies the same change of speed. At a
        // Scale of 0.5, a direction of length 2650 adds 1325 canvas units a second.
        if (target.Body is { } body)
            body.AddImpulse(direction * Scale * body.Mass);
    }

    public void AddForces(Vector2 direction, IEnumerable<PlinkoPhysicsWorldObject> targets)
    {
        foreach (var target in targets)
            AddForce(direction, target);
    }

    /// <summary>The ball waits on the seat out of the world until it is launched.</summary>
    public void ResetPrimaryBall()
    {
        ResetWorldObject(PrimaryBall);
        if (PrimaryBall.Body is { } body)
            body.Simulated = false;
    }

    /// <summary>
    /// Also stops the body and clears its rotation, so no speed from the last round survives the
    /// move.
    /// </summary>
    public void ResetWorldObject(PlinkoPhysicsWorldObject target) => PlinkoPlungerLauncher.SnapObjectTo(target, _worldSpawnTransform);

    /// <summary>
    /// With the built ball's two clips of 0.2 seconds and the pause, this takes about 0.9 seconds;
    /// a ball without an animator only waits out the pause and is moved.
    /// </summary>
    public async Task AnimatePrimaryBallReset(CancellationToken token)
    {
        var ball = PrimaryBall;
        // Both flags are read before anything changes, so the finally block can put them back even
        // when the token cancels a wait halfway.
        var colliderEnabled = ball.Collider?.Enabled ?? false;
        var simulated = ball.Body?.Simulated ?? false;
        try
        {
            if (ball.Collider is { } collider)
                collider.Enabled = false;
            if (ball.Body is { } body)
                body.Simulated = false;
            if (ball.View?.Animator is { } animator)
                await PlayAnimation(animator, PlinkoObjectView.HIDE, false, token);
            await Wait.Seconds(BallResetPauseSeconds, token);
            // Moved between the two clips, while the ball is scaled to nothing, so the jump isn't
            // seen.
            ResetWorldObject(ball);
            if (ball.View?.Animator is { } shown)
                await PlayAnimation(shown, PlinkoObjectView.SHOW, false, token);
        }
        finally
        {
            if (ball.Collider is { } collider)
                collider.Enabled = colliderEnabled;
            if (ball.Body is { } body)
                body.Simulated = simulated;
        }
    }

    /// <summary>A ball added to the board is drawn with the others added to it.</summary>
    public void RegisterBallObject(PlinkoPhysicsWorldObject target)
    {
        // A repeated call is ignored, so a ball is adopted once and a single removal takes it out
        // completely.
        if (_ballObjects.Contains(target))
            return;

        _ballObjects.Add(target);
        _extraBalls?.Adopt(target);
    }

    public void UnregisterBallObject(PlinkoPhysicsWorldObject target)
    {
        if (_ballObjects.Remove(target))
            _extraBalls?.Release(target);
    }

    /// <summary>
    /// Takes effect only while the launcher is idle: measured during a pull, the lowered head would
    /// become the place it springs back to.
    /// </summary>
    public void UpdateRestPosition() => _launcherObject.UpdateRestPosition();

    public void ResetBlockers()
    {
        if (_launcherBlocker is null)
            return;

        _launcherBlocker.Cancel();
        _launcherBlocker.ToggleBlocker(true);
    }

    public void ResetAnimator()
    {
        if (_animator is null)
            return;

        _animator.Rebind();
        if (_animator.Node.ActiveInHierarchy)
            _animator.Advance(0);
        _animator.ResetTriggers();
    }

    /// <summary>Sets the trigger and waits as long as the clip it starts.</summary>
    public static async Task PlayAnimation(Animator animator, string trigger, bool reset, CancellationToken token)
    {
        if (!animator.IsInitialized)
        {
            animator.Rebind();
            animator.Advance(0);
        }

        animator.ResetTriggers();
        animator.SetTrigger(trigger);
        // Advancing by zero lets the trigger take hold now, so the length read next is that of the
        // clip just started, such as 0.25 for Show, and not of the state before it.
        animator.Advance(0);
        var length = animator.CurrentState().Length;
        if (length > 0.0001f)
            await Wait.Seconds(length, token);
        else
            await Wait.NextFrame(token);
    }

    protected override void OnEnable() => Cache();
}
