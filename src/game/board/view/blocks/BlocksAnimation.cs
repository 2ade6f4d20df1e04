/*
 * Plays the effects that run over many diamonds at once. The win flash and the landing both sort
 * the living diamonds into diagonals and hand them to Sweep, which calls back to start each
 * diagonal at its time. The callers collect the tasks started that way and wait for them in a
 * finally block, so neither returns while its own animations still run. Transition fades the
 * colour of a group and queues its particle bursts, which Update emits once they fall due.
 */
namespace Game.CoreKernel.Gemlace.View;

/// <summary>The animations that span diamonds: the flash of settling, the diagonal waves and the glitter of a won board.</summary>
internal sealed class BlocksAnimation : Component
{
    /// <summary>
    /// A random draw may come out as 0; this floor keeps each round of the sparkle loop waiting for
    /// some time.
    /// </summary>
    private const float ShortestSparkleInterval = 0.001f;

    /// <summary>Shared by all diamonds.</summary>
    internal required ParticleSystem _collapseSystem;

    /// <summary>
    /// Needs at least one entry, because PlayParticles reads the first without a check. The first
    /// bursts at once, and entry i follows i times _delayBetween later: at 0, 0.1 and 0.2 seconds
    /// for three.
    /// </summary>
    internal required IReadOnlyList<Vector2> _collapseOffsets;
    internal required Curve _animationCurve;
    internal required float _duration;
    internal float _delayBetween = 0.1f;
    internal Color _source = Color.White;
    internal Color _color = Color.White;

    /// <summary>
    /// Positions are worked out when queued, so a late burst appears where the diamond stood at the
    /// start of its transition.
    /// </summary>
    private readonly Queue<(Vector2 Position, double Time)> _emitSchedule = new();

    public Task AnimCollapse(BlockView view, CancellationToken token = default) => Transition([view], token);

    /// <summary>A flash that runs from the upper left to the lower right, one diagonal every <paramref name="delay"/> seconds.</summary>
    public async Task AnimateWin(IEnumerable<BlockView?> views, int maxY, float delay, CancellationToken token = default)
    {
        var started = new List<Task>();
        try
        {
            await Sweep(Diagonals(views, maxY), delay, () => false, Flash, token);
        }
        finally
        {
            await Task.WhenAll(started);
        }

        void Flash(BlockView[] group) => started.Add(Transition(group, token).SuppressCancellation());
    }

    /// <summary>Lands raised diamonds diagonal by diagonal, and breaks off once the given share of them has begun to.</summary>
    public async Task AnimateSelectedLanding(
        IEnumerable<BlockView?> views, int maxY, float delay, float completionRatio, string restState, CancellationToken token = default)
    {
        var diagonals = Diagonals(views, maxY);
        var total = diagonals.Sum(group => group.Count());
        // Rounded up, so half of 7 diamonds means 4. The outer Min keeps float rounding from
        // asking for more than there are, and a NaN ratio counts as 0, which lands nothing.
        var required = float.IsNaN(completionRatio) ? 0 : Math.Min(total, Mathf.CeilToInt(Mathf.Clamp01(completionRatio) * total));
        if (required == 0)
            return;

        using var wave = CancellationTokenSource.CreateLinkedTokenSource(token);
        var started = new List<Task>();
        try
        {
            await Sweep(diagonals, delay, IsInterrupted, Land, wave.Token);
        }
        finally
        {
            // The landings already begun hold the wave's token, so they are told to stop before
            // they are awaited.
            if (IsInterrupted())
                wave.Cancel();
            await Task.WhenAll(started);
        }

        // Asks the caller's token, not the wave's, so that breaking off at the ratio doesn't count
        // as a cancellation here.
        token.ThrowIfCancellationRequested();

        // A diagonal starts as a whole, so the count may pass the requirement. With diagonals of
        // 1, 2 and 3 and a ratio of 0.5, 3 are required and the wave stops after the second. At a
        // ratio of 1 it can't be interrupted.
        bool IsInterrupted() => started.Count >= required && started.Count < total;

        void Land(BlockView[] group) =>
            started.AddRange(group.Select(view => view.PlayIntroLanding(restState, wave.Token)));
    }

