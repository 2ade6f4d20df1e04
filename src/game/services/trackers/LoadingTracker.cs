/*
 * Logs one event on injection and one for each of three application signals, all through Track.
 * Each carries the time since startup, not a duration, so a stage's length is a difference: 1.5 at
 * loading_initial and 2.0 at loading_startup make 0.5.
 */
namespace Game.Analytics;

/// <summary>Reports how long each stage of the start took.</summary>
internal sealed class LoadingTracker(Telmark telmark)
{
    [Inject]
    private void OnInjected() => Track("loading_initial");

    [EventHandler(ApplicationEventSignal.STARTUP)]
    private void OnStartup() => Track("loading_startup");

    [EventHandler(ApplicationEventSignal.SETUPED)]
    private void OnSetuped() => Track("loading_setuped");

    [EventHandler(ApplicationEventSignal.STARTED)]
    private void OnStarted() => Track("loading_complete");

    private void Track(string stage) =>
        telmark.LogEvent(stage, new Properties { ["frame"] = Time.FrameCount, ["timer"] = (float)Time.RealtimeSinceStartup });
}
