/*
 * Turns the hub's shown and hidden events into a timed trigger: OnShown starts the Observe loop,
 * and Stop cancels it through the shared _observation source.
 */
using Game.EventLocation;

namespace Game.EventLocations;

/// <summary>Fires a moment after the hub has opened on its list, then every second until it closes.</summary>
internal sealed class EventsHubRefreshTrigger : Trigger
{
    public const double InitialDelay = 0.2;
    public const double RefreshInterval = 1;

    private CancellationTokenSource? _observation;

    [EventHandler(EventsHubEvent.SHOWN)]
    private void OnShown()
    {
        // A second SHOWN without a HIDDEN between would otherwise leave two loops firing.
        Stop();
        _observation = new CancellationTokenSource();
        Observe(_observation.Token).Forget();
    }

    [EventHandler(EventsHubEvent.HIDDEN)]
    private void Stop()
    {
        CancellationUtil.CancelAndDispose(ref _observation);
    }

    private async Task Observe(CancellationToken token)
    {
        if (!await Wait.Seconds(InitialDelay, token).RanToCompletion())
            return;

        Fire();
        while (!token.IsCancellationRequested)
        {
            // A cancelled wait ends the loop without a last Fire.
            if (!await Wait.Seconds(RefreshInterval, token).RanToCompletion())
                return;
            Fire();
        }
    }
}
