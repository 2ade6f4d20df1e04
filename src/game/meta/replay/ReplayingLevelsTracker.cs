/*
 * Reports the replay modes' unlocks, displays and completed stages as log events that share the
 * same keys for the mode's id and level count.
 */
namespace Game.Replay;

internal sealed class ReplayingLevelsTracker(Telmark telmark)
{
    public void TrackUnlock(string modeId, int levels) =>
        telmark.LogEvent("mode_unlock", new Properties { { "mode_id", modeId }, { "levels", levels } });

    public void TrackDisplay(string modeId, int levels) =>
        telmark.LogEvent("mode_display", new Properties { { "mode_id", modeId }, { "levels", levels } });

    /// <summary>
    /// A null payload is sent as an empty string, so the key is present in the event either way.
    /// </summary>
    public void TrackStageComplete(string modeId, int levels, string stageName, string? payload) => telmark.LogEvent(
        "mode_stage_complete",
        new Properties { { "mode_id", modeId }, { "levels", levels }, { "stage_name", stageName }, { "payload", payload ?? "" } });
}
