/*
 * Logs a step of the choice under the given event name, with both profiles' user and save ids side
 * by side. The result is Unknown while the player has not picked.
 */
namespace Core.Tolmund;

internal sealed class SynchroTracker(Telmark telmark)
{
    public void Track(string @event, Synchro synchro, SynchroResult result) => telmark.LogEvent(@event, new Properties
    {
        { "sync_id", synchro.SynchroID },
        { "sync_service", synchro.SynchroService },
        { "user_id_device", synchro.DeviceProfile.UserID },
        { "user_id_server", synchro.ServerProfile.UserID },
        { "save_id_device", synchro.DeviceProfile.SaveID },
        { "save_id_server", synchro.ServerProfile.SaveID },
        { "sync_result", result },
    });
}
