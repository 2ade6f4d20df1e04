/*
 * Moves one gem along a sideways arch from where its node stands to an object's gems target, then
 * destroys the node. Launch sets both ends of the path and starts Fly, which moves the gem once a
 * frame, so the node must have its place before Launch is called.
 */
namespace Game.Museum;

/// <summary>A gem that flies from the build button to the object on a curve to one side.</summary>
internal sealed class FlyingGem : Component
{
    public const string PoolId = "FlyingGem";

    internal required StateViewContainer _stateViewContainer;
    internal float _duration = 0.45f;
    internal float _curvePower = 1;
    internal float _curveOffset = 0.15f;
    internal float _curveMinRange = 0.2f;
    internal bool _useMirroredCurve = true;

    private Vector2 _start;
    private Vector2 _target;

    public void Launch(MuseumItemView item)
    {
        _stateViewContainer.State = item.Config?.UnlockSource == UnlockSource.PremiumCurrency ? "Premium" : "Default";
        _start = Node.Position;
        _target = item.FlyingGemsTarget.Position;
        Fly(DestroyToken).Forget();
    }

    public async Task Fly(CancellationToken token)
    {
        var time = 0f;
        var amplitude = Rng.Range(_curveMinRange, 1f);
        if (_useMirroredCurve && Rng.Value > 0.5f)
            amplitude = -amplitude;
        var shift = Rng.Range(-_curveOffset, _curveOffset);
        var delta = _target - _start;
        // The unit vector at a right angle to the path. A path of almost no length gets zero here,
        // which avoids dividing by zero.
        var side = delta.Length() <= 0.00001f ? Vector2.Zero : new Vector2(delta.Y, -delta.X) / delta.Length();
        try
        {
            while (time < _duration && !token.IsCancellationRequested)
            {
                time = Math.Min(time + Time.DeltaTime, _duration);
                var t = Mathf.Clamp01(time / _duration);
                // The arch grows with the distance: 400 units with amplitude and power of 1 give a
                // peak of 400 * 0.25 = 100 units.
                var c = Curve(Mathf.Clamp01(t + shift)) * amplitude * _curvePower * delta.Length() * 0.25f;
                Node.Position = _start + delta * t + side * c;
                await Wait.NextFrame(token);
            }
        }
        finally
        {
            UnPool();
        }
    }

    public void UnPool()
    {
        if (Node.IsAlive())
            Node.Destroy();
    }

    // An arch that leaves and lands on the straight line.
    private static float Curve(float t) => MathF.Sin(t * MathF.PI);
}
