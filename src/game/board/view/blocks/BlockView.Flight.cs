/*
 * Flies the diamond's root node to a place, scales it and shakes it. MoveTo and MoveToTarget share
 * MoveToAsync, which waits out the delay, takes over from any flight in the air and sets
 * _moveTargetWorldPos. LateUpdate then calls StepFlight each frame until the target reports its
 * end and is cleared, which lets the waiting task go on to FinishFlight. A source sits in the
 * pending field during the delay and in the movement field during the flight, and whoever finds
 * its source replaced there leaves the cleanup to the newer flight.
 */
namespace Game.CoreKernel.Gemlace.View;

// Motions of the whole diamond: flights, scaling and the shake.
internal sealed partial class BlockView
{
    private const float ShakeSeconds = 0.2f;
    private const float ShakeSwell = 1.06f;
    private const float ShakeDip = 0.195f;

    internal required IReadOnlyList<MoveSettings> _moveSettings;
    internal required Template<ParticleSystemPoolable> _premiumTrailEffect;

    private CancellationTokenSource? _pendingMovementTokenSource;
    private CancellationTokenSource? _movementTokenSource;
    private CancellationTokenSource? _scaleTokenSource;
    private MoveTarget? _moveTargetWorldPos;
    /// <summary>
    /// The pivot pose to land in: the built one, or with keepPivotPose the one at take-off.
    /// </summary>
    private PivotPose _flightRest;
    private IDisposable? _premiumTrail;
    private Tween? _shake;

    public bool IsMoving => _moveTargetWorldPos is not null;

    /// <summary>Flying, or waiting for its turn to fly.</summary>
    public bool IsMovementActive => _pendingMovementTokenSource is not null || IsMoving;

    /// <param name="delay">In milliseconds.</param>
    public Task MoveTo(Vector2 position, MoveType moveType, int delay = 0, CancellationToken token = default)
    {
        // Looked up outside the async part, so an unlisted move type throws straight at the caller
        // and not through the task.
        var settings = GetMoveSettings(moveType);
        return MoveToAsync(
            () => new MoveTarget(position, Vector2.Distance(Node.Position, position), settings, Node, _pivot), delay, token, false);
    }

    /// <param name="delay">In milliseconds.</param>
    /// <param name="keepPivotPose">Lands as raised as it took off.</param>
    public Task MoveToTarget(Node target, MoveType moveType, int delay = 0, CancellationToken token = default, bool keepPivotPose = false)
    {
        var settings = GetMoveSettings(moveType);
        // The target is built only after the delay, so the distance is measured from where both
        // nodes are at take-off.
        return MoveToAsync(
            () => new MoveTargetTransform(target, Vector2.Distance(Node.Position, target.Position), settings, Node, _pivot),
            delay, token, keepPivotPose);
    }

    /// <param name="delay">In milliseconds.</param>
    public async Task ScaleTo(float targetScale, float duration, int delay = 0, CancellationToken token = default)
    {
        Cancel(ref _scaleTokenSource);
        using var source = _scaleTokenSource = Link(token);
        try
        {
            // The delay is in milliseconds but the wait in seconds: 1500 becomes 1.5.
            await Wait.Seconds(delay / 1000.0, source.Token);
            // The shake writes the same node's scale and would fight with this one.
            _shake?.Kill();
            if (duration > 0)
                await Node.TweenScale(new Vector2(targetScale), duration).WaitAsync(source.Token);
            else
                Node.LocalScale = new Vector2(targetScale);
        }
        finally
        {
            Clear(ref _scaleTokenSource, source);
        }
    }

    /// <summary>A short squash that says no.</summary>
    public void Shake()
    {
        StopAmbientIdle();
        Cancel(ref _landingPunchTokenSource);
        _shake?.Kill();
        _shake = Tweens.Float(0, 1, ShakeSeconds, Squash).SetEase(Ease.Linear).SetTarget(this).OnComplete(() => Node.Scaled(1));

        // Goes from 1.06 down to 1.06 - 0.195 = 0.865 halfway and back up to 1.06; the completion
        // callback then sets exactly 1.
        void Squash(float progress) => Node.Scaled(ShakeSwell - ShakeDip * (1 - MathF.Abs(2 * progress - 1)));
    }

    /// <summary>
    /// The first entry holding all bits of moveType wins, so order matters if entries overlap. No
    /// match throws.
    /// </summary>
    private MoveSettings GetMoveSettings(MoveType moveType) => _moveSettings.First(settings => settings.MoveType.HasFlag(moveType));

    private async Task MoveToAsync(Func<MoveTarget> makeTarget, int delay, CancellationToken token, bool keepPivotPose)
    {
        // Replaces only a flight still waiting. One already in the air flies on until this delay
        // is over.
        Cancel(ref _pendingMovementTokenSource);
        using var source = _pendingMovementTokenSource = Link(token);
        try
        {
            await Wait.Seconds(delay / 1000.0, source.Token);
            _pendingMovementTokenSource = null;
            // Must be read before StopMoving, which clears what IsMoving looks at.
            var takesOver = IsMoving;
            StopPivotMotions();
            // Cancel empties the field before it cancels, so the older flight's finally block
            // finds its source gone and does not run FinishFlight over this one.
            Cancel(ref _movementTokenSource);
            StopMoving();

            // In mid-air the pivot is somewhere on an arc, which is no pose to keep.
            _flightRest = !keepPivotPose ? _pivotBase : takesOver ? _flightRest : PivotPose.Of(_pivot);
            _movementTokenSource = source;
            _moveTargetWorldPos = makeTarget();
            _moveTargetWorldPos.SetRestPose(_flightRest.Position, _flightRest.Scale.X);
            // LateUpdate drives StepFlight and runs only while enabled; without it the wait below
            // would not end.
            Enabled = true;
            _sorter.Foreground = true;
            SetTrailActive(true);
            await Wait.While(() => IsMoving, source.Token);
        }
        finally
        {
            Clear(ref _pendingMovementTokenSource, source);
            // True only if this flight took off and was not replaced. One cancelled during its
            // delay leaves the pivot as it is.
            if (Clear(ref _movementTokenSource, source))
                FinishFlight(keepPivotPose);
        }
    }

    private void StepFlight()
    {
        if (_moveTargetWorldPos?.Update() != true)
            return;

        _moveTargetWorldPos = null;
        _sorter.Foreground = false;
        // Applied in the landing frame itself, without waiting for the awaiting task to resume.
        _flightRest.ApplyTo(_pivot);
    }

    private void FinishFlight(bool keptPivotPose)
    {
        // A cancelled flight gets here without StepFlight having landed it, so target, trail and
        // order are cleared here too. The root stays where it was stopped.
        StopMoving();
        _flightRest.ApplyTo(_pivot);

        // It may have been picked up or put down on the way.
        if (keptPivotPose)
            _pivotTransition.Settle();
    }

    private void StopMoving()
    {
        _moveTargetWorldPos?.Stop();
        _moveTargetWorldPos = null;
        SetTrailActive(false);
        _sorter.Foreground = false;
        _sorter.Sort();
    }

    private void SetTrailActive(bool active)
    {
        if (active && IsPremium)
            _premiumTrail ??= ShowEffect(_premiumTrailEffect, _pivot);
        else
            Interlocked.Exchange(ref _premiumTrail, null)?.Dispose();
    }
}
