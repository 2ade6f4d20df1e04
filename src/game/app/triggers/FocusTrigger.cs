/*
 * Fires on return if the application was away for at least 30 seconds. OnLeave notes the time, and
 * OnReturn measures from it and clears it.
 */
namespace Core.Triggers;

/// <summary>The player has come back after half a minute or more.</summary>
internal sealed class FocusTrigger : ActionQueueTrigger
{
    private const double AbsenceSeconds = 30;

    private double? _leftAt;

    /// <summary>
    /// Pause and unfocus may both arrive for one absence; the first time noted is kept.
    /// </summary>
    [EventHandler(ApplicationEventSignal.PAUSE)]
    [EventHandler(ApplicationEventSignal.UNFOCUS)]
    private void OnLeave() => _leftAt ??= Time.RealtimeSinceStartup;

    [EventHandler(ApplicationEventSignal.FOCUS)]
    [EventHandler(ApplicationEventSignal.RESUME)]
    private void OnReturn()
    {
        // Without a noted leave the absence is null, the comparison is false and nothing fires.
        var absence = Time.RealtimeSinceStartup - _leftAt;
        _leftAt = null;
        if (absence >= AbsenceSeconds)
            Fire();
    }
}
