namespace Game.Events;

/// <summary>
/// The one task that follows an event's run, from its launch through its timer to its end. Starting it again stops
/// the last one; stopping it leaves the event as it stands, as a fulfilled or disposed event wants.
/// </summary>
internal sealed class EventRunWatch
{
    private CancellationTokenSource? _source;

    public void Start(Func<CancellationToken, Task> follow) => follow(CancellationUtil.CancelAndRenew(ref _source)).Forget();

    public void Stop() => CancellationUtil.CancelAndDispose(ref _source);
}
