/*
 * Launches copies of a projectile through the stages of the chosen animation, using a flight
 * system of its own. Each call to Test cancels the copies still flying from the previous one.
 */
using Core.Animation;

namespace Core.Fly;

/// <summary>Previews a flight while it is being tuned: put it on any node and call <see cref="Test"/>.</summary>
internal sealed class FlyDebug : Component
{
    internal required Template _projectile;
    internal required Node _source;
    internal required Node _to;
    internal required FlyAnimation _animation;
    internal int _count;

    /// <summary>
    /// Needs no named animations, because FlyCopy passes the stages directly.
    /// </summary>
    private readonly FlySystem _previewSystem = new();
    private CancellationTokenSource? _cancellationTokenSource;

    public void Test()
    {
        if (!IsActiveAndEnabled)
            throw new InvalidOperationException("Start play mode in FlyDebug scene");

        var token = CancellationUtil.CancelAndRenew(ref _cancellationTokenSource);
        // A count of zero or less still flies one copy; each copy's index lets stages stagger
        // their delays.
        Enumerable.Range(0, Math.Max(_count, 1)).Select(index => FlyCopy(index, token)).WhenAll().Forget();
    }

    protected override void OnDestroy() => CancellationUtil.CancelAndDispose(ref _cancellationTokenSource);

    private async Task FlyCopy(int index, CancellationToken token)
    {
        var copy = _projectile.Instantiate(_source.Parent);
        try
        {
            var to = new AnimationTargetTransform(_to, realPosition: true);
            await _previewSystem.Play(copy, new AnimationTargetTransform(_source), to, _animation.Processors, index, token);
        }
        finally
        {
            // A finished flight only switches the copy off, and a cancelled one throws, so it is
            // destroyed either way.
            copy.Destroy();
        }
    }
}
