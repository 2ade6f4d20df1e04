/*
 * Runs a group of flights inside one master sequence, overlapping instead of chained. The other
 * Play overloads lead to the one that takes a list, which adds its master to the list that Stop
 * and Kill walk. A master removes itself from there when it is killed.
 */
namespace Core.Animation;

/// <summary>Plays many flights at once, each from where its source stands now.</summary>
internal sealed class SequenceAnimator : LerpAnimator
{
    private readonly List<Sequence> _sequences = [];

    public List<LerpAnimatorData> Data { get; set; } = [];

    public override void Dispose()
    {
        // The base calls the overridden Stop, so this completes the masters still running.
        base.Dispose();
        SetAnimation(null);
        Data = [];
    }

    public override void Stop(bool complete)
    {
        // Over a copy, because each sequence leaves the list as it ends.
        foreach (var sequence in Enumerable.Reverse(_sequences).ToList())
            sequence.Kill(complete);
    }

    public override void Kill() => Stop(complete: false);

    public Task Play(bool local, CancellationToken token = default) => Play(Data, local, token);

    public override Task Play(LerpAnimatorData data, bool local, CancellationToken token = default) => Play([data], local, token);

    public async Task Play(IReadOnlyList<LerpAnimatorData> flights, bool local, CancellationToken token = default)
    {
        if (RequireAnimation() is not { } animation)
            return;
        if (flights.Count == 0)
        {
            Log.Warning("[Lerp Animator] Different amount of sources and targets!");
            return;
        }

        if (StopPrevious)
            Stop(complete: true);

        var master = new Sequence();
        foreach (var flight in flights)
        {
            var (duration, delay) = DrawTiming(animation, flight);
            // The delay is a position in the master: delays of 0 and 0.1 start 0.1 seconds apart,
            // and a negative one counts as 0.
            _ = master.Insert(Math.Max(0, delay), Fly(animation, flight, new AnimationTargetPoint(flight.Source), duration, local));
        }

        _sequences.Add(master);
        await master.OnKill(() => _sequences.Remove(master)).WaitAsync(token);
    }
}