    /// <summary>Goes on until cancelled.</summary>
    public async Task AnimateRandomSparkles(IReadOnlyList<BlockView> views, float maxInterval, CancellationToken token = default)
    {
        while (views.Count > 0 && maxInterval > 0)
        {
            // Cancellation ends the loop quietly here instead of throwing to the caller.
            if (!await Wait.Seconds(Math.Max(Rng.Range(0, maxInterval), ShortestSparkleInterval), token).RanToCompletion())
                return;
            // A diamond that is gone or already sparkling costs the round its sparkle; there is no
            // second draw.
            if (views[Rng.Range(0, views.Count)] is { IsDestroyed: false, IsSparkling: false } view)
                view.PlaySparkles();
        }
    }

    protected override void Update()
    {
        while (_emitSchedule.TryPeek(out var next) && next.Time <= Time.Elapsed)
            PlayParticle(_emitSchedule.Dequeue().Position);
    }

    /// <summary>
    /// The key grows to the right and downwards: with maxY 4, cell (0, 4) has key 0, and (1, 4) and
    /// (0, 3) share key 1. maxY must not be below the highest Y in use, as Sweep counts from 0.
    /// </summary>
    private static ILookup<int, BlockView> Diagonals(IEnumerable<BlockView?> views, int maxY) =>
        views.OfType<BlockView>().Where(view => view.IsAlive()).ToLookup(view => maxY + view.Model.Position.X - view.Model.Position.Y);

    // Timed from its start rather than step by step, so that a wave may cross several diagonals in one frame.
    private static async Task Sweep(
        ILookup<int, BlockView> diagonals, float delay, Func<bool> isInterrupted, Action<BlockView[]> start, CancellationToken token)
    {
        var began = Time.Elapsed;
        // With no diamonds this is -1, and the loop doesn't run.
        var last = diagonals.Select(group => group.Key).DefaultIfEmpty(-1).Max();
        for (var i = 0; i <= last && !isInterrupted(); i++)
        {
            token.ThrowIfCancellationRequested();
            // An empty diagonal starts nothing but still takes its delay, which keeps the wave's
            // pace even across gaps.
            if (diagonals.Contains(i))
                start([.. diagonals[i]]);

            // With a delay of 0.1 and a first frame of 0.25 seconds, the second diagonal has -0.05
            // left and the third starts at once; the wait after that is 0.05.
            var left = began + (i + 1) * delay - Time.Elapsed;
            if (left > 0)
                await Wait.Seconds(left, token);
        }
    }

    private async Task Transition(BlockView[] views, CancellationToken token)
    {
        foreach (var view in views)
            PlayParticles(view.Node.Position);

        // A duration of 0 skips the loop, and with it the division, and goes straight to the final
        // colour.
        for (var elapsed = 0f; elapsed < _duration; elapsed += Time.DeltaTime)
        {
            var color = Color.Lerp(_source, _color, _animationCurve.Evaluate(elapsed / _duration));
            foreach (var view in views)
                view.SetCollapseEffectColor(color);
            await Wait.NextFrame(token);
        }

        // A long frame may have skipped the end of the fade.
        foreach (var view in views)
            view.SetCollapseEffectColor(_color);
    }

    private void PlayParticles(Vector2 position)
    {
        PlayParticle(position + _collapseOffsets[0]);
        for (var i = 1; i < _collapseOffsets.Count; i++)
            _emitSchedule.Enqueue((position + _collapseOffsets[i], Time.Elapsed + _delayBetween * i));
    }

    private void PlayParticle(Vector2 position) => _collapseSystem.EmitAt(position);
}
